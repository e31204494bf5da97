namespace Pathway.Module.LearningMap;

// Built pieces can reach further than the stage window (31 pieces each way around the user against a window of
// 180 stages centred on the user), which would leave passed stages without their stage and stars. After a build
// or a page, one page below the highest such level fills them in and those pieces are set up again.
public sealed partial class InfinityScrollUI
{
    private int _lastFillMark = -1;

    /// <summary>Passed levels of live pieces that have no stage in the window, lowest first.</summary>
    public List<int> MissingPassedLevels()
    {
        var missing = new List<int>();
        foreach (var piece in lstLevelPath)
        {
            foreach (var point in piece.lstLevelPoint)
            {
                if (point.myLevel < currentLevel && point.myLevel <= maxLevelInput && string.IsNullOrEmpty(point.myStage._id))
                {
                    missing.Add(point.myLevel);
                }
            }
        }

        missing.Sort();
        return missing;
    }

    private void FillMissingStages()
    {
        if (!isMainArena || MainArena is null || isSpawning)
        {
            return;
        }

        var missing = MissingPassedLevels();
        if (missing.Count == 0)
        {
            return;
        }

        var mark = missing[^1] - 1;
        if (mark == _lastFillMark)
        {
            return;
        }

        _lastFillMark = mark;
        isSpawning = true;
        MainArena.UpdateListStagesDownSide(mark, () =>
        {
            foreach (var piece in lstLevelPath)
            {
                if (piece.lstLevelPoint.Exists(p => missing.Contains(p.myLevel)))
                {
                    InitPiece(piece, piece.GetStartLevel());
                }
            }

            isSpawning = false;
        });
    }
}
