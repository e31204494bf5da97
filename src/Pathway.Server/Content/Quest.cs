namespace Pathway.Server.Content;

/// <summary>
/// An eternal quest: complete when the metric reaches <see cref="Threshold"/>. The reward is a bag item
/// ("BOX" with a variant) or tokens ("TOKEN").
/// </summary>
public sealed record Quest(
    string Id,
    string Key,
    int DisplayOrder,
    QuestMetric Metric,
    int Threshold,
    string RewardType,
    int RewardAmount,
    int RewardVariant,
    string LessonId,
    string LessonType,
    IReadOnlyDictionary<string, string> Names,
    IReadOnlyDictionary<string, string> Descriptions);
