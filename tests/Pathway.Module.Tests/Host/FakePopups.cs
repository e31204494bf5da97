/*
 * Supplies popups for spawner and controller tests, with a template builder that assembles their
 * node tree. The plain fakes give each popup base class a type to instantiate, while the recording
 * ones note the calls they receive, in order. A test passes PopupTemplates.Of with a popup type as
 * the template, lets the module create it and then reads the lists or properties on the created
 * popup.
 */
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.Text;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Tests.Host;

public sealed class FakeArenaPopup : Pathway.Module.Host.MainArena.BasePopupController
{
    public string? LanguageCode { get; private set; }

    /// <summary>Number of popups under the popup area when this one was destroyed.</summary>
    public int? PopupsWhenDestroyed { get; private set; }

    public override void SetMultiLanguageText(Language language) => LanguageCode = language.language_code;

    protected override void OnDestroy()
    {
        // The count is taken before the base call and includes this popup if it is still attached;
        // it stays null when the node has no parent.
        PopupsWhenDestroyed = Node.Parent?.ChildCount;
        base.OnDestroy();
    }
}

public sealed class FakeChillPopup : Pathway.Module.Host.ChillCorner.BasePopupController
{
}

public sealed class FakeNftPopup : Pathway.Module.Host.NFTChillPopup.BasePopupController
{
}

public static class PopupTemplates
{
    /// <summary>A popup template: backdrop, panel and close button, with the given popup controller on the root.</summary>
    public static ViewTemplate Of<T>(string name, bool withBackdrop = true, bool withClose = true)
        where T : PopupBase, new() => new(name, _ =>
    {
        // Nodes and popup are created inside the callback, so each use of the template gets its
        // own tree and popup.
        var root = new Node();
        var popup = new T();
        // Without a backdrop or a close button the matching popup field is left unassigned, which
        // lets a test cover popups that lack them.
        if (withBackdrop)
        {
            var backdrop = root.AddChild(new Image("darkBg"));
            backdrop.Stretch();
            popup.darkBg = backdrop;
        }

        var panel = root.AddChild(new Image("content"));
        panel.SetSize(new Vector2(800, 800));
        popup.content = panel;
        if (withClose)
        {
            var close = panel.AddChild(new Image("close"));
            close.SetSize(new Vector2(100, 100));
            popup.closeBtn = close.AddComponent<Button>();
        }

        // The popup joins the root last, so its backdrop, panel and button fields are already
        // filled when it becomes part of the node.
        root.AddComponent(popup);
        return root;
    });
}

public sealed class FakeNftCornerPopup : Pathway.Module.Host.NFTChillCorner.BasePopupController
{
}

/// <summary>Records the set-up a spawner gives a popup: language texts, notch fix, content fix.</summary>
public interface ISetUpRecorder
{
    List<string> SetUp { get; }
}

public sealed class SetUpArenaPopup : Pathway.Module.Host.MainArena.BasePopupController, ISetUpRecorder, INotchAwareView, IFixedContentView
{
    public List<string> SetUp { get; } = new();

    /// <summary>
    /// Each entry has its own prefix, so one list shows both order and values, for example
    /// "lang:vi", "notch:True", "fixed".
    /// </summary>
    public override void SetMultiLanguageText(Language language) => SetUp.Add("lang:" + language.language_code);

    public void FixNotchScreenUI(bool isNotchScreen) => SetUp.Add("notch:" + isNotchScreen);

    public void FixedContenRect() => SetUp.Add("fixed");
}

public sealed class SetUpNftPopup : Pathway.Module.Host.NFTChillPopup.BasePopupController, ISetUpRecorder, INotchAwareView, IFixedContentView, IHasOpeningPopup
{
    public List<string> SetUp { get; } = new();

    /// <summary>
    /// Created once together with this popup, so repeated reads return the same instance; it is not
    /// attached to a node here.
    /// </summary>
    public PopupBase? openingPopup { get; } = new FakeNftPopup();

    public override void SetMultiLanguageText(Language language) => SetUp.Add("lang:" + language.language_code);

    public void FixNotchScreenUI(bool isNotchScreen) => SetUp.Add("notch:" + isNotchScreen);

    public void FixedContenRect() => SetUp.Add("fixed");
}

/// <summary>
/// Records in the same format as the other set-up popups, so one test can compare them through
/// ISetUpRecorder whatever their base class.
/// </summary>
public sealed class SetUpNftCornerPopup : Pathway.Module.Host.NFTChillCorner.BasePopupController, ISetUpRecorder, INotchAwareView, IFixedContentView
{
    public List<string> SetUp { get; } = new();

    public override void SetMultiLanguageText(Language language) => SetUp.Add("lang:" + language.language_code);

    public void FixNotchScreenUI(bool isNotchScreen) => SetUp.Add("notch:" + isNotchScreen);

    public void FixedContenRect() => SetUp.Add("fixed");
}

/// <summary>An out-of-energy popup stand-in that records the advert waiting state.</summary>
public sealed class FakeEnergyPopup : Pathway.Module.Host.MainArena.BasePopupController, Pathway.Module.Host.Ads.IAdvertLoadingPopup
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Depends on the whole parent chain: an active popup under an inactive parent counts as not
    /// shown.
    /// </summary>
    public bool IsShown => Node.ActiveInHierarchy;

    public void StartLoadingAds() => Calls.Add("StartLoadingAds");

    public void StopLoadingAds() => Calls.Add("StopLoadingAds");
}
