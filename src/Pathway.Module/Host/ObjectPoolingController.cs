using System.Numerics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;

namespace Pathway.Module.Host;

/// <summary>
/// The two pools of stage-path pieces, filled once when the controller starts: 120 main arena pieces under
/// <see cref="arenaLevelPaths"/> and 16 listening pieces under <see cref="levelPaths"/>. Pieces are reused
/// while the paths scroll; a pool that runs dry grows by one piece (and says so in the log).
/// </summary>
public sealed class ObjectPoolingController
{
    public const int ARENA_POOL_SIZE = 120;
    public const int LISTENING_POOL_SIZE = 16;

    private readonly GamePlayController _controller;
    private readonly ILog _log;

    public Node arenaLevelPaths;
    public Node levelPaths;
    public ViewTemplate? arenaLevelPathGO;
    public ViewTemplate? levelPathGO;

    public ObjectPoolingController(GamePlayController controller, Node arenaPool, Node listeningPool, ViewTemplate? arenaPiece, ViewTemplate? listeningPiece, ILog log)
    {
        _controller = controller;
        _log = log;
        arenaLevelPaths = arenaPool;
        levelPaths = listeningPool;
        arenaLevelPathGO = arenaPiece;
        levelPathGO = listeningPiece;
        Fill(levelPaths, levelPathGO, LISTENING_POOL_SIZE);
        Fill(arenaLevelPaths, arenaLevelPathGO, ARENA_POOL_SIZE);
    }

    /// <summary>A free main arena piece (the first hidden child of its pool), or null without a piece template.</summary>
    public Node? GetArenaLevelPath() => Take(arenaLevelPaths, arenaLevelPathGO);

    /// <summary>A free listening piece (the first hidden child of its pool), or null without a piece template.</summary>
    public Node? GetLevelPath() => Take(levelPaths, levelPathGO);

    public void LevelPathMoveIntoPool(Node piece) => Return(piece, levelPaths);

    public void ArenaLevelPathMoveIntoPool(Node piece) => Return(piece, arenaLevelPaths);

    private Node? Take(Node pool, ViewTemplate? template)
    {
        foreach (var child in pool.Children)
        {
            if (!child.ActiveSelf)
            {
                return child;
            }
        }

        if (template is null)
        {
            _log.Warn($"Pool {pool.Name} has no piece template; no piece to hand out.");
            return null;
        }

        _log.Warn($"Pool {pool.Name} is exhausted at {pool.ChildCount} pieces; adding one.");
        return AddPiece(pool, template);
    }

    private void Fill(Node pool, ViewTemplate? template, int count)
    {
        if (template is null)
        {
            return;
        }

        for (var i = 0; i < count; i++)
        {
            AddPiece(pool, template);
        }
    }

    private Node AddPiece(Node pool, ViewTemplate template)
    {
        var piece = template.Build(_controller);
        piece.SetActive(false);
        piece.SetParent(pool, false);
        piece.LocalPosition = Vector2.Zero;
        piece.LocalScale = Vector2.One;
        return piece;
    }

    private static void Return(Node piece, Node pool)
    {
        piece.SetActive(false);
        piece.SetParent(pool, false);
        piece.LocalPosition = Vector2.Zero;
    }
}
