using System.Numerics;
using Pathway.Ui.Graphics;

namespace Pathway.Module.Art;

/// <summary>Pictures of the map itself: the sky backdrop tiles, the road segments, decorations and the coming-soon overlay.</summary>
public static class MapArt
{
    /// <summary>Pieces between two sky colour stops.</summary>
    public const int PIECES_PER_SKY_STOP = 4;

    private static readonly Sprite[] SkyTiles =
    [
        .. Enumerable.Range(0, PIECES_PER_SKY_STOP * MapPalette.SkyStops.Length)
            .Select(k => Sprite.LinearGradient(SkyAt(k), SkyAt(k + 1), 90, 0, $"sky{k}")),
    ];

    public static readonly Sprite Road = Sprite.RoundedRect(18, name: "road");
    public static readonly Sprite RoadEdge = Sprite.RoundedRect(24, name: "road-edge");
    public static readonly Sprite LockedRoad = Sprite.LinearGradient(Color.FromHex("#A59FC0"), Color.FromHex("#8C86A8"), 90, 18, "road-locked");
    public static readonly Sprite[] BandRoads =
    [
        .. MapPalette.Bands.Select((b, i) => Sprite.LinearGradient(b.Deep, b.Light, 90, 18, $"road-band{i}")),
    ];

    public static readonly Sprite Glow = Sprite.RadialGradient(Color.FromHex("#FFE9A6"), Color.FromHex("#FFC83D").WithAlpha(0), "glow");
    public static readonly Sprite Planet = Sprite.RadialGradient(Color.FromHex("#FFB36B"), Color.FromHex("#C9475E"), "planet");
    public static readonly Sprite PlanetCool = Sprite.RadialGradient(Color.FromHex("#8FE3FF"), Color.FromHex("#3E5BD6"), "planet-cool");
    public static readonly Sprite Moon = Sprite.RadialGradient(Color.FromHex("#FFFFFF"), Color.FromHex("#BDB5E6"), "moon");
    public static readonly Sprite PlanetRing = Sprite.Ring(7, "planet-ring");
    public static readonly Sprite Sparkle = Sprite.Star(4, 0.3f, "sparkle");
    public static readonly Sprite Dot = Sprite.Circle("dot");
    public static readonly Sprite Cloud = Sprite.RoundedRect(60, name: "cloud");
    public static readonly Sprite ComingSoonFade = Sprite.LinearGradient(Color.FromHex("#1A1240").WithAlpha(0), Color.FromHex("#1A1240").WithAlpha(0.94f), 90, 0, "comingsoon-fade");
    public static readonly Sprite ComingSoonBody = Sprite.RoundedRect(0, name: "comingsoon-body");

    /// <summary>The sky colour at a height of the map measured in pieces from level 1.</summary>
    public static Color SkyAt(float piece)
    {
        var stops = MapPalette.SkyStops;
        var t = piece / PIECES_PER_SKY_STOP;
        var i = (int)MathF.Floor(t);
        var f = t - i;
        var a = stops[((i % stops.Length) + stops.Length) % stops.Length];
        var b = stops[(((i + 1) % stops.Length) + stops.Length) % stops.Length];
        return Color.Lerp(a, b, f);
    }

    /// <summary>The backdrop tile of one piece: a vertical gradient from the sky at its bottom to the sky at its top.</summary>
    public static Sprite SkyTile(int pieceIndex)
    {
        var cycle = SkyTiles.Length;
        return SkyTiles[((pieceIndex % cycle) + cycle) % cycle];
    }

    /// <summary>Positions of the small background stars of a tile, fixed per tile so the sky does not flicker.</summary>
    public static Vector2[] StarField(int seed, int count, Vector2 size)
    {
        var random = new Random(seed);
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            points[i] = new Vector2((float)((random.NextDouble() - 0.5) * size.X), (float)((random.NextDouble() - 0.5) * size.Y));
        }

        return points;
    }
}
