namespace Pathway.Module.LearningMap;

public sealed partial class InfinityScrollUI
{
    /// <summary>Pages upward: fetches the stages above the highest piece, adds pieces above, keeps the view on that piece.</summary>
    public void SpawnMoreNextLevelPaths(bool isArenaPath)
    {
        if (isSpawning || lstLevelPath.Count == 0 || lstLevelPath[^1].GetStartLevel() >= maxStartLevel)
        {
            return;
        }

        var t = lstLevelPath[^1].GetStartLevel();
        BeginPage();
        FetchPage(up: true, t - 1, () =>
        {
            SpawnNextLevelPaths(t + StageLevels.PIECE_LEVELS);
            AfterFrames(1, () => EndPage(t));
        });
    }

    /// <summary>Pages downward: fetches the stages below the lowest piece, adds pieces below, keeps the view where it was.</summary>
    public void SpawnMorePrevLevelPaths(bool isArenaPath)
    {
        if (isSpawning || lstLevelPath.Count == 0 || lstLevelPath[0].GetStartLevel() <= 1)
        {
            return;
        }

        var r = lstLevelPath[Math.Min(3, lstLevelPath.Count - 1)].GetStartLevel();
        var b = lstLevelPath[0].GetStartLevel();
        BeginPage();
        FetchPage(up: false, b - 1, () =>
        {
            SpawnPrevLevelPaths(b - StageLevels.PIECE_LEVELS);
            AfterFrames(1, () => EndPage(r));
        });
    }

    private void BeginPage()
    {
        if (scrollRect is not null)
        {
            scrollRect.StopMovement();
            scrollRect.Vertical = false;
            scrollRect.Enabled = false;
        }

        playerIcon?.SetActive(false);
        isSpawning = true;
    }

    private void EndPage(int anchorStart)
    {
        ScrollToPieceStarting(anchorStart);
        ResetPlayerPosition();
        if (scrollRect is not null)
        {
            scrollRect.Enabled = true;
            scrollRect.Vertical = true;
        }

        isSpawning = false;
        RestartFilling(newPath: false);
        FillMissingStages();
    }

    private void FetchPage(bool up, int mark, Action completed)
    {
        // Listening paths hold all their topics already; only the main arena fetches stage pages.
        if (MainArena is null || !isMainArena)
        {
            completed();
            return;
        }

        if (up)
        {
            MainArena.UpdateListStagesUpSide(mark, completed);
        }
        else
        {
            MainArena.UpdateListStagesDownSide(mark, completed);
        }
    }
}
