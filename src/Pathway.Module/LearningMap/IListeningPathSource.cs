using Pathway.Module.Net;

namespace Pathway.Module.LearningMap;

/// <summary>What a listening path reads from the listening arena screen: its topics, results and locked-topic texts.</summary>
public interface IListeningPathSource
{
    /// <summary>The topic of a level (display_order + 1 = level), or null.</summary>
    ListeningArenaTopics? FindTopicByLevel(int level);

    /// <summary>The user's result for a topic, or null.</summary>
    ListeningArenaTopicResults? FindTopicResult(string topicId);

    /// <summary>Shows the locked-topic popup: the null-topic text when <paramref name="isNullTopic"/>, else the locked text.</summary>
    void ShowLockedTopic(bool isNullTopic);

    /// <summary>Shows the null-topic text (an unlocked point without a topic).</summary>
    void ShowNullTopic();
}
