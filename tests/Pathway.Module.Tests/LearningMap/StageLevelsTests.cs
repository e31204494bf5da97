/*
 * Checks the level arithmetic behind the stage path with plain calls and no scene. Levels count
 * from 1 and are grouped in pieces of five, so most cases sit on either side of a boundary, such
 * as 5 and 6.
 */
using Pathway.Module.LearningMap;
using Xunit;

namespace Pathway.Module.Tests.LearningMap;

public class StageLevelsTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 6)]
    [InlineData(10, 6)]
    [InlineData(62, 61)]
    [InlineData(63, 61)]
    [InlineData(600, 596)]
    [InlineData(601, 601)]
    public void Start_level_is_the_first_level_of_the_piece_of_five(int level, int start)
    {
        Assert.Equal(start, StageLevels.GetStartLevelByCurrentLevel(level));
        // The formula restates the table: for level 63, 62 % 5 is 2, and 63 - 2 gives 61.
        Assert.Equal(level - ((level - 1) % 5), StageLevels.GetStartLevelByCurrentLevel(level));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 6)]
    [InlineData(5, 6)]
    [InlineData(6, 11)]
    [InlineData(600, 601)]
    [InlineData(603, 606)]
    public void Max_start_level_is_the_piece_after_the_last_stage(int stages, int maxStart)
    {
        Assert.Equal(maxStart, StageLevels.MaxStartLevel(stages));
    }

    /// <summary>
    /// The result is the smaller of the user's level and stages + 1, so 900 with 600 stages becomes
    /// 601.
    /// </summary>
    [Theory]
    [InlineData(24, 600, 24)]
    [InlineData(600, 600, 600)]
    [InlineData(601, 600, 601)]
    [InlineData(900, 600, 601)]
    [InlineData(1, 0, 1)]
    public void Current_level_stops_one_past_the_last_stage(int user, int stages, int current)
    {
        Assert.Equal(current, StageLevels.CurrentLevel(user, stages));
    }

    /// <summary>
    /// Level 41 with k 10 is in block 4, and 4 % 4 wraps to band 0. Zero bands must give 0 rather
    /// than divide by zero.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 4, 0)]
    [InlineData(10, 10, 4, 0)]
    [InlineData(11, 10, 4, 1)]
    [InlineData(40, 10, 4, 3)]
    [InlineData(41, 10, 4, 0)]
    [InlineData(6, 5, 4, 1)]
    [InlineData(21, 5, 4, 0)]
    [InlineData(7, 10, 0, 0)]
    public void Colour_band_cycles_every_k_levels(int level, int k, int bands, int band)
    {
        Assert.Equal(band, StageLevels.ColourBand(level, k, bands));
    }
}
