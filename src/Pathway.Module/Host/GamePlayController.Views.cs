/*
 * Builds the node tree that belongs to the controller itself and the helpers that live on it.
 * OnAttached calls BuildViews once, before StartUp, which already uses the covers, the marker and
 * the adverts. Nodes are added to the root from back to front, so the order of the calls decides
 * what covers what: screens, popups, tap guard, covers and finally the overlay. BuildLoadingCover,
 * BuildLoadingMark and BuildPlayerMarker each assemble one piece, and Stretched attaches the
 * layers that fill the window.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host.Ads;
using Pathway.Module.Host.Sound;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Host;

/// <summary>The controller's own views: the two content areas, the covers, the marker and the pools, in drawing order.</summary>
public partial class GamePlayController
{
    /// <summary>
    /// This field and those below are null until BuildViews has run, despite their non-null types,
    /// so nothing may use them before OnAttached.
    /// </summary>
    public Node loadingObj = null!;
    public Node loadingPopupObj = null!;
    public Node viewsCover = null!;
    /// <summary>
    /// Passed to the arena screens through SetController; SetDefaultPlayerLocation brings it back
    /// under playerlocationParent.
    /// </summary>
    public Node playerlocationGO = null!;
    public Node playerlocationParent = null!;
    public LoadingScreenController loadingScreen = null!;
    public ObjectPoolingController objectPooling = null!;
    public SoundManagerController soundManager = null!;
    public AdsController adsController = null!;

    /// <summary>Swallows taps for a moment after a popup has closed (above the screens and popups, below the covers).</summary>
    public TapGuard tapGuard = null!;

    /// <summary>Parent of full-window overlays drawn above everything (the desktop advert).</summary>
    public Node overlayArea = null!;

    private void BuildViews()
    {
        var root = Node;
        mainScreenArea = Stretched(root, new Node("mainScreenArea"));
        popupArea = Stretched(root, new Node("popupArea"));
        var guard = Stretched(root, new Node("tapGuard"));
        guard.BlocksInput = true;
        tapGuard = guard.AddComponent<TapGuard>();
        // Built inactive, because an active guard would block input to the screens and popups
        // below it from the start.
        guard.SetActive(false);

        // Left active here; StartUp hides it through InactiveViewsCover.
        viewsCover = Stretched(root, new Node("viewsCover"));
        viewsCover.BlocksInput = true;

        // The backdrop is only 35% opaque, so the screen below stays visible while a popup loads,
        // yet its taps are blocked. SpawnPopup raises this cover.
        loadingPopupObj = Stretched(root, new Image("loadingPopupObj") { Color = Theme.Night.WithAlpha(0.35f) });
        loadingPopupObj.BlocksInput = true;
        var popupDots = loadingPopupObj.AddChild(SharedArt.CenteredLabel("dots", "• • •", Theme.HeadingSize, Theme.Paper));
        popupDots.SetSize(new Vector2(400, 120));
        loadingPopupObj.SetActive(false);

        BuildLoadingCover(root);

        playerlocationParent = root.AddChild(new Node("playerlocationParent"));
        playerlocationGO = BuildPlayerMarker(playerlocationParent);

        var pools = root.AddChild(new Node("pools"));
        // Moves the pooled nodes far to the left, out of the window, so they are not seen while
        // they wait for use.
        pools.AnchoredPosition = new Vector2(-100_000, 0);
        // Construction does not complete the pools: Update calls FillSome frame by frame until
        // IsFilled. Update has no null check, so this must be assigned before the first frame.
        objectPooling = new ObjectPoolingController(this,
            pools.AddChild(new Node("arenaLevelPaths")),
            pools.AddChild(new Node("levelPaths")),
            templates.arenaLevelPathGO,
            templates.levelPathGO,
            Log);

        var sounds = root.AddChild(new Node("soundManager"));
        soundManager = sounds.AddComponent<SoundManagerController>();
        soundManager.CreatePool(RequireContext().Audio);
        soundManager.lstSound = GeneratedSounds.All();
        // The function looks the preferences up when they are asked for, and gives null if the
        // controller has no context then.
        soundManager.settings = new SoundSettings(() => Context?.Preferences);

        overlayArea = Stretched(root, new Node("overlayArea"));
        // Comes last so that an advert factory, if one is configured, receives a controller whose
        // views all exist, overlayArea included. StartUp starts the adverts afterwards.
        adsController = new AdsController(this, _options.Ads?.Invoke(this), _options.AdUnitIdReward);
    }

    /// <summary>
    /// Offsets are measured from the centre of the cover, with positive y upwards: mark at 330,
    /// title at 60, dots at -60 and spinner at -220. Moving one means checking its neighbours.
    /// Title and dots start empty, and the LoadingScreenController gets references to both.
    /// </summary>
    private void BuildLoadingCover(Node root)
    {
        loadingObj = Stretched(root, new Image("loadingObj", SharedArt.LoadingBackdrop));
        loadingObj.BlocksInput = true;
        loadingObj.RaycastTarget = true;

        var title = loadingObj.AddChild(SharedArt.CenteredLabel("loadingTitle", "", Theme.HeadingSize, Theme.Paper));
        title.AnchorMin = title.AnchorMax = new Vector2(0.5f, 0.5f);
        title.SetSize(new Vector2(960, 160));
        title.AnchoredPosition = new Vector2(0, 60);
        var fonts = RequireContext().Fonts;
        var fix = title.WithFontFix(fonts).GetComponent<FixForSpecialLanguage>();

        var dots = loadingObj.AddChild(SharedArt.CenteredLabel("loadingTxt", "", Theme.TitleSize, Theme.Gold));
        dots.AnchorMin = dots.AnchorMax = new Vector2(0.5f, 0.5f);
        dots.SetSize(new Vector2(400, 100));
        dots.AnchoredPosition = new Vector2(0, -60);

        BuildLoadingMark(loadingObj);
        loadingScreen = loadingObj.AddComponent(new LoadingScreenController
        {
            loadingTitle = title,
            loadingTxt = dots,
            titleFontFix = fix,
        });
    }

    // The product's mark above the title (a gold star on a violet badge, as on the map's pin) and a turning ring of
    // beads below the dots, so the cover reads as the game's loading screen rather than a line of text.
    private static void BuildLoadingMark(Node cover)
    {
        var mark = cover.AddChild(new Image("loadingMark", SharedArt.Card) { Color = Theme.Violet, RaycastTarget = false });
        mark.AnchorMin = mark.AnchorMax = new Vector2(0.5f, 0.5f);
        mark.SetSize(new Vector2(220, 220));
        mark.AnchoredPosition = new Vector2(0, 330);
        var ring = mark.AddChild(new Image("ring", SharedArt.MarkerRing) { Color = Theme.Paper.WithAlpha(0.9f), RaycastTarget = false });
        ring.SetSize(new Vector2(170, 170));
        var star = mark.AddChild(new Image("star", SharedArt.MarkerStar) { Color = Theme.Gold, RaycastTarget = false });
        star.SetSize(new Vector2(110, 110));

        var spinner = cover.AddChild(new Node("loadingSpinner"));
        spinner.AnchorMin = spinner.AnchorMax = new Vector2(0.5f, 0.5f);
        spinner.SetSize(new Vector2(120, 120));
        spinner.AnchoredPosition = new Vector2(0, -220);
        const int beads = 10;
        for (var i = 0; i < beads; i++)
        {
            // Ten beads stand 36 degrees apart: bead 0 at (48, 0), bead 5 at (-48, 0). Multiplying
            // by Tau first keeps the division in floating point.
            var angle = i * MathF.Tau / beads;
            // Opacity climbs from 0.2 at bead 0 to 1 at bead 9, and the jump back to bead 0 makes
            // the ring look like a tail when it turns. Dividing by beads instead of beads - 1
            // would end at 0.92. The count must stay above 1, or the divisor becomes zero.
            var bead = spinner.AddChild(new Image($"bead{i}", SharedArt.Bead) { Color = Theme.Gold.WithAlpha(0.2f + (0.8f * i / (beads - 1))), RaycastTarget = false });
            bead.SetSize(new Vector2(22, 22));
            bead.AnchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 48;
        }

        // The component sits on the cover but is given only the spinner as its target, so the mark
        // and the texts are not turned.
        cover.AddComponent(new SpinWhileShown { target = spinner });
    }

    /// <summary>
    /// The ring is added before the star, so the smaller star is drawn on top. The marker is
    /// returned active; SetDefaultPlayerLocation hides it during StartUp.
    /// </summary>
    private static Node BuildPlayerMarker(Node parent)
    {
        var marker = parent.AddChild(new Node("playerlocationGO"));
        marker.SetSize(new Vector2(120, 120));
        var rotation = marker.AddChild(new Image("rotationGO", SharedArt.MarkerRing) { Color = Theme.Gold });
        rotation.SetSize(new Vector2(120, 120));
        var icon = marker.AddChild(new Image("iconGO", SharedArt.MarkerStar) { Color = Theme.Coral });
        icon.SetSize(new Vector2(64, 64));
        return marker;
    }

    /// <summary>
    /// Adds the node as the parent's last child, so each call places its layer above the earlier
    /// ones.
    /// </summary>
    private static T Stretched<T>(Node parent, T node)
        where T : Node
    {
        parent.AddChild(node);
        node.Stretch();
        return node;
    }
}
