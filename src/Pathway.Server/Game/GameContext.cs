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
}
