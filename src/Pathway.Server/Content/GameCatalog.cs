namespace Pathway.Server.Content;

/// <summary>Everything that is the same for every user: stages, lessons, topics, quests, texts.</summary>
public sealed class GameCatalog(int stageCount)
{
    public StageCatalog Stages { get; } = new(stageCount);

    public LessonCatalog Breaking { get; } = LessonCatalog.Breaking();

    public LessonCatalog Pronun { get; } = LessonCatalog.Pronun();

    public TopicCatalog Topics { get; } = new();

    public SalePopupCatalog SalePopups { get; } = new();

    public PostCatalog Posts { get; } = new();

    public QuestCatalog Quests => _quests ??= new QuestCatalog(Breaking, Pronun);

    private QuestCatalog? _quests;
}
