namespace Pathway.Server.Content;

/// <summary>What a quest counts; the user's mark is computed from their records when read.</summary>
public enum QuestMetric
{
    StagesPassed,
    StarsCollected,
    PronunLessonsFinished,
    BreakingLessonsFinished,
    TopicsFinished,
}
