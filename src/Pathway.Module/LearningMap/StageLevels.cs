namespace Pathway.Module.LearningMap;

/// <summary>Level arithmetic of the stage path: pieces of five levels, colour bands and the last piece.</summary>
public static class StageLevels
{
    /// <summary>Levels per piece.</summary>
    public const int PIECE_LEVELS = 5;

    /// <summary>A user above this level gets a path built around the user instead of from level 1.</summary>
    public const int BUILD_FROM_START_MAX_LEVEL = 62;

    /// <summary>More live pieces than this and a page sheds <see cref="SHED_PIECES"/> at the far end first.</summary>
    public const int MAX_LIVE_PIECES = 62;

    /// <summary>Pieces shed at once, and the most pieces one page adds.</summary>
    public const int SHED_PIECES = 31;

    /// <summary>Start level of the piece holding <paramref name="level"/>: n - ((n - 1) mod 5).</summary>
    public static int GetStartLevelByCurrentLevel(int level) => (level % 5) switch
    {
        1 => level,
        2 => level - 1,
        3 => level - 2,
        4 => level - 3,
        _ => level - 4,
    };

    /// <summary>Index of the piece starting at <paramref name="startLevel"/> (0 for the first piece).</summary>
    public static int PieceIndex(int startLevel) => (startLevel - 1) / 5;

    /// <summary>Start of the piece after the last stage's piece; 1 when there are no stages.</summary>
    public static int MaxStartLevel(int stageCount) => stageCount <= 0 ? 1 : GetStartLevelByCurrentLevel(stageCount) + 5;

    /// <summary>The highest unlocked level: the user's level, or one past the last stage when the user is beyond it.</summary>
    public static int CurrentLevel(int userLevel, int stageCount) => stageCount < userLevel ? stageCount + 1 : userLevel;

    /// <summary>Colour band of a point: ((level - 1) / levelsPerBand) mod bandCount (10 levels per band on the main arena, 5 in listening mode).</summary>
    public static int ColourBand(int level, int levelsPerBand, int bandCount)
    {
        if (bandCount <= 0)
        {
            return 0;
        }

        var band = (level - 1) / levelsPerBand % bandCount;
        return band < 0 ? band + bandCount : band;
    }
}
