/*
 * Runs one shared theory over a table of the controller's popup spawners. Each row says which
 * template slot to fill, how to call the spawner and what the popup should have received by the
 * time the continuation runs. The Arena, Nft and Corner helpers build rows for the three popup
 * families, using fakes that record their set-up calls. A row is looked up by name, its template
 * is put in place before the controller is created, and the spawned popup is compared with the
 * row.
 */
using System.Numerics;
using Pathway.Module.Host;
using Xunit;

namespace Pathway.Module.Tests.Host;

public class PopupSpawnerTests
{
    /// <summary>
    /// Each spawner: the template slot it must load, its popup family, the set-up it gives after the controller
    /// reference, and the controller field that keeps it (null for popups their screens keep).
    /// </summary>
    private static readonly Dictionary<string, Spawner> Spawners = new()
    {
        ["SpawnLockedStagePopup"] = Arena((t, v) => t.lockedStagePopup = v, (c, k) => c.SpawnLockedStagePopup(k), "lang:th"),
        ["SpawnConfirmHideVideoPopup"] = Arena((t, v) => t.confirmHideVideoPopup = v, (c, k) => c.SpawnConfirmHideVideoPopup(k), "lang:th"),
        ["SpawnEmailDetailPopup"] = Arena((t, v) => t.emailDetailPopup = v, (c, k) => c.SpawnEmailDetailPopup(k), "lang:th"),
        ["SpawnEmailPopup"] = Arena((t, v) => t.emailPopup = v, (c, k) => c.SpawnEmailPopup(k), "lang:th"),
        ["SpawnIntroPronunPopup"] = Arena((t, v) => t.introPronunPopup = v, (c, k) => c.SpawnIntroPronunPopup(k), "lang:th"),
        ["SpawnOutOfDateTrialPopup"] = Arena((t, v) => t.outOfDateTrialPopup = v, (c, k) => c.SpawnOutOfDateTrialPopup(k), "lang:th"),
        ["SpawnStagePopup"] = Arena((t, v) => t.stagePopup = v, (c, k) => c.SpawnStagePopup(k), "lang:th"),
        ["SpawnLockedListeningTopicPopup"] = Arena((t, v) => t.lockedListeningTopicPopup = v, (c, k) => c.SpawnLockedListeningTopicPopup(k), "lang:th"),
        ["SpawnOutOfEnergyPopup"] = Arena((t, v) => t.outOfEnergyPopup = v, (c, k) => c.SpawnOutOfEnergyPopup(k), "lang:th") with { Field = c => c.energyPop },
        ["SpawnBuyGemPopup"] = Nft((t, v) => t.buyGemPopup = v, (c, k) => c.SpawnBuyGemPopup(k), "notch:True") with { Field = c => c.buygemPop },
        ["SpawnStopEarningPopup"] = Nft((t, v) => t.stopEarningPopup = v, (c, k) => c.SpawnStopEarningPopup(k)) with { Field = c => c.stopEarningPop },
        ["SpawnNotificationPopup"] = Corner((t, v) => t.notificationPopup = v, (c, k) => c.SpawnNotificationPopup(k)) with { Field = c => c.notiPop },
        ["SpawnTutorInfoPopup"] = Nft((t, v) => t.tutorInfoPopup = v, (c, k) => c.SpawnTutorInfoPopup(k), "notch:True"),
        ["SpawnTutorBoxPopup"] = Nft((t, v) => t.tutorBoxPopup = v, (c, k) => c.SpawnTutorBoxPopup(k)) with { OpeningGetsController = true },
        ["SpawnSkillPointPopup"] = Nft((t, v) => t.skillPointPopup = v, (c, k) => c.SpawnSkillPointPopup(k)),
        ["SpawnHowToPlayScreen"] = Corner((t, v) => t.howToPlayScreen = v, (c, k) => c.SpawnHowToPlayScreen(k), "notch:True", "fixed"),
    };

    /// <summary>
    /// The theory is given names and looks the row up itself, because a public test method cannot
    /// take the private Spawner type as a parameter.
    /// </summary>
    public static TheoryData<string> SpawnerNames => new(Spawners.Keys);

    [Theory]
    [MemberData(nameof(SpawnerNames))]
    public void Each_popup_spawner_loads_its_own_template_and_gives_its_set_up(string name)
    {
        var spawner = Spawners[name];
        // Just the slot named by the row receives the recording fake. A spawner that reads another
        // slot does not load that fake, which is what the timeout message below hints at.
        using var module = ModuleScene.WithoutServer((t, _) => spawner.SetTemplate(t, spawner.Template()));
        module.Step();
        // Supplies the language that the arena rows expect back as "lang:th"; it differs from the
        // helper's default "en". The notch flag on the next line does the same for "notch:True".
        module.Launch("open_nowhere", language: "th");
        module.Controller.isNotchScreen = true;
        PopupBase? popup = null;
        bool? shownAtContinuation = null;
        Vector2? scaleAtContinuation = null;

        spawner.Spawn(module.Controller, p =>
        {
            popup = p;
            // State is copied inside the continuation because that is the moment under test: the
            // popup must be handed over still hidden and at full node scale, before anyone opens
            // it.
            shownAtContinuation = p.Node.ActiveSelf;
            scaleAtContinuation = p.Node.LocalScale;
        });
        // No frame has been stepped since the spawn call, so the loading cover must go up within
        // the call itself.
        Assert.True(module.Controller.loadingPopupObj.ActiveSelf);
        Assert.True(module.StepUntil(() => popup is not null), $"{name} never finished: wrong template slot?");

        Assert.False(shownAtContinuation);
        Assert.Equal(Vector2.One, scaleAtContinuation);
        Assert.False(module.Controller.loadingPopupObj.ActiveSelf);
        Assert.Same(module.Controller, popup!.controller);
        // Compares the whole list in order, so a row without set-up values also proves that the
        // spawner gave none.
        Assert.Equal(spawner.SetUp, ((ISetUpRecorder)popup).SetUp);
        if (spawner.Field is { } field)
        {
            Assert.Same(popup, field(module.Controller));
        }

        // A popup without an opening popup yields null here, which matches rows that leave
        // OpeningGetsController false. SpawnTutorBoxPopup is the row that sets it, so there the
        // inner popup must hold the same controller.
        var opening = (popup as IHasOpeningPopup)?.openingPopup;
        Assert.Equal(spawner.OpeningGetsController ? module.Controller : null, opening?.controller);
    }

    /// <summary>
    /// The template is passed as a factory, so a fresh one is built when the test runs and not when
    /// the static table is filled. The lambdas hand the family's popup on as a PopupBase, which
    /// lets one test body serve all rows.
    /// </summary>
    private static Spawner Arena(Action<ModuleTemplates, ViewTemplate> set, Action<GamePlayController, Action<Pathway.Module.Host.MainArena.BasePopupController>> spawn, params string[] setUp) =>
        new(set, () => PopupTemplates.Of<SetUpArenaPopup>("Popup"), (c, k) => spawn(c, p => k(p)), setUp);

    private static Spawner Nft(Action<ModuleTemplates, ViewTemplate> set, Action<GamePlayController, Action<Pathway.Module.Host.NFTChillPopup.BasePopupController>> spawn, params string[] setUp) =>
        new(set, () => PopupTemplates.Of<SetUpNftPopup>("Popup"), (c, k) => spawn(c, p => k(p)), setUp);

    private static Spawner Corner(Action<ModuleTemplates, ViewTemplate> set, Action<GamePlayController, Action<Pathway.Module.Host.NFTChillCorner.BasePopupController>> spawn, params string[] setUp) =>
        new(set, () => PopupTemplates.Of<SetUpNftCornerPopup>("Popup"), (c, k) => spawn(c, p => k(p)), setUp);

    private sealed record Spawner(
        Action<ModuleTemplates, ViewTemplate> SetTemplate,
        Func<ViewTemplate> Template,
        Action<GamePlayController, Action<PopupBase>> Spawn,
        string[] SetUp)
    {
        /// <summary>
        /// Reads the controller field that should keep the popup; when null, the test skips that
        /// check. Rows set it through "with", which copies the record made by the helper.
        /// </summary>
        public Func<GamePlayController, PopupBase?>? Field { get; init; }

        public bool OpeningGetsController { get; init; }
    }
}
