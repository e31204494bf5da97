using System.Numerics;

namespace Pathway.Module.LearningMap;

/// <summary>
/// The fixed layout tables of the stage path: positions of the five points, line segments and token markers of a
/// piece (anchored at the piece's top centre), the coming-soon overlay heights and the decoration offsets.
/// </summary>
public static class StagePathLayout
{
    /// <summary>Height of one piece; the tables' last point of a piece meets the next piece's first segment at this pitch.</summary>
    public const float PIECE_HEIGHT = 736f;

    /// <summary>Height of the coming-soon overlay.</summary>
    public const float COMINGSOON_HEIGHT = 1800f;

    public static readonly IReadOnlyList<PieceSlot> TableA =
    [
        Slot(-12, -628, 54, -584, 156, 76, -44),
        Slot(95, -392, 57, -500, 64, 58, -62),
        Slot(347, -415, 241, -407, -6, 85, -39),
        Slot(380, -134, 395, -249, 83, 52.4f, -65.3f),
        Slot(58, 1, 244, -58, 158, 92.9f, 19.2f),
    ];

    public static readonly IReadOnlyList<PieceSlot> TableB =
    [
        Slot(-307, -741, -120, -737, 177, 65.1f, -51.9f),
        Slot(-317, -442, -300, -577, 93, 59, -50),
        Slot(-178, -216, -234, -327, 56, 56.2f, -57.2f),
        Slot(99, -248, -70, -236, -8, 69.6f, -41.6f),
        Slot(187, 1, 157, -118, 65, 69.2f, -48.8f),
    ];

    public static readonly IReadOnlyList<PieceSlot> TableC =
    [
        Slot(-255, -683, -98, -696, 173, 64, -56),
        Slot(-136, -412, -177, -530, 67, 58, -56),
        Slot(205, -471, 30, -440, -9, 62, -56),
        Slot(76, -229, 150, -350, 118, 96, 5),
        Slot(187, 1, 139, -104, 63, 84, -35),
    ];

    public static readonly IReadOnlyList<PieceSlot> TableD =
    [
        Slot(-84, -611, 41, -669, 156, 95, 3),
        Slot(-188, -331, -130, -465, 112, 80, -47),
        Slot(101, -236, -34, -293, 20, 93, 14),
        Slot(318, -96, 220, -169, 31, 73, -51),
        Slot(67, 33, 179, -18, 155, 95, 2),
    ];

    public static readonly IReadOnlyList<PieceSlot> TableLF =
    [
        Slot(-365, -525, -268, -595, 135, 0, 0),
        Slot(-175, -330, -268, -426, 45, 0, 0),
        Slot(95, -425, -45, -370, -20, 0, 0),
        Slot(360, -280, 230, -370, 25, 0, 0),
        Slot(260, 45, 290, -95, 115, 0, 0),
    ];

    public static readonly IReadOnlyList<PieceSlot> TableL =
    [
        Slot(-10, -580, 80, -615, 145, 0, 0),
        Slot(-240, -450, -115, -515, 155, 0, 0),
        Slot(-320, -200, -275, -315, 110, 0, 0),
        Slot(-45, -125, -170, -170, 15, 0, 0),
        Slot(260, 45, 100, -75, 25, 0, 0),
    ];

    /// <summary>Table of a main arena piece: A for start 1, B for start 6, then C for odd and D for even piece indexes.</summary>
    public static IReadOnlyList<PieceSlot> ForMainArenaPiece(int startLevel)
    {
        if (startLevel < 6)
        {
            return TableA;
        }

        if (startLevel < 11)
        {
            return TableB;
        }

        return StageLevels.PieceIndex(startLevel) % 2 == 1 ? TableC : TableD;
    }

    /// <summary>Table of a listening piece: LF for the first piece, L for every other.</summary>
    public static IReadOnlyList<PieceSlot> ForListeningPiece(int startLevel) => startLevel < 5 ? TableLF : TableL;

    /// <summary>Y position of the coming-soon overlay in the piece holding the last of <paramref name="stageCount"/> stages.</summary>
    public static float ComingSoonOffsetMainArena(int stageCount) => Mod(stageCount, 10) switch
    {
        1 => 300,
        2 => 585,
        3 => 685,
        4 => 820,
        5 => 950,
        6 => 235,
        7 => 505,
        8 => 505,
        9 => 690,
        _ => 920,
    };

    /// <summary>Y position of the coming-soon overlay in listening mode, by the number of topics.</summary>
    public static float ComingSoonOffsetListening(int topicCount) => Mod(topicCount, 5) switch
    {
        1 => 350,
        2 => 475,
        3 => 720,
        4 => 800,
        _ => 1100,
    };

    /// <summary>The decoration group a main arena piece shows: ((s - 1) / 5) mod the number of groups.</summary>
    public static int DecorGroupIndex(int startLevel, int groupCount) =>
        groupCount <= 0 ? -1 : Mod(StageLevels.PieceIndex(startLevel), groupCount);

    /// <summary>Positions of children 0 and 1 of decoration group 0 or 1; null for groups that keep their template positions.</summary>
    public static Vector2[]? DecorOffsets(int startLevel, int group)
    {
        var early = startLevel <= 10;
        return group switch
        {
            0 when early => [new(-107, 116), new(-446, 218)],
            1 when early => [new(386, 56), new(-9, -107)],
            0 => [new(-113, 293), new(-415, -76)],
            1 => [new(386, 56), new(-257, 260)],
            _ => null,
        };
    }

    /// <summary>Length of a line segment: twice the distance from its centre to the point it leads into.</summary>
    public static float LineLength(PieceSlot slot) => 2f * Vector2.Distance(slot.Line, slot.Point);

    private static int Mod(int value, int n) => ((value % n) + n) % n;

    private static PieceSlot Slot(float px, float py, float lx, float ly, float rotation, float tx, float ty) =>
        new(new Vector2(px, py), new Vector2(lx, ly), rotation, new Vector2(tx, ty));
}
