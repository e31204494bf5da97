/*
 * Supplies the pictures and colours of the chill corner as static values, built once when the
 * class is initialised and then shared by its callers. Gradient sprites carry their own colours,
 * while polygon sprites are only outlines that need a tint; Clothing therefore returns a shape
 * together with its colour, and Outfit gives a figure's tints by gender. Clothing matches its type
 * strings exactly, case included, and gives null for the rest. BoxVariants is indexed from zero,
 * so variant 1 is at index 0 and an index outside 0 to 3 throws.
 */
using Pathway.Ui.Graphics;

namespace Pathway.Module.Art;

/// <summary>The chill corner's pictures: the room, the bag's slots, tabs and dots, the boxes by variant and the clothes.</summary>
public static class ChillArt
{
    /// <summary>
    /// At 90 degrees the first colour lies at the bottom and the second at the top, so the wall is
    /// peach near the floor and violet above.
    /// </summary>
    public static readonly Sprite Wall = Sprite.LinearGradient(Color.FromHex("#FFD9B8"), Color.FromHex("#C9B6F2"), 90, name: "chill-wall");
    public static readonly Sprite Floor = Sprite.LinearGradient(Color.FromHex("#B9774A"), Color.FromHex("#8E5634"), 90, name: "chill-floor");
    public static readonly Sprite WindowSky = Sprite.LinearGradient(Color.FromHex("#7FC8FF"), Color.FromHex("#D7F0FF"), 90, 24, "chill-window-sky");
    public static readonly Sprite Rug = Sprite.RadialGradient(Color.FromHex("#F58FB4"), Color.FromHex("#D0537F"), "chill-rug");
    /// <summary>
    /// Both stops share one hue and only the alpha falls, from 0.85 to 0, so the light fades out
    /// without a visible edge or a change of tint.
    /// </summary>
    public static readonly Sprite LampGlow = Sprite.RadialGradient(Color.FromHex("#FFF3C4").WithAlpha(0.85f), Color.FromHex("#FFF3C4").WithAlpha(0f), "chill-lamp-glow");
    /// <summary>
    /// Polygon points are fractions of the sprite's box with y pointing up: the top edge runs from
    /// 0.2 to 0.8 and the bottom from 0 to 1, so the shade widens downwards.
    /// </summary>
    public static readonly Sprite LampShade = Sprite.FromShape(VectorShape.Polygon([new(0.2f, 1f), new(0.8f, 1f), new(1f, 0f), new(0f, 0f)]), name: "chill-lamp-shade");
    public static readonly Sprite Leaf = Sprite.FromShape(VectorShape.Polygon([new(0.5f, 1f), new(0.85f, 0.55f), new(0.5f, 0f), new(0.15f, 0.55f)]), name: "chill-leaf");
    /// <summary>
    /// Tapers the other way from the lamp shade: a full-width rim over a base 0.64 wide (0.18 to
    /// 0.82).
    /// </summary>
    public static readonly Sprite Pot = Sprite.FromShape(VectorShape.Polygon([new(0f, 1f), new(1f, 1f), new(0.82f, 0f), new(0.18f, 0f)]), name: "chill-pot");

    public static readonly Sprite BagPanel = Sprite.LinearGradient(Color.FromHex("#4B3794"), Color.FromHex("#2E2270"), 90, 56, "chill-bag-panel");
    public static readonly Sprite Slot = Sprite.LinearGradient(Color.FromHex("#6E58C9"), Color.FromHex("#5743AE"), 90, 30, "chill-slot");
    public static readonly Sprite SlotRim = Sprite.RoundedRect(30, 5, "chill-slot-rim");
    /// <summary>
    /// Shares its angle and fourth argument (90, 34) with TabIdle, so swapping the two changes a
    /// tab's colours but not its shape. Keep them equal when editing either.
    /// </summary>
    public static readonly Sprite TabActive = Sprite.LinearGradient(Color.FromHex("#FFB938"), Color.FromHex("#FFD978"), 90, 34, "chill-tab-active");
    public static readonly Sprite TabIdle = Sprite.LinearGradient(Color.FromHex("#3B2C86"), Color.FromHex("#503CA8"), 90, 34, "chill-tab-idle");
    /// <summary>
    /// A filled disc against the ring of DotUnselected, so the selected dot differs in form as well
    /// as in any tint.
    /// </summary>
    public static readonly Sprite DotSelected = Sprite.Circle("chill-dot-selected");
    public static readonly Sprite DotUnselected = Sprite.Ring(6, "chill-dot-unselected");
    public static readonly Sprite Badge = Sprite.RoundedRect(22, name: "chill-badge");
    public static readonly Sprite Footer = Sprite.LinearGradient(Color.FromHex("#22184F"), Color.FromHex("#3A2A84"), 90, 50, "chill-footer");
    /// <summary>
    /// Pairs with ItemIdle as the tabs do: both use 90 and 60, and only the colours differ.
    /// </summary>
    public static readonly Sprite ItemSelected = Sprite.LinearGradient(Color.FromHex("#FFB938"), Color.FromHex("#FFE08A"), 90, 60, "chill-item-selected");
    public static readonly Sprite ItemIdle = Sprite.LinearGradient(Color.FromHex("#FFFFFF"), Color.FromHex("#E9E4FA"), 90, 60, "chill-item-idle");
    public static readonly Sprite NamePlate = Sprite.RoundedRect(40, name: "chill-name-plate");
    public static readonly Sprite Highlight = Sprite.Star(12, 0.55f, "chill-highlight");
    public static readonly Sprite Progress = Sprite.RoundedRect(14, name: "chill-progress");
    /// <summary>
    /// The tip is at x 0.2, so the chevron points left; one pointing right needs its node mirrored
    /// or turned. The inner point (0.5, 0.5) makes the outline concave and gives the stroke its
    /// thickness.
    /// </summary>
    public static readonly Sprite Chevron = Sprite.FromShape(VectorShape.Polygon([new(0.7f, 1f), new(0.2f, 0.5f), new(0.7f, 0f), new(0.85f, 0.15f), new(0.5f, 0.5f), new(0.85f, 0.85f)]), name: "chill-chevron");

    /// <summary>Box sprites by variant, variant 1 first: green, blue, violet, gold.</summary>
    public static readonly IReadOnlyList<Sprite> BoxVariants =
    [
        Sprite.LinearGradient(Color.FromHex("#19A866"), Color.FromHex("#6EE6A4"), 90, 18, "chill-box-1"),
        Sprite.LinearGradient(Color.FromHex("#1F6FD6"), Color.FromHex("#6FB8FF"), 90, 18, "chill-box-2"),
        Sprite.LinearGradient(Color.FromHex("#7A3FD6"), Color.FromHex("#C08BFF"), 90, 18, "chill-box-3"),
        Sprite.LinearGradient(Color.FromHex("#E07A10"), Color.FromHex("#FFD04D"), 90, 18, "chill-box-4"),
    ];

    /// <summary>
    /// Runs clockwise from the left sleeve, over the neckline dip at 0.93, to the hem at 0. The
    /// outline mirrors about x = 0.5, so a point moved at x needs its partner at 1 - x moved too,
    /// such as 0.24 and 0.76.
    /// </summary>
    public static readonly Sprite Shirt = Sprite.FromShape(VectorShape.Polygon(
    [
        new(0f, 0.76f), new(0.3f, 1f), new(0.4f, 0.93f), new(0.6f, 0.93f), new(0.7f, 1f), new(1f, 0.76f),
        new(0.86f, 0.56f), new(0.76f, 0.63f), new(0.76f, 0f), new(0.24f, 0f), new(0.24f, 0.63f), new(0.14f, 0.56f),
    ]), name: "chill-shirt");

    /// <summary>
    /// The point (0.5, 0.62) is the crotch; it splits the outline into two legs whose hems leave a
    /// gap from 0.42 to 0.58.
    /// </summary>
    public static readonly Sprite Trousers = Sprite.FromShape(VectorShape.Polygon(
    [
        new(0.12f, 1f), new(0.88f, 1f), new(0.98f, 0f), new(0.58f, 0f), new(0.5f, 0.62f), new(0.42f, 0f), new(0.02f, 0f),
    ]), name: "chill-trousers");

    /// <summary>
    /// Not symmetric: the ankle opening is on the left and the toe on the right, so a shoe facing
    /// left has to be mirrored.
    /// </summary>
    public static readonly Sprite Shoe = Sprite.FromShape(VectorShape.Polygon(
    [
        new(0.08f, 1f), new(0.46f, 1f), new(0.52f, 0.6f), new(0.96f, 0.38f), new(0.98f, 0f), new(0.04f, 0f),
    ]), name: "chill-shoe");

    /// <summary>
    /// Translucent, so a band laid over a box keeps a trace of that variant's colour.
    /// </summary>
    public static readonly Color BoxBand = Color.White.WithAlpha(0.75f);
    public static readonly Color Skin = Color.FromHex("#FFD2B0");
    public static readonly Color SkinShade = Color.FromHex("#F2B48E");
    public static readonly Color Cheek = Color.FromHex("#FF8FA8").WithAlpha(0.6f);
    public static readonly Color Eye = Color.FromHex("#2A1E45");
    public static readonly Color Green = Color.FromHex("#14AE51");
    public static readonly Color Blue = Color.FromHex("#2771C4");

    /// <summary>Clothes colours of a figure: shirt, trousers, shoes and hair.</summary>
    public static (Color Shirt, Color Trousers, Color Shoe, Color Hair) Outfit(bool female) => female
        ? (Color.FromHex("#FF6F9B"), Color.FromHex("#5B4BC4"), Color.FromHex("#FFFFFF"), Color.FromHex("#6B3A1E"))
        : (Color.FromHex("#2F88F2"), Color.FromHex("#2F3E66"), Color.FromHex("#F2F2F2"), Color.FromHex("#2B1B12"));

    /// <summary>The clothing picture of a bag item's type, or null for another type.</summary>
    public static (Sprite Sprite, Color Color)? Clothing(string type) => type switch
    {
        "SHIRT" => (Shirt, Color.FromHex("#FF6F9B")),
        "TROUSERS" => (Trousers, Color.FromHex("#6FA8FF")),
        "SHOE" => (Shoe, Color.FromHex("#FFD04D")),
        _ => null,
    };

}
