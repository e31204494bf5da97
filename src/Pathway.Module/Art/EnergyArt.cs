/*
 * Supplies the sprites and colours of the energy popup and hearts widget as static values, built
 * once and shared. Nothing here picks a state: the caller chooses between paired sprites, such as
 * the locked and unlocked advert button or the plain and infinity heart badge.
 */
using Pathway.Ui.Graphics;

namespace Pathway.Module.Art;

/// <summary>Pictures of the energy popup and the hearts widget: option cards, the advert button in its two states, hearts.</summary>
public static class EnergyArt
{
    public static readonly Sprite Panel = Sprite.LinearGradient(Color.FromHex("#FFF7E8"), Color.FromHex("#FFFFFF"), 90, 56, "energy-panel");
    public static readonly Sprite FreeCard = Sprite.LinearGradient(Color.FromHex("#0F6B44"), Color.FromHex("#1E9E62"), 90, 36, "energy-free-card");
    public static readonly Sprite PremiumCard = Sprite.LinearGradient(Color.FromHex("#3A2A86"), Color.FromHex("#6A4BE0"), 90, 36, "energy-premium-card");
    /// <summary>
    /// Has the same angle and fourth argument (90, 44) as LockedAds, so switching state recolours
    /// the button without altering its outline.
    /// </summary>
    public static readonly Sprite UnlockedAds = Sprite.LinearGradient(Color.FromHex("#D93A72"), Color.FromHex("#FF7AA5"), 90, 44, "ads-unlocked");
    public static readonly Sprite LockedAds = Sprite.LinearGradient(Color.FromHex("#5E5880"), Color.FromHex("#7C769C"), 90, 44, "ads-locked");
    public static readonly Sprite PremiumButton = Sprite.LinearGradient(Color.FromHex("#F08A12"), Color.FromHex("#FFC83D"), 90, 44, "premium-button");
    /// <summary>
    /// Fades from opaque to clear within one hue, so its edge blends into whatever lies behind.
    /// </summary>
    public static readonly Sprite Halo = Sprite.RadialGradient(Color.FromHex("#FFE27A"), Color.FromHex("#FFE27A").WithAlpha(0), "energy-halo");
    public static readonly Sprite Notice = Sprite.RoundedRect(36, name: "energy-notice");
    public static readonly Sprite HeartLobe = Sprite.Circle("heart-lobe");
    /// <summary>
    /// Points downwards, with its flat top at 0.62 of the height; the upper 0.38 stays empty,
    /// leaving room for the round lobes of a heart.
    /// </summary>
    public static readonly Sprite HeartTip = Sprite.FromShape(VectorShape.Polygon([new(0.03f, 0.62f), new(0.97f, 0.62f), new(0.5f, 0f)]), name: "heart-tip");
    public static readonly Sprite HeartBadge = Sprite.RadialGradient(Color.FromHex("#FF8DB3"), Color.FromHex("#D93A72"), "heart-badge");
    /// <summary>
    /// Gold in place of HeartBadge's pink; both are radial, so they can be exchanged in the same
    /// spot.
    /// </summary>
    public static readonly Sprite HeartInfinityBadge = Sprite.RadialGradient(Color.FromHex("#FFE27A"), Color.FromHex("#F08A12"), "heart-badge-infinity");
    public static readonly Sprite PillEdge = Sprite.RoundedRect(40, 3, "widget-pill-edge");
    public static readonly Sprite ButtonShade = Sprite.RoundedRect(44, name: "button-shade");
    public static readonly Color Heart = Color.FromHex("#FA3E6B");
    public static readonly Color Inactive = Color.FromHex("#8FB7A2");
    public static readonly Color FreeInk = Color.FromHex("#DFF7EA");
}
