namespace Pathway.Module.LearningMap;

// The stage window holds 180 stages while the live pieces reach further (31 pieces each way around the user, up
// to 93 pieces after paging), so a piece can be built while its levels lie outside the window, and stays without
// its stages after the window has moved on. After a build or a page, pages below the highest level still without
// its stage are fetched until every live level up to the last stage has its stage; each page fills in only the
// points still missing theirs, so points set up from an earlier window keep their stages and stars.
public sealed partial class InfinityScrollUI
{
    private readonly HashSet<int> _triedFillMarks = [];
    private int _fillGeneration;

    /// <summary>Levels of live pieces, up to the last stage, whose points have no stage yet, lowest first.</summary>
    public List<int> MissingLevels()
    {
        var missing = new List<int>();
        foreach (var piece in lstLevelPath)
        {
            foreach (var point in piece.lstLevelPoint)
            {
                if (point.myLevel >= 1 && point.myLevel <= maxLevelInput && !point.HasStage)
                {
                    missing.Add(point.myLevel);
                }
            }
        }

        missing.Sort();
        return missing;
    }

    /// <summary>Forgets the pages asked for so far: the window or the pieces changed, so they may fill again.</summary>
    private void RestartFilling(bool newPath)
    {
        _triedFillMarks.Clear();
        if (newPath)
        {
            _fillGeneration++;
        }
    }

    private void FillMissingStages()
    {
        if (!isMainArena || MainArena is null || isSpawning)
        {
            return;
        }

        var missing = MissingLevels();
        if (missing.Count == 0)
        {
            return;
        }

        // A page ending at the highest missing level; a mark asked already (its reply failed or lacked the
        // stages) is not asked again until the next page, so a failing server cannot make this loop.
        var mark = missing[^1] - 1;
        if (!_triedFillMarks.Add(mark))
        {
            return;
        }

        var generation = _fillGeneration;
        isSpawning = true;
        MainArena.UpdateListStagesDownSide(mark, () =>
        {
            if (generation != _fillGeneration || IsDestroyed)
            {
                return;
            }

            FillInPoints();
            isSpawning = false;
            FillMissingStages();
            PageIfAtAnEdge();
        });
    }

    /// <summary>An edge reached while a fill held paging pages now: the view may not move again to ask.</summary>
    private void PageIfAtAnEdge()
    {
        if (!isSpawning && scrollRect is not null && scrollRect.Node.GetComponent<DragOnScrollView>() is { } watcher)
        {
            watcher.OnScrollChanged(scrollRect.NormalizedPosition);
        }
    }

    private void FillInPoints()
    {
        foreach (var piece in lstLevelPath)
        {
            foreach (var point in piece.lstLevelPoint)
            {
                if (!point.HasStage && MainArena!.FindStageByLevel(point.myLevel) is not null)
                {
                    point.InitMainArenaLevelPoint(controller, point.myLevel, point.playerLevel);
                }
            }
        }
    }
}
