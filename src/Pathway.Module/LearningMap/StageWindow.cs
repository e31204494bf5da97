namespace Pathway.Module.LearningMap;

/// <summary>
/// The constant-length window of stages (and of their records): a page taken in at one end pushes the same number
/// out at the other end.
/// </summary>
public static class StageWindow
{
    /// <summary>A page above: each new item, in order, drops the first item (if any) and is appended.</summary>
    public static void TakeInAbove<T>(List<T> window, IReadOnlyList<T> page)
    {
        foreach (var item in page)
        {
            if (window.Count > 0)
            {
                window.RemoveAt(0);
            }

            window.Add(item);
        }
    }

    /// <summary>A page below: each new item, from the last to the first, drops the last item (if any) and goes in front.</summary>
    public static void TakeInBelow<T>(List<T> window, IReadOnlyList<T> page)
    {
        for (var i = page.Count - 1; i >= 0; i--)
        {
            if (window.Count > 0)
            {
                window.RemoveAt(window.Count - 1);
            }

            window.Insert(0, page[i]);
        }
    }

    /// <summary>
    /// The results that belong to a window of stages: the page's results first (they are the newest), then the
    /// earlier ones, one per stage, and only for stages still in the window. A results window of a fixed length
    /// would drop results of stages that are still shown whenever a page carries more results than it held.
    /// </summary>
    public static List<Net.MainArenaStageRecordData> RecordsFor(IReadOnlyList<Net.MainArenaStageFullData> stages,
        IEnumerable<Net.MainArenaStageRecordData> earlier, IEnumerable<Net.MainArenaStageRecordData> page)
    {
        var ids = new HashSet<string>(stages.Select(s => s._id));
        var seen = new HashSet<string>();
        var records = new List<Net.MainArenaStageRecordData>();
        foreach (var record in page.Concat(earlier))
        {
            if (ids.Contains(record.stage_id) && seen.Add(record.stage_id))
            {
                records.Add(record);
            }
        }

        return records;
    }
}
