using Pathway.Server.Content;
using Pathway.Server.Storage;

namespace Pathway.Server.Game;

/// <summary>What every rule needs: the database, the clock and the shared catalogue.</summary>
public sealed class GameContext(IGameStore store, TimeProvider clock, GameCatalog catalog)
{
    public IGameStore Store { get; } = store;

    public TimeProvider Clock { get; } = clock;

    public GameCatalog Catalog { get; } = catalog;

    public long NowMs => Clock.NowMs();

    /// <summary>The draws of box openings (seeded in tests).</summary>
    public Random Random { get; init; } = Random.Shared;

    /// <summary>How long a tutor fresh from a box is freezing.</summary>
    public TimeSpan BoxFreezeTime { get; init; } = TimeSpan.FromHours(24);
}
