/*
 * Builds small widgets for the chill corner's templates by adding shapes to a parent node and
 * returning the part the caller must wire up. Labels start empty and take their size, colour and
 * font fix here, while the text comes later from a controller. Cell is the largest builder: it
 * puts together a slot, a Box picture and an amount badge and hands them to the
 * InventoryItemController it returns. GenderTemplate uses the button and label builders for its
 * view and figures.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.ChillCorner;

/// <summary>Builders the chill corner's templates share: buttons, font-fixed labels, bag cells and box pictures.</summary>
internal static class ChillViews
{
    /// <summary>A picture that takes the pointer and is a button.</summary>
    public static Button Button(Node parent, string name, Sprite sprite, Color color, Vector2 size, Vector2 at = default)
    {
        // The component sits on the image node itself, so a caller can cast the button's Node back
        // to Image, as GenderTemplate does.
        var image = Shapes.Add(parent, name, sprite, color, size, at, hits: true);
        var button = image.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>A label with the plain font fix.</summary>
    public static Label Text(Node parent, string name, float size, Color color, Vector2 box, Vector2 at = default, FontLibrary? fonts = null,
        HorizontalAlignment align = HorizontalAlignment.Center, bool wrap = false)
    {
        // The fix is given the font library as it came, null included, since callers may build
        // without one.
        var label = Shapes.Text(parent, name, "", size, color, box, at, align).WithFontFix(fonts);
        if (wrap)
        {
            // Without wrap the label keeps its default overflow, so long translations need wrap or
            // a wide enough box.
            label.Overflow = TextOverflow.Wrap;
        }

        return label;
    }

    /// <summary>A rich-text label with the rich-text font fix.</summary>
    public static Label RichText(Node parent, string name, float size, Color color, Vector2 box, Vector2 at = default, FontLibrary? fonts = null,
        HorizontalAlignment align = HorizontalAlignment.Center)
    {
        var label = Shapes.Text(parent, name, "", size, color, box, at, align);
        label.RichText = true;
        label.Overflow = TextOverflow.Wrap;
        return label.WithRichFontFix(fonts);
    }

    /// <summary>A box picture: the variant's face (set later) and two bands that show with it.</summary>
    public static (Image Icon, Node Bands) Box(Node parent, string name, Vector2 size, Vector2 at = default)
    {
        // The first variant is a starting face, so the icon has a picture before an item is
        // assigned.
        var icon = Shapes.Add(parent, name, ChillArt.BoxVariants[0], Color.White, size, at);
        var bands = Shapes.Group(icon, "bands", size);
        // The bands scale with the box. For 100 × 100 the lid is 104 × 14 at 20 above the centre,
        // the ribbon 16 × 100, and the knot 34 × 34 at 44 above it. The knot takes both sides from
        // the width, so it stays square on an oblong box.
        Shapes.Add(bands, "lid", IconArt.Box, ChillArt.BoxBand, new Vector2(size.X * 1.04f, size.Y * 0.14f), new Vector2(0, size.Y * 0.2f));
        Shapes.Add(bands, "ribbon", IconArt.Box, ChillArt.BoxBand, new Vector2(size.X * 0.16f, size.Y), Vector2.Zero);
        Shapes.Add(bands, "knot", IconArt.Star, Theme.Gold, new Vector2(size.X * 0.34f, size.X * 0.34f), new Vector2(0, size.Y * 0.44f));
        return (icon, bands);
    }

    /// <summary>One bag cell: slot, item picture, box bands and the amount badge.</summary>
    public static InventoryItemController Cell(Node parent, string name, FontLibrary? fonts)
    {
        var cell = Shapes.Add(parent, name, ChillArt.Slot, Color.White, new Vector2(150, 150));
        Shapes.Fill(cell, "rim", ChillArt.SlotRim, Color.White.WithAlpha(0.18f));
        var item = cell.AddComponent<InventoryItemController>();
        var iconArea = Shapes.Group(cell, "iconArea", new Vector2(100, 100));
        iconArea.Stretch(22, 22, 22, 22);
        var (icon, bands) = Box(iconArea, "myIcon", new Vector2(100, 100));
        icon.Stretch();
        bands.Stretch();
        item.myIcon = icon;
        item.boxBands = bands;
        // The spread gives each cell its own collection, so changing one cell's list leaves
        // ChillArt and the other cells as they are.
        item.typeSprites = [.. ChillArt.BoxVariants];
        foreach (var kind in new[] { "SHIRT", "TROUSERS", "SHOE" })
        {
            // A kind for which ChillArt has no picture throws here, while the cell is being built,
            // so a new key needs its picture first.
            item.kindSprites[kind] = ChillArt.Clothing(kind)!.Value;
        }

        var badge = Shapes.Add(cell, "amountGO", ChillArt.Badge, Theme.Coral, new Vector2(64, 44));
        // Pinned to the bottom right corner of the slot, then moved 6 units inwards on both axes.
        badge.Anchor(1, 0);
        badge.AnchoredPosition = new Vector2(-6, 6);
        item.amountTxt = Text(badge, "amountTxt", 28, Theme.Paper, new Vector2(60, 40), fonts: fonts);
        item.amountGO = badge;
        // Hidden until an amount is to be shown; the label and node are already wired, so showing
        // it needs no further building.
        badge.SetActive(false);
        return item;
    }
}
