/*
 * Assembles the node tree of one inventory cell and stores the pieces that change at run time in
 * the fields of an InventoryItemController. Build creates the background and the controller first,
 * because each later step hangs nodes under the one and fills fields of the other. BuildLevelUp
 * and BuildFreezing then add their overlays to the same cell, with Caption making the labels and
 * Place attaching and anchoring each piece. Pieces are added back to front, so the order of the
 * calls is also the stacking order. Showing, hiding and filling the pieces is left to the
 * controller.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.NftCorner.NFTChillCorner;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftCorner;

/// <summary>
/// Builds one inventory cell: the quality ground and base, the picture with its loading ring, the level badge,
/// the quality name, and the level-up and freezing masks with their countdowns. The grid gives the cell its size;
/// every piece is placed in fractions of it.
/// </summary>
public static class InventoryItemTemplate
{
    /// <summary>
    /// Returns the controller, not the node; callers reach the node through its Node property.
    /// OnViewsReady is not called here, so whoever builds a cell late has to call it, as the
    /// createInventoryItem factory does. The fonts may be null and are only handed on to
    /// WithFontFix.
    /// </summary>
    public static InventoryItemController Build(Node parent, MainScreenController screen, FontLibrary? fonts)
    {
        // The background is the one image of the cell that takes raycasts. The images and labels
        // above it switch them off, so a click on the picture or a mask still reaches the cell.
        var cell = parent.AddChild(new Image("inventoryItem", NftArt.CellBackgrounds[0]) { RaycastTarget = true });
        cell.SizeDelta = new Vector2(205, 205);
        // The arrays hold the looks the controller can choose from. The background and the soles
        // start with entry 0 of the same arrays, so a cell has a valid look before it is given an
        // item.
        var item = cell.AddComponent(new InventoryItemController
        {
            mainScreen = screen,
            controller = screen.controller,
            bgImg = cell,
            arrayBackground = NftArt.CellBackgrounds,
            arraySoles = NftArt.CellSoles,
            arrayQualityColor = NftArt.QualityColors,
        });

        var soles = Place(cell, new Image("solesImg", NftArt.CellSoles[0]) { RaycastTarget = false }, new Vector2(0.08f, 0.06f), new Vector2(0.92f, 0.42f));
        item.solesImg = soles;
        item.contentImg = Place(cell, new Image("contentImg") { PreserveAspect = true, RaycastTarget = false }, new Vector2(0.12f, 0.2f), new Vector2(0.88f, 0.94f));
        var loading = Place(cell, new Node("loadingContentGO"), new Vector2(0.35f, 0.42f), new Vector2(0.65f, 0.72f));
        // Its fractions are of the loading holder, not of the cell, so the arc fills that holder.
        // A fill of 0.3 draws 108 of 360 degrees, which leaves a gap that makes the turning
        // visible.
        var arc = Place(loading, new Image("arc", IconArt.Spinner) { Color = Theme.Paper, Type = ImageType.Filled, FillMethod = FillMethod.Radial360, FillAmount = 0.3f, RaycastTarget = false },
            Vector2.Zero, Vector2.One);
        loading.AddComponent(new SpinWhileShown { target = arc });
        item.loadingContentGO = loading;

        var levelBadge = Place(cell, new Label("levelTxt", "") { FontSize = 24, Color = Theme.Paper, RaycastTarget = false }, new Vector2(0.06f, 0.8f), new Vector2(0.5f, 0.96f));
        levelBadge.HorizontalAlignment = HorizontalAlignment.Left;
        item.levelTxt = levelBadge;

        var name = Place(cell, new Image("qualityNameGO", SharedArt.Pill) { Color = Theme.Night.WithAlpha(0.6f), RaycastTarget = false }, new Vector2(0.1f, 0.04f), new Vector2(0.9f, 0.2f));
        item.qualityNameGO = name;
        item.qualityTxt = Place(name, new Label("qualityTxt", "") { FontSize = 26, RaycastTarget = false, HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Middle }, Vector2.Zero, Vector2.One);

        BuildLevelUp(cell, item, fonts);
        BuildFreezing(cell, item, fonts);
        // Added after both overlays, so the faint frame stays visible on top of a level-up or
        // freezing mask.
        Place(cell, new Image("frame", NftArt.CellFrame) { Color = Color.White.WithAlpha(0.22f), RaycastTarget = false }, Vector2.Zero, Vector2.One);

        // With no target graphic the button has no image to act on when its state changes; the
        // background's look stays with the controller, through bgImg.
        item.myBtn = cell.AddComponent<Button>();
        item.myBtn.TargetGraphic = null;
        return item;
    }

    private static void BuildLevelUp(Node cell, InventoryItemController item, FontLibrary? fonts)
    {
        // The tint is a sibling of the level-up view, not its child, so the two have to be
        // switched separately. It goes in first to lie beneath the view.
        item.levelupMaskGO = Place(cell, new Image("levelupMaskGO", NftArt.CellMask) { Color = NftArt.LevelMask.WithAlpha(0.3f), RaycastTarget = false }, Vector2.Zero, Vector2.One);
        var view = Place(cell, new Node("levelupGO"), Vector2.Zero, Vector2.One);
        // Starts at a fill of 1, covering the whole cell; lowering FillAmount uncovers it
        // vertically, which lets the mask act as a progress display.
        item.levelupDarkImg = Place(view, new Image("levelupDarkImg", NftArt.CellMask)
        {
            Color = NftArt.LevelMask,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Vertical,
            FillOrigin = 1,
            FillAmount = 1,
            RaycastTarget = false,
        }, Vector2.Zero, Vector2.One);
        // The two halves meet at 0.62 of the cell's height: this one spans 0.62 to 0.74 and the
        // bottom one 0.5 to 0.62. Change both when moving the hourglass.
        var top = Place(view, new Image("hourglassTop", NftArt.Hourglass) { Color = Theme.Gold, RaycastTarget = false }, new Vector2(0.42f, 0.62f), new Vector2(0.58f, 0.74f));
        top.PreserveAspect = false;
        Place(view, new Image("hourglassBottom", NftArt.HourglassBottom) { Color = Theme.Gold, RaycastTarget = false }, new Vector2(0.42f, 0.5f), new Vector2(0.58f, 0.62f));
        item.levelupTxt = Place(view, Caption("levelupTxt", 24, Theme.Gold), new Vector2(0.02f, 0.34f), new Vector2(0.98f, 0.5f)).WithFontFix(fonts);
        item.levelupTimeTxt = Place(view, Caption("levelupTimeTxt", 30, Theme.Paper), new Vector2(0.02f, 0.18f), new Vector2(0.98f, 0.36f));
        item.levelupGO = view;
    }

    private static void BuildFreezing(Node cell, InventoryItemController item, FontLibrary? fonts)
    {
        // Same structure as the level-up overlay, but the mask is a plain image without a fill, so
        // it shows no progress. The captions use the same bands as the level-up ones, so the two
        // views would overprint if shown together.
        item.freezingMaskGO = Place(cell, new Image("freezingMaskGO", NftArt.CellMask) { Color = NftArt.FreezeMask, RaycastTarget = false }, Vector2.Zero, Vector2.One);
        var view = Place(cell, new Node("freezingGO"), Vector2.Zero, Vector2.One);
        Place(view, new Image("snowflake", NftArt.Snowflake) { Color = NftArt.Ice, RaycastTarget = false }, new Vector2(0.38f, 0.52f), new Vector2(0.62f, 0.76f));
        item.freezingTxt = Place(view, Caption("freezingTxt", 24, NftArt.Ice), new Vector2(0.02f, 0.34f), new Vector2(0.98f, 0.5f)).WithFontFix(fonts);
        item.freezingTimeTxt = Place(view, Caption("freezingTimeTxt", 30, Theme.Paper), new Vector2(0.02f, 0.18f), new Vector2(0.98f, 0.36f));
        item.freezingGO = view;
    }

    private static Label Caption(string name, float size, Color color) => new(name, "")
    {
        FontSize = size,
        Color = color,
        HorizontalAlignment = HorizontalAlignment.Center,
        VerticalAlignment = VerticalAlignment.Middle,
        RaycastTarget = false,
    };

    // A child stretched between two fractions of the cell, so it follows whatever size the grid gives the cell.
    private static T Place<T>(Node parent, T child, Vector2 min, Vector2 max)
        where T : Node
    {
        parent.AddChild(child);
        child.AnchorMin = min;
        child.AnchorMax = max;
        // Between two separate anchors SizeDelta is added to the anchored span, so zero makes the
        // child fit it exactly, replacing any size set before. On a 205 wide cell, anchors 0.12
        // and 0.88 give 0.76 × 205 = 155.8.
        child.SizeDelta = Vector2.Zero;
        child.AnchoredPosition = Vector2.Zero;
        return child;
    }
}
