using System.Numerics;
using Pathway.Ui.Graphics;

namespace Pathway.Module.Art;

/// <summary>Pictures of a stage point: its face per colour band, the current-stage face, the lock, the stars, the token marker.</summary>
public static class StagePointArt
{
    public const float NORMAL_SIZE = 132f;
    public const float BIG_SIZE = 176f;

    public static readonly Sprite Rim = Sprite.Circle("point-rim");
    public static readonly Sprite Base = Sprite.Circle("point-base");
    public static readonly Sprite Gloss = Sprite.Circle("point-gloss");
    public static readonly Sprite[] NormalIcons = [.. MapPalette.Bands.Select((b, i) => Sprite.RadialGradient(b.Light, b.Deep, $"point-band{i}"))];
    public static readonly Sprite[] BigIcons = [.. MapPalette.Bands.Select((b, i) => Sprite.RadialGradient(Lighten(b.Light), b.Deep, $"point-big-band{i}"))];
    // The current stage is deep teal, a hue none of the colour bands uses, dark enough at its centre for the white number.
    public static readonly Sprite CurrentNormal = Sprite.RadialGradient(Color.FromHex("#0E7F86"), Color.FromHex("#065A57"), "point-current");
    public static readonly Sprite CurrentBig = Sprite.RadialGradient(Color.FromHex("#0F8088"), Color.FromHex("#05544F"), "point-current-big");
    public static readonly Sprite LockedFace = Sprite.RadialGradient(Color.FromHex("#B4AFCB"), Color.FromHex("#6F6990"), "point-locked");
    public static readonly Sprite LightStar = Sprite.FromShape(VectorShape.Star(5, 0.48f), name: "star-light");
    public static readonly Sprite DarkStar = Sprite.FromShape(VectorShape.Star(5, 0.48f), name: "star-dark");
    public static readonly Sprite LockBody = Sprite.RoundedRect(8, name: "lock-body");
    public static readonly Sprite LockShackle = Sprite.Ring(7, "lock-shackle");
    public static readonly Sprite Coin = Sprite.RadialGradient(Color.FromHex("#FFE58A"), Color.FromHex("#E39B16"), "coin");
    public static readonly Sprite CoinRing = Sprite.Ring(5, "coin-ring");

    /// <summary>Colour of a lit star (the star sprites are tinted white, so the colour lives here).</summary>
    public static readonly Color LightStarColor = Color.FromHex("#FFD23F");

    /// <summary>Colour of an unearned star.</summary>
    public static readonly Color DarkStarColor = Color.FromHex("#3A3163").WithAlpha(0.85f);

    /// <summary>Positions of the three stars above a point of the given size: an arc over its top.</summary>
    public static Vector2[] StarPositions(float size) =>
    [
        new(-size * 0.36f, size * 0.46f),
        new(0, size * 0.58f),
        new(size * 0.36f, size * 0.46f),
    ];

    private static Color Lighten(Color c) => Color.Lerp(c, Color.White, 0.25f);
}
