using Pathway.Ui.Graphics;

namespace Pathway.Module.Art;

/// <summary>
/// The NFT chill corner's look: the five quality colours and card grounds, the battery's three colours, the
/// inventory panel and tabs, the lock masks and the tutor card.
/// </summary>
public static class NftArt
{
    /// <summary>Quality colours, Normal to Legendary.</summary>
    public static readonly Color[] QualityColors =
    [
        Color.FromHex("#B8C2D6"), Color.FromHex("#3DDC84"), Color.FromHex("#4FB2FF"), Color.FromHex("#C07BFF"), Color.FromHex("#FFB02E"),
    ];

    private static readonly (string Deep, string Light)[] QualityGrounds =
    [
        ("#3E4A60", "#7D8AA3"), ("#0F5C3B", "#2BB36E"), ("#17449A", "#3D8BEF"), ("#4A1F96", "#9557EE"), ("#8A3F0E", "#F0A23A"),
    ];

    /// <summary>Cell grounds per quality: a vertical gradient from the deep to the light tone.</summary>
    public static readonly Sprite[] CellBackgrounds =
    [
        .. QualityGrounds.Select((g, i) => Sprite.LinearGradient(Color.FromHex(g.Deep), Color.FromHex(g.Light), 90, 30, $"nft-cell-{i}")),
    ];

    /// <summary>The glowing base under a cell's picture, per quality.</summary>
    public static readonly Sprite[] CellSoles =
    [
        .. QualityColors.Select((c, i) => Sprite.RadialGradient(c.WithAlpha(0.85f), c.WithAlpha(0), $"nft-sole-{i}")),
    ];

    /// <summary>Battery colours, low to high.</summary>
    public static readonly Color[] BatteryColors = [Color.FromHex("#FF5A67"), Color.FromHex("#FFC83D"), Color.FromHex("#3DDC84")];

    public static readonly Color ActiveAllTab = Color.FromHex("#7A5AF0");
    public static readonly Color InactiveAllTab = Color.FromHex("#E9E4FA");
    public static readonly Color ActiveTab = Color.FromHex("#FA558A");
    public static readonly Color InactiveTabText = Color.FromHex("#4A3F7A");

    /// <summary>The card frame's colour while no tutor is equipped.</summary>
    public static readonly Color EmptyFrame = Color.FromHex("#6A6390");
    public static readonly Color LevelMask = Color.FromHex("#0C0826").WithAlpha(0.55f);
    public static readonly Color FreezeMask = Color.FromHex("#9FE4FF").WithAlpha(0.5f);
    public static readonly Color Ice = Color.FromHex("#D8F5FF");

    public static readonly Sprite ScreenBackdrop = Sprite.LinearGradient(Color.FromHex("#120C33"), Color.FromHex("#3A2A86"), 90, 0, "nft-backdrop");
    public static readonly Sprite InventoryPanel = Sprite.LinearGradient(Color.FromHex("#1B1345"), Color.FromHex("#2C2070"), 90, 56, "nft-inventory");
    public static readonly Sprite CardFace = Sprite.LinearGradient(Color.FromHex("#241A5C"), Color.FromHex("#4B37A8"), 90, 44, "nft-card");
    public static readonly Sprite CardFrame = Sprite.RoundedRect(44, 10, "nft-card-frame");
    public static readonly Sprite CellFrame = Sprite.RoundedRect(30, 5, "nft-cell-frame");
    public static readonly Sprite CellMask = Sprite.RoundedRect(30, name: "nft-cell-mask");
    public static readonly Sprite InfoPanel = Sprite.RoundedRect(36, name: "nft-info");
    public static readonly Sprite Tab = Sprite.RoundedRect(34, name: "nft-tab");
    public static readonly Sprite BatteryBody = Sprite.RoundedRect(12, 5, "nft-battery-body");
    public static readonly Sprite BatterySegment = Sprite.RoundedRect(5, name: "nft-battery-segment");
    public static readonly Sprite Halo = Sprite.RadialGradient(Color.FromHex("#FFE27A").WithAlpha(0.9f), Color.FromHex("#FFC83D").WithAlpha(0), "nft-halo");
    public static readonly Sprite TutorPlaceholder = Sprite.RadialGradient(Color.FromHex("#B9A8FF"), Color.FromHex("#4B37A8").WithAlpha(0), "nft-tutor-placeholder");
    public static readonly Sprite PopupFace = Sprite.LinearGradient(Color.FromHex("#2C2070"), Color.FromHex("#5A3FC4"), 90, 48, "nft-popup");
    public static readonly Sprite LinkActive = Sprite.LinearGradient(Color.FromHex("#F08A12"), Color.FromHex("#FFC83D"), 90, 40, "nft-link-active");
    public static readonly Sprite LinkInactive = Sprite.LinearGradient(Color.FromHex("#3A2A86"), Color.FromHex("#6A4BE0"), 90, 40, "nft-link-inactive");
    public static readonly Sprite Snowflake = Sprite.Star(6, 0.25f, "nft-snowflake");
    public static readonly Sprite Hourglass = Sprite.FromShape(VectorShape.Polygon([new(0.1f, 1f), new(0.9f, 1f), new(0.5f, 0.5f)]), name: "nft-hourglass-top");
    public static readonly Sprite HourglassBottom = Sprite.FromShape(VectorShape.Polygon([new(0.5f, 0.5f), new(0.9f, 0f), new(0.1f, 0f)]), name: "nft-hourglass-bottom");

    /// <summary>The won tutor's stage: rays turning behind it and a ring of lamps around it, one lit at a time.</summary>
    public static readonly Sprite PrizeRays = Sprite.Star(18, 0.16f, "nft-prize-rays");
    public static readonly Color PrizeRaysTint = Color.FromHex("#FFE9A3").WithAlpha(0.42f);
    public static readonly Sprite Lamp = Sprite.Circle("nft-lamp");
    public static readonly Color[] LampColors = [Color.FromHex("#FFF6D6").WithAlpha(0.75f), Color.FromHex("#FF8FC8").WithAlpha(0.75f)];
    public static readonly Color LampLit = Color.FromHex("#FFD23D");

    /// <summary>The reel's stand-ins for tutors the user has not got: a glowing disc in each quality colour, marked "?".</summary>
    public static readonly Sprite[] MysteryTutors =
    [
        .. QualityColors.Select((c, i) => Sprite.RadialGradient(Color.Lerp(c, Color.White, 0.35f), Color.Lerp(c, Color.FromHex("#120C33"), 0.55f), $"nft-mystery-tutor-{i}")),
    ];
}
