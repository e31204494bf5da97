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
        FetchPage(up: true, t - 1, anchor =>
        {
            BeginPage();
            SpawnNextLevelPaths(t + StageLevels.PIECE_LEVELS);
            AfterFrames(1, () => EndPage(anchor ?? t));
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
        FetchPage(up: false, b - 1, anchor =>
        {
            BeginPage();
            SpawnPrevLevelPaths(b - StageLevels.PIECE_LEVELS);
            AfterFrames(1, () => EndPage(anchor ?? r));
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

    // Listening paths hold all their topics already; only the main arena fetches stage pages. While a page is on
    // its way the map stays free to scroll inside what is loaded, with a badge at the edge being loaded; once it
    // is in, the pieces are added under a short freeze. The anchor is null when the view is still where the
    // page was asked for (the view then goes to the edge's piece), else the start of the piece now in view.
    private void FetchPage(bool up, int mark, Action<int?> arrived)
    {
        if (MainArena is null || !isMainArena)
        {
            arrived(null);
            return;
        }

        isSpawning = true;
        paging?.ShowLoading(up);
        PlaceBadge(up);
        var asked = scrollRect?.VerticalNormalizedPosition ?? 0f;
        MainArena.LoadStagePage(up, mark, () =>
        {
            paging?.HideLoading();
            var now = scrollRect?.VerticalNormalizedPosition ?? asked;
            arrived(MathF.Abs(now - asked) < 0.001f ? null : StartInView(now));
        }, () =>
        {
            paging?.ShowNotice(up, controller?.dataNative.language);
            isSpawning = false;
        });
    }

    // The badge stands in the strip along the left edge that no stage point reaches: just under the side buttons
    // for a page above, just over the tutor strip for a page below. The map scrolls on while the page loads, so
    // a badge over the path would sooner or later cover a stage's number.
    private void PlaceBadge(bool up)
    {
        const float margin = 24f;
        var badge = up ? paging?.topGO : paging?.bottomGO;
        if (badge?.Parent is not { } parent || MainArena?.LeftChannelAtRest() is not { } channel || scrollRect is null)
        {
            return;
        }

        Context?.ForceLayout();
        var view = scrollRect.Viewport.WorldRect;
        var rect = badge.WorldRect;
        var y = up ? channel.Top - margin - (rect.Height / 2) : channel.Bottom + margin + (rect.Height / 2);
        var target = new System.Numerics.Vector2(view.X + margin + (rect.Width / 2), y);
        var move = System.Numerics.Vector2.TransformNormal(target - rect.Center, parent.WorldToLocalMatrix);
        badge.AnchoredPosition += move;
    }

    private int? StartInView(float normalized)
    {
        if (lstLevelPath.Count == 0)
        {
            return null;
        }

        var index = Math.Clamp((int)MathF.Round(normalized * lstLevelPath.Count), 0, lstLevelPath.Count - 1);
        return lstLevelPath[index].GetStartLevel();
    }
}
