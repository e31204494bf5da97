/*
 * Gives each popup a spawn method of its own, all of them funnelled through SpawnPopup. That
 * method raises loadingPopupObj, asks StartNewPopup for the template and finishes the new node in
 * a callback. The spawners differ in the template, the controller type and the set-up action,
 * which passes on the language, adjusts for the notch, stores the popup in a field, links a nested
 * popup, or does nothing. Set-up runs ahead of the continuation, so a continuation can already
 * read energyPop, buygemPop, stopEarningPop or notiPop. No method here opens the popup or lowers
 * the cover again.
 */
using System.Numerics;
using Pathway.Ui.Nodes;

namespace Pathway.Module.Host;

/// <summary>
/// Popup spawners. Each shows the popup loading cover, loads its template, and once the popup exists (still
/// hidden, scale 1) gives it the controller and its set-up, then runs the continuation with the popup's
/// controller; the caller fills and opens it. Popups that belong to a screen are kept by that screen from
/// the continuation; the four that belong to the controller are kept in its fields.
/// </summary>
public partial class GamePlayController
{
    /// <summary>
    /// Null until the set-up in SpawnOutOfEnergyPopup has run; a later spawn overwrites it, so it
    /// refers to the newest such popup. The three fields below follow the same rule with their own
    /// spawners.
    /// </summary>
    public MainArena.BasePopupController? energyPop;
    public NFTChillPopup.BasePopupController? buygemPop;
    public NFTChillPopup.BasePopupController? stopEarningPop;
    public NFTChillCorner.BasePopupController? notiPop;

    public void SpawnLockedStagePopup(Action<MainArena.BasePopupController>? continuation) =>
        SpawnPopup(() => templates.lockedStagePopup, WithLanguage, continuation);

    public void SpawnConfirmHideVideoPopup(Action<MainArena.BasePopupController>? continuation) =>
        SpawnPopup(() => templates.confirmHideVideoPopup, WithLanguage, continuation);

    public void SpawnEmailDetailPopup(Action<MainArena.BasePopupController>? continuation) =>
        SpawnPopup(() => templates.emailDetailPopup, WithLanguage, continuation);

    public void SpawnEmailPopup(Action<MainArena.BasePopupController>? continuation) =>
        SpawnPopup(() => templates.emailPopup, WithLanguage, continuation);

    public void SpawnIntroPronunPopup(Action<MainArena.BasePopupController>? continuation) =>
        SpawnPopup(() => templates.introPronunPopup, WithLanguage, continuation);

    public void SpawnOutOfDateTrialPopup(Action<MainArena.BasePopupController>? continuation) =>
        SpawnPopup(() => templates.outOfDateTrialPopup, WithLanguage, continuation);

    /// <summary>The offer to an anonymous user who tapped a lesson locked beyond their progress.</summary>
    public void SpawnLockedLessonV2Popup(Action<MainArena.BasePopupController>? continuation) =>
        SpawnPopup(() => templates.lockedLessonV2Popup, WithLanguage, continuation);

    /// <summary>The premium-trial offer to an anonymous user.</summary>
    public void SpawnExperienceNowPopup(Action<MainArena.BasePopupController>? continuation) =>
        SpawnPopup(() => templates.experienceNowPopup, WithLanguage, continuation);

    public void SpawnStagePopup(Action<MainArena.BasePopupController>? continuation) =>
        SpawnPopup(() => templates.stagePopup, WithLanguage, continuation);

    public void SpawnLockedListeningTopicPopup(Action<MainArena.BasePopupController>? continuation) =>
        SpawnPopup(() => templates.lockedListeningTopicPopup, WithLanguage, continuation);

    public void SpawnOutOfEnergyPopup(Action<MainArena.BasePopupController>? continuation) =>
        SpawnPopup<MainArena.BasePopupController>(() => templates.outOfEnergyPopup, p =>
        {
            energyPop = p;
            WithLanguage(p);
        }, continuation);

    public void SpawnBuyGemPopup(Action<NFTChillPopup.BasePopupController>? continuation) =>
        SpawnPopup<NFTChillPopup.BasePopupController>(() => templates.buyGemPopup, p =>
        {
            buygemPop = p;
            FixNotch(p);
        }, continuation);

    public void SpawnStopEarningPopup(Action<NFTChillPopup.BasePopupController>? continuation) =>
        SpawnPopup<NFTChillPopup.BasePopupController>(() => templates.stopEarningPopup, p => stopEarningPop = p, continuation);

    public void SpawnNotificationPopup(Action<NFTChillCorner.BasePopupController>? continuation) =>
        SpawnPopup<NFTChillCorner.BasePopupController>(() => templates.notificationPopup, p => notiPop = p, continuation);

    public void SpawnTutorInfoPopup(Action<NFTChillPopup.BasePopupController>? continuation) =>
        SpawnPopup<NFTChillPopup.BasePopupController>(() => templates.tutorInfoPopup, FixNotch, continuation);

    /// <summary>
    /// SpawnPopup sets the controller only on the component it looks up. The opening popup held
    /// inside this one is a separate object, so it needs its own reference here; a popup without
    /// one, or with a null one, is left alone.
    /// </summary>
    public void SpawnTutorBoxPopup(Action<NFTChillPopup.BasePopupController>? continuation) =>
        SpawnPopup<NFTChillPopup.BasePopupController>(() => templates.tutorBoxPopup, p =>
        {
            if (p is IHasOpeningPopup { openingPopup: { } opening })
            {
                opening.controller = this;
            }
        }, continuation);

    public void SpawnSkillPointPopup(Action<NFTChillPopup.BasePopupController>? continuation) =>
        SpawnPopup<NFTChillPopup.BasePopupController>(() => templates.skillPointPopup, _ => { }, continuation);

    /// <summary>
    /// The notch adjustment runs before the content rectangle is fixed; keep that order when adding
    /// steps. A popup that lacks either interface simply skips that step.
    /// </summary>
    public void SpawnHowToPlayScreen(Action<NFTChillCorner.BasePopupController>? continuation) =>
        SpawnPopup<NFTChillCorner.BasePopupController>(() => templates.howToPlayScreen, p =>
        {
            FixNotch(p);
            (p as IFixedContentView)?.FixedContenRect();
        }, continuation);

    /// <summary>
    /// The template comes as a function, so it is read when StartNewPopup calls it and not when the
    /// spawner is called. The compiler fills templateName with the text of the caller's argument,
    /// for example "() =&gt; templates.buyGemPopup", so a spawner that passed a local variable
    /// would report only that variable's name.
    /// </summary>
    private void SpawnPopup<T>(Func<ViewTemplate?> template, Action<T> setUp, Action<T>? continuation,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(template))] string templateName = "")
        where T : PopupBase
    {
        loadingPopupObj.SetActive(true);
        StartNewPopup(template, popup =>
        {
            // Hidden before anything else, so that set-up and the continuation work on a popup the
            // user cannot see yet.
            popup.SetActive(false);
            popup.LocalScale = Vector2.One;
            // Require also searches inactive nodes, which matters because the popup was
            // deactivated just above. A template without a T throws here, before set-up or the
            // continuation runs.
            var controllerOfPopup = Require<T>(popup);
            // Must precede setUp and the continuation, as both may call popup code that reaches
            // shared services through this reference.
            controllerOfPopup.controller = this;
            setUp(controllerOfPopup);
            // With a null continuation the popup is still created and set up, but it stays hidden.
            continuation?.Invoke(controllerOfPopup);
        }, templateName);
    }

    /// <summary>
    /// Takes the base type, so one method serves as set-up for every popup controller type. With no
    /// current language the popup keeps the texts of its template.
    /// </summary>
    private void WithLanguage(PopupBase popup)
    {
        if (CurrentLanguage is { } language)
        {
            popup.SetMultiLanguageText(language);
        }
    }

    /// <summary>
    /// Popups that do not implement INotchAwareView are left unchanged, so this can be used as
    /// set-up for any type. The flag is read at spawn time; a later change does not reach popups
    /// already spawned.
    /// </summary>
    private void FixNotch(PopupBase popup) => (popup as INotchAwareView)?.FixNotchScreenUI(isNotchScreen);
}
