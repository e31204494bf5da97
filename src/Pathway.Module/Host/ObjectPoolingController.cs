using System.Numerics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;

namespace Pathway.Module.Host;

/// <summary>
/// The two pools of stage-path pieces, filled once after the controller starts: 120 main arena pieces under
/// <see cref="arenaLevelPaths"/> and 16 listening pieces under <see cref="levelPaths"/>. The filling runs a few
/// pieces a frame (<see cref="FillSome"/>), so the first frames are not held up by it; a piece asked for while
/// the pool is still filling is built at once and counts towards the pool. Pieces are reused while the paths
/// scroll; a filled pool that runs dry grows by one piece (and says so in the log).
/// </summary>
public sealed class ObjectPoolingController
{
    public const int ARENA_POOL_SIZE = 120;
    public const int LISTENING_POOL_SIZE = 16;

    /// <summary>Pieces built per frame while the pools fill.</summary>
    public const int PIECES_PER_FRAME = 8;

    private readonly GamePlayController _controller;
    private readonly ILog _log;

    public Node arenaLevelPaths;
    public Node levelPaths;
    public ViewTemplate? arenaLevelPathGO;
    public ViewTemplate? levelPathGO;
    private int _arenaBuilt;
    private int _listeningBuilt;

    public ObjectPoolingController(GamePlayController controller, Node arenaPool, Node listeningPool, ViewTemplate? arenaPiece, ViewTemplate? listeningPiece, ILog log)
    {
        _controller = controller;
        _log = log;
        arenaLevelPaths = arenaPool;
        levelPaths = listeningPool;
        arenaLevelPathGO = arenaPiece;
        levelPathGO = listeningPiece;
    }

    /// <summary>True once both pools hold their full number of pieces (or have no template to build from).</summary>
    public bool IsFilled => ArenaToFill == 0 && ListeningToFill == 0;

    private int ArenaToFill => arenaLevelPathGO is null ? 0 : ARENA_POOL_SIZE - _arenaBuilt;

    private int ListeningToFill => levelPathGO is null ? 0 : LISTENING_POOL_SIZE - _listeningBuilt;

    /// <summary>Builds the next few pieces of the pools (the main arena's first); called once a frame until filled.</summary>
    public void FillSome()
    {
        for (var i = 0; i < PIECES_PER_FRAME && !IsFilled; i++)
        {
            if (ArenaToFill > 0)
            {
                _arenaBuilt++;
                AddPiece(arenaLevelPaths, arenaLevelPathGO!);
            }
            else
            {
                _listeningBuilt++;
                AddPiece(levelPaths, levelPathGO!);
            }
        }
    }

    /// <summary>A free main arena piece (the first hidden child of its pool), or null without a piece template.</summary>
    public Node? GetArenaLevelPath() => Take(arenaLevelPaths, arenaLevelPathGO, ref _arenaBuilt, ARENA_POOL_SIZE);

    /// <summary>A free listening piece (the first hidden child of its pool), or null without a piece template.</summary>
    public Node? GetLevelPath() => Take(levelPaths, levelPathGO, ref _listeningBuilt, LISTENING_POOL_SIZE);

    public void LevelPathMoveIntoPool(Node piece) => Return(piece, levelPaths);

    public void ArenaLevelPathMoveIntoPool(Node piece) => Return(piece, arenaLevelPaths);

    private Node? Take(Node pool, ViewTemplate? template, ref int built, int size)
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

        if (built < size)
        {
            built++;
        }
        else
        {
            _log.Warn($"Pool {pool.Name} is exhausted at {pool.ChildCount} pieces; adding one.");
        }

        return AddPiece(pool, template);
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
