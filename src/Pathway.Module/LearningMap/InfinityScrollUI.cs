using System.Numerics;
using Pathway.Module.Host;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

/// <summary>
/// The stage path's scroller: builds the path from pooled pieces of five levels around the user, pages more pieces
/// in as the user nears either end (shedding far pieces so that at most a bounded number live), and places the
/// current-position marker. Content children run from the highest piece (first) to the lowest (last).
/// </summary>
public sealed partial class InfinityScrollUI : Component
{
    public GamePlayController? controller;
    public ScrollView? scrollRect;
    public Node? content;
    public Node? playerIcon;
    public int currentLevel;

    // The clear band of the view (fractions from its top) the current stage is kept in when the map scrolls to it:
    // below the side buttons and the pin's height, above the tutor strip and the bottom bar.
    private const float CLEAR_TOP = 0.3f;
    private const float CLEAR_BOTTOM = 0.56f;
    private const float CLEAR_TARGET = 0.45f;
    public int maxLevelInput;
    public int maxStartLevel;
    public int comingsoonStartLevel;
    public bool isSpawning;
    public List<LevelPathController> lstLevelPath = [];
    public int currentUserOrder;
    public bool isScrollReady;
    public bool isMainArena = true;

    /// <summary>Space below the lowest piece, so level 1 clears the bottom bar.</summary>
    public float bottomPadding = 300f;

    /// <summary>The main arena screen whose stage window the points read (main arena mode).</summary>
    public MainArenaScreenController? MainArena { get; set; }

    /// <summary>The badge and notice of a page on its way (main arena only).</summary>
    public PagingIndicator? paging;

    /// <summary>The listening screen whose topics the points read (listening mode).</summary>
    public IListeningPathSource? Listening { get; set; }

    /// <summary>Builds the path around the user's level: from level 1 up to level 62, around the user above that.</summary>
    public void Init(int curLvl, int maxLvl, int currentUserOrder, bool isArenaPath)
    {
        isMainArena = isArenaPath;
        if (lstLevelPath.Count == 0 && TakePiece(above: true) is { } first)
        {
            lstLevelPath.Add(first);
        }

        this.currentUserOrder = currentUserOrder;
        RestartFilling(newPath: true);
        isSpawning = true;
        playerIcon?.SetActive(false);
        while (lstLevelPath.Count > 1)
        {
            ReturnPiece(lstLevelPath[0]);
            lstLevelPath.RemoveAt(0);
        }

        currentLevel = StageLevels.CurrentLevel(curLvl, maxLvl);
        maxLevelInput = maxLvl;
        maxStartLevel = comingsoonStartLevel = StageLevels.MaxStartLevel(maxLvl);
        Node.SetActive(true);
        if (lstLevelPath.Count == 0)
        {
            isSpawning = false;
            return;
        }

        if (currentLevel > StageLevels.BUILD_FROM_START_MAX_LEVEL)
        {
            BuildAroundUser();
        }
        else
        {
            BuildFromFirstLevel();
        }

        Restack();
        playerIcon?.SetActive(true);
        isSpawning = false;
        AfterFrames(2, FillMissingStages);
    }

    public static int GetStartLevelByCurrentLevel(int level) => StageLevels.GetStartLevelByCurrentLevel(level);

    /// <summary>Returns the marker to the central controller and every piece of the content to its pool.</summary>
    public void RespawnPath()
    {
        RestartFilling(newPath: true);
        ReturnMarkerHome();
        if (content is not null)
        {
            foreach (var child in content.Children.ToArray())
            {
                var piece = child.GetComponent<LevelPathController>();
                if (piece is not null)
                {
                    ReturnPiece(piece);
                }
            }
        }

        lstLevelPath.Clear();
        Restack();
    }

    public void ShowTokenGO() => ForEachPiece(p => p.ShowTokenGO());

    public void HideTokenGO() => ForEachPiece(p => p.HideTokenGO());

    /// <summary>Hides every child of the content.</summary>
    public void HideAllContentItems()
    {
        if (content is null)
        {
            return;
        }

        foreach (var child in content.Children)
        {
            child.SetActive(false);
        }
    }

    /// <summary>Puts the marker on the point of <see cref="currentUserOrder"/>; nothing when no live point matches.</summary>
    public void ResetPlayerPosition()
    {
        foreach (var piece in lstLevelPath)
        {
            var start = piece.GetStartLevel();
            if (currentUserOrder < start || currentUserOrder >= start + StageLevels.PIECE_LEVELS)
            {
                continue;
            }

            foreach (var point in piece.lstLevelPoint)
            {
                if (point.GetMyLevel() == currentUserOrder)
                {
                    if (isMainArena)
                    {
                        point.ShowBottomHighlightGO();
                    }

                    SetPlayerIconPos(point.Node, currentUserOrder);
                    return;
                }
            }
        }
    }

    /// <summary>Moves the marker onto a point and starts its animation three frames later.</summary>
    public void SetPlayerIconPos(Node parent, int level)
    {
        if (playerIcon is null)
        {
            return;
        }

        playerIcon.SetParent(parent, false);
        playerIcon.LocalScale = Vector2.One;
        playerIcon.AnchoredPosition = !isMainArena && level % 5 == 0 ? new Vector2(62, 103) : Vector2.Zero;
        playerIcon.SetAsLastSibling();
        playerIcon.SetActive(true);
        var marker = playerIcon;
        AfterFrames(3, () =>
        {
            if (marker.ActiveInHierarchy)
            {
                marker.GetComponent<PlayerLocationRotationEffect>()?.StartRotation();
            }
        });
    }

    /// <summary>Index in <see cref="lstLevelPath"/> of the piece whose five levels hold <paramref name="level"/>; -1 when none.</summary>
    public int IndexOfPieceHolding(int level) =>
        lstLevelPath.FindIndex(p => p.GetStartLevel() <= level && level < p.GetStartLevel() + StageLevels.PIECE_LEVELS);

    private void ForEachPiece(Action<LevelPathController> action)
    {
        if (content is null)
        {
            return;
        }

        foreach (var child in content.Children)
        {
            if (child.GetComponent<LevelPathController>() is { } piece)
            {
                action(piece);
            }
        }
    }

    private void AfterFrames(int frames, Action action) => controller?.StartDelayActionAfterXFrame(this, frames, action);
}
