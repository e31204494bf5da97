using Pathway.Server.Game;

namespace Pathway.Server.Content;

/// <summary>The stages of the map, display orders 0..Count-1, with a varied pattern of kinds.</summary>
public sealed class StageCatalog
{
    // Speaking, vocabulary and listening alternate irregularly so that neighbouring stages differ.
    private static readonly int[] TypePattern = [1, 3, 2, 1, 3, 3, 2, 1, 2, 3, 1, 1, 3, 2];

    public StageCatalog(int count)
    {
        Stages = Enumerable.Range(0, count)
            .Select(i => new Stage(Ids.Stable("stage", i), i, TypePattern[i % TypePattern.Length], (i * 7 + 3) % 4 + 1))
            .ToArray();
        ById = Stages.ToDictionary(s => s.Id);
    }

    public IReadOnlyList<Stage> Stages { get; }

    public IReadOnlyDictionary<string, Stage> ById { get; }

    public int Count => Stages.Count;
}
