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
}
