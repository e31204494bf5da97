/*
 * Pins the tables and offsets that place stage points, road segments, decorations and the coming
 * soon overlay. Pure lookups are compared with fixed values, and one geometric test checks that
 * the tables fit together where two pieces meet. Changing a table therefore means keeping both its
 * own values and its joins with the neighbouring pieces valid.
 */
using System.Numerics;
using Pathway.Module.LearningMap;
using Xunit;

namespace Pathway.Module.Tests.LearningMap;

public class StagePathLayoutTests
{
    /// <summary>
    /// The first two pieces have tables of their own; after that the piece index (start - 1) / 5
    /// decides, even for D and odd for C. Start 596 has index 119 and gets C, 601 has index 120 and
    /// gets D.
    /// </summary>
    [Theory]
    [InlineData(1, "A")]
    [InlineData(6, "B")]
    [InlineData(11, "D")]
    [InlineData(16, "C")]
    [InlineData(21, "D")]
    [InlineData(26, "C")]
    [InlineData(596, "C")]
    [InlineData(601, "D")]
    public void Main_arena_pieces_pick_their_table_by_start_and_piece_index(int start, string table)
    {
        var expected = table switch
        {
            "A" => StagePathLayout.TableA,
            "B" => StagePathLayout.TableB,
            "C" => StagePathLayout.TableC,
            _ => StagePathLayout.TableD,
        };
        Assert.Same(expected, StagePathLayout.ForMainArenaPiece(start));
    }

    [Fact]
    public void Listening_first_piece_uses_its_own_table()
    {
        Assert.Same(StagePathLayout.TableLF, StagePathLayout.ForListeningPiece(1));
        Assert.Same(StagePathLayout.TableL, StagePathLayout.ForListeningPiece(6));
        Assert.Equal(new Vector2(-365, -525), StagePathLayout.TableLF[0].Point);
        Assert.Equal(new Vector2(100, -75), StagePathLayout.TableL[4].Line);
    }

    [Fact]
    public void Tables_hold_the_documented_corner_values()
    {
        Assert.Equal(new PieceSlot(new(-12, -628), new(54, -584), 156, new(76, -44)), StagePathLayout.TableA[0]);
        Assert.Equal(new PieceSlot(new(187, 1), new(157, -118), 65, new(69.2f, -48.8f)), StagePathLayout.TableB[4]);
        Assert.Equal(new PieceSlot(new(76, -229), new(150, -350), 118, new(96, 5)), StagePathLayout.TableC[3]);
        Assert.Equal(new PieceSlot(new(67, 33), new(179, -18), 155, new(95, 2)), StagePathLayout.TableD[4]);
    }

    /// <summary>
    /// The pairs follow the path upwards, A, B, D, C, D, so both joins of the repeating part are
    /// covered.
    /// </summary>
    public static TheoryData<IReadOnlyList<PieceSlot>, IReadOnlyList<PieceSlot>> PieceJoins => new()
    {
        { StagePathLayout.TableA, StagePathLayout.TableB },
        { StagePathLayout.TableB, StagePathLayout.TableD },
        { StagePathLayout.TableD, StagePathLayout.TableC },
        { StagePathLayout.TableC, StagePathLayout.TableD },
    };

    [Theory]
    [MemberData(nameof(PieceJoins))]
    public void First_segment_of_a_piece_reaches_the_last_point_of_the_piece_below(IReadOnlyList<PieceSlot> below, IReadOnlyList<PieceSlot> above)
    {
        // The segment runs from the piece's first point through its centre; its far end must land inside the
        // point below (points are about 130 units wide) for the road to read as one line.
        var first = above[0];
        // Line is the segment's centre, so mirroring the first point through it gives the far end,
        // 2 * Line - Point.
        var farEnd = first.Line + (first.Line - first.Point);
        // The lower piece's last point is shifted down by one piece height to express it in the
        // upper piece's coordinates before measuring.
        var belowPoint = below[4].Point - new Vector2(0, StagePathLayout.PIECE_HEIGHT);
        Assert.InRange(Vector2.Distance(farEnd, belowPoint), 0, 45);
    }

    /// <summary>
    /// The ten cases run through every remainder once: 600 leaves 0 and gives 920, 609 leaves 9 and
    /// gives 690.
    /// </summary>
    [Theory]
    [InlineData(600, 920)]
    [InlineData(601, 300)]
    [InlineData(602, 585)]
    [InlineData(603, 685)]
    [InlineData(604, 820)]
    [InlineData(605, 950)]
    [InlineData(606, 235)]
    [InlineData(607, 505)]
    [InlineData(608, 505)]
    [InlineData(609, 690)]
    public void Coming_soon_overlay_height_follows_the_stage_count_mod_10(int stages, float y)
    {
        Assert.Equal(y, StagePathLayout.ComingSoonOffsetMainArena(stages));
    }

    /// <summary>
    /// Listening repeats every five topics instead, so 34 leaves 4 and gives 800.
    /// </summary>
    [Theory]
    [InlineData(30, 1100)]
    [InlineData(31, 350)]
    [InlineData(32, 475)]
    [InlineData(33, 720)]
    [InlineData(34, 800)]
    public void Listening_coming_soon_overlay_follows_the_topic_count_mod_5(int topics, float y)
    {
        Assert.Equal(y, StagePathLayout.ComingSoonOffsetListening(topics));
    }

    /// <summary>
    /// The group is the piece index modulo the group count: start 16 has index 3, and 3 % 2 is 1.
    /// Offsets depend on the start as well, since 1 and 11 share group 0 but move their children
    /// differently.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0, -107, 116, -446, 218)]
    [InlineData(6, 2, 1, 386, 56, -9, -107)]
    [InlineData(11, 2, 0, -113, 293, -415, -76)]
    [InlineData(16, 2, 1, 386, 56, -257, 260)]
    public void Decoration_groups_alternate_and_move_their_first_two_children(int start, int groups, int group, float x0, float y0, float x1, float y1)
    {
        Assert.Equal(group, StagePathLayout.DecorGroupIndex(start, groups));
        var offsets = StagePathLayout.DecorOffsets(start, group);
        Assert.NotNull(offsets);
        Assert.Equal([new Vector2(x0, y0), new Vector2(x1, y1)], offsets);
    }

    /// <summary>
    /// Start 11 has index 2, which with three groups selects group 2. Null there means no offsets
    /// to apply, so callers must handle it.
    /// </summary>
    [Fact]
    public void Groups_beyond_the_first_two_keep_their_template_positions()
    {
        Assert.Equal(2, StagePathLayout.DecorGroupIndex(11, 3));
        Assert.Null(StagePathLayout.DecorOffsets(11, 2));
    }
}
