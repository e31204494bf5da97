namespace Pathway.Server.Content;

/// <summary>Everything that is the same for every user: stages, lessons, topics, quests, texts.</summary>
public sealed class GameCatalog
{
    public GameCatalog(int stageCount)
    {
        Stages = new StageCatalog(stageCount);
        Quests = new QuestCatalog(Breaking, Pronun);
    }

    public StageCatalog Stages { get; }

    public LessonCatalog Breaking { get; } = LessonCatalog.Breaking();

    public LessonCatalog Pronun { get; } = LessonCatalog.Pronun();

    public TopicCatalog Topics { get; } = new();

    public SalePopupCatalog SalePopups { get; } = new();

    public PostCatalog Posts { get; } = new();

    /// <summary>Built with the rest at start-up: requests read it from many threads at once.</summary>
    public QuestCatalog Quests { get; }
}
