using System.Numerics;
using Pathway.Ui.Graphics;

namespace Pathway.Module.LearningMap;

public sealed partial class InfinityScrollUI
{
    private void BuildFromFirstLevel()
    {
        InitPiece(lstLevelPath[0], 1);
        var start = 6;
        for (; start <= currentLevel; start += StageLevels.PIECE_LEVELS)
        {
            var piece = TakePiece(above: true);
            if (piece is null)
            {
                break;
            }

            InitPiece(piece, start);
            lstLevelPath.Add(piece);
        }

        SpawnNextLevelPaths(start);
        AfterFrames(2, () =>
        {
            ScrollToPieceOf(currentUserOrder, 0);
            KeepCurrentPointClear();
        });
    }

    private void BuildAroundUser()
    {
        var s = StageLevels.GetStartLevelByCurrentLevel(currentLevel);
        InitPiece(lstLevelPath[0], s);
        SpawnNextLevelPaths(s + StageLevels.PIECE_LEVELS);
        SpawnPrevLevelPaths(s - StageLevels.PIECE_LEVELS);
        AfterFrames(2, () =>
        {
            ScrollToPieceOf(currentUserOrder, 1);
            KeepCurrentPointClear();
        });
    }

    /// <summary>
    /// The map's own margin in the scroll target: the piece fraction can leave the current stage, or the pin above
    /// it, under the tutor strip at the bottom or the side buttons at the top. When the stage and its pin touch one
    /// of the screen's overlays, the map moves on by the least distance that clears them all (within the view);
    /// when no such distance exists, the stage is brought into the clear middle band of the view.
    /// </summary>
    private void KeepCurrentPointClear()
    {
        var point = lstLevelPath.SelectMany(p => p.lstLevelPoint).FirstOrDefault(p => p.myLevel == currentLevel);
        if (!isMainArena || point is null || scrollRect is null || content is null)
        {
            return;
        }

        Restack();
        Context?.ForceLayout();
        var view = scrollRect.Viewport.WorldRect;
        var travel = content.Rect.Height - view.Height;
        if (travel <= 0)
        {
            return;
        }

        var stage = point.Node.WorldRect;
        // The screen may still be under its loading cover here, so what counts is whether the pin is switched on.
        if (playerIcon is { ActiveSelf: true } && playerIcon.IsChildOf(point.Node) && playerIcon.Find(MarkerLook.PIN) is { ActiveSelf: true } pin)
        {
            stage = Union(stage, pin.WorldRect);
        }

        // Content moved up by d layout units raises the stage by d and lowers the normalized position by d / travel.
        if (MainArena is { } screen && ClearShift(stage, view, screen.MapOverlaysAtRest()) is { } shift)
        {
            scrollRect.VerticalNormalizedPosition = Math.Clamp(scrollRect.VerticalNormalizedPosition - (shift / travel), 0f, 1f);
            return;
        }

        var fromTop = (view.YMax - point.Node.WorldRect.Center.Y) / view.Height;
        if (fromTop is >= CLEAR_TOP and <= CLEAR_BOTTOM)
        {
            return;
        }

        var up = (fromTop - CLEAR_TARGET) * view.Height;
        scrollRect.VerticalNormalizedPosition = Math.Clamp(scrollRect.VerticalNormalizedPosition - (up / travel), 0f, 1f);
    }

    /// <summary>
    /// The least vertical move (up positive) that keeps <paramref name="stage"/> inside <paramref name="view"/> and a
    /// margin away from every overlay: 0 when it is clear already, null when no move clears it.
    /// </summary>
    internal static float? ClearShift(Rect stage, Rect view, IReadOnlyList<Rect> overlays)
    {
        const float margin = 16f;
        const float step = 8f;
        bool Clear(float d)
        {
            var moved = stage with { Y = stage.Y + d };
            if (moved.Y < view.Y + margin || moved.YMax > view.YMax - margin)
            {
                return false;
            }

            foreach (var o in overlays)
            {
                if (moved.Overlaps(new Rect(o.X - margin, o.Y - margin, o.Width + (2 * margin), o.Height + (2 * margin))))
                {
                    return false;
                }
            }

            return true;
        }

        for (float d = 0; d <= view.Height; d += step)
        {
            if (Clear(d))
            {
                return d;
            }

            if (d > 0 && Clear(-d))
            {
                return -d;
            }
        }

        return null;
    }

    private static Rect Union(Rect a, Rect b) =>
        Rect.FromMinMax(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax)));

    /// <summary>Adds pieces above from <paramref name="start"/> (at most 31), shedding the lowest 31 first when more than 62 live.</summary>
    private void SpawnNextLevelPaths(int start)
    {
        if (lstLevelPath.Count > StageLevels.MAX_LIVE_PIECES)
        {
            for (var i = 0; i < StageLevels.SHED_PIECES; i++)
            {
                ReturnPiece(lstLevelPath[0]);
                lstLevelPath.RemoveAt(0);
            }
        }

        for (var n = 0; n < StageLevels.SHED_PIECES && start <= maxStartLevel; n++, start += StageLevels.PIECE_LEVELS)
        {
            var piece = TakePiece(above: true);
            if (piece is null)
            {
                break;
            }

            InitPiece(piece, start);
            lstLevelPath.Add(piece);
        }

        Restack();
    }

    /// <summary>Adds pieces below from <paramref name="start"/> downwards (at most 31), shedding the highest 31 first when more than 62 live.</summary>
    private void SpawnPrevLevelPaths(int start)
    {
        if (lstLevelPath.Count > StageLevels.MAX_LIVE_PIECES)
        {
            for (var i = 0; i < StageLevels.SHED_PIECES; i++)
            {
                ReturnPiece(lstLevelPath[^1]);
                lstLevelPath.RemoveAt(lstLevelPath.Count - 1);
            }
        }

        for (var n = 0; n < StageLevels.SHED_PIECES && start > 0; n++, start -= StageLevels.PIECE_LEVELS)
        {
            var piece = TakePiece(above: false);
            if (piece is null)
            {
                break;
            }

            InitPiece(piece, start);
            lstLevelPath.Insert(0, piece);
        }

        Restack();
    }

    private void InitPiece(LevelPathController piece, int start)
    {
        piece.scroller = this;
        if (isMainArena)
        {
            piece.InitMainArenaLevelPath(controller, start, currentLevel);
        }
        else
        {
            piece.InitListeningArenaLevelPath(controller, start, currentLevel, maxStartLevel);
        }
    }

    /// <summary>Scrolls so that the piece holding <paramref name="level"/> sits at (index + <paramref name="shift"/>) / pieces.</summary>
    private void ScrollToPieceOf(int level, int shift)
    {
        var index = IndexOfPieceHolding(level);
        if (index >= 0)
        {
            SetScrollFraction(index + shift);
        }
    }

    private void ScrollToPieceStarting(int start)
    {
        var index = lstLevelPath.FindIndex(p => p.GetStartLevel() == start);
        if (index >= 0)
        {
            SetScrollFraction(index);
        }
    }

    private void SetScrollFraction(int index)
    {
        if (scrollRect is null || lstLevelPath.Count == 0)
        {
            return;
        }

        Restack();
        scrollRect.VerticalNormalizedPosition = Math.Clamp((float)index / lstLevelPath.Count, 0f, 1f);
    }

    private LevelPathController? TakePiece(bool above)
    {
        var pool = controller?.objectPooling;
        var node = pool is null ? null : isMainArena ? pool.GetArenaLevelPath() : pool.GetLevelPath();
        var piece = node?.GetComponent<LevelPathController>();
        if (node is null || piece is null || content is null)
        {
            return null;
        }

        node.SetParent(content, false);
        node.SetActive(false);
        node.LocalScale = Vector2.One;
        if (above)
        {
            node.SetAsFirstSibling();
        }
        else
        {
            node.SetAsLastSibling();
        }

        piece.scroller = this;
        return piece;
    }

    private void ReturnPiece(LevelPathController piece)
    {
        if (playerIcon is not null && playerIcon.IsChildOf(piece.Node))
        {
            ReturnMarkerHome();
        }

        var pool = controller?.objectPooling;
        if (pool is null)
        {
            piece.Node.SetActive(false);
            return;
        }

        if (piece.lstLevelPoint.Count > 0 && !piece.lstLevelPoint[0].isMainArenaLevelPoint)
        {
            pool.LevelPathMoveIntoPool(piece.Node);
        }
        else
        {
            pool.ArenaLevelPathMoveIntoPool(piece.Node);
        }
    }

    private void ReturnMarkerHome()
    {
        playerIcon?.GetComponent<PlayerLocationRotationEffect>()?.StopRotation();
        if (controller is not null)
        {
            controller.SetDefaultPlayerLocation();
        }
        else
        {
            playerIcon?.SetActive(false);
        }
    }

    /// <summary>Stacks the pieces top to bottom at the piece pitch and sizes the content to hold them.</summary>
    private void Restack()
    {
        if (content is null)
        {
            return;
        }

        var y = 0f;
        var count = 0;
        foreach (var child in content.Children)
        {
            if (child.GetComponent<LevelPathController>() is null)
            {
                continue;
            }

            child.AnchoredPosition = new Vector2(0, y);
            y -= StagePathLayout.PIECE_HEIGHT;
            count++;
        }

        var height = (count * StagePathLayout.PIECE_HEIGHT) + bottomPadding;
        content.SizeDelta = new Vector2(content.SizeDelta.X, height);
        if (scrollRect?.Content is { } scrolled && scrolled != content)
        {
            scrolled.SizeDelta = new Vector2(scrolled.SizeDelta.X, height);
        }
    }
}
