namespace Pathway.Module.LearningMap;

/// <summary>The face rules of a stage point.</summary>
public static class StagePointFaces
{
    /// <summary>Stars of a point without a result.</summary>
    public const int NO_RESULT = -99;

    /// <summary>
    /// Main arena: beyond the user's level locked; with a result finished with its stars; the user's own level current;
    /// a passed level without a result finished with 0 stars.
    /// </summary>
    public static (StagePointFace Face, int Stars) ForMainArena(int level, int userLevel, int stars)
    {
        if (level > userLevel)
        {
            return (StagePointFace.Locked, stars);
        }

        if (stars >= 0)
        {
            return (StagePointFace.Finished, stars);
        }

        return level == userLevel ? (StagePointFace.Current, stars) : (StagePointFace.Finished, 0);
    }

    /// <summary>Listening mode: beyond the user's level locked; without a result current; else finished with its stars.</summary>
    public static (StagePointFace Face, int Stars) ForListening(int level, int userLevel, int stars, bool hasResult)
    {
        if (level > userLevel)
        {
            return (StagePointFace.Locked, stars);
        }

        return hasResult ? (StagePointFace.Finished, stars) : (StagePointFace.Current, stars);
    }
}
