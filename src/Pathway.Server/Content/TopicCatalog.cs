/*
 * Builds the listening topics once, in the constructor, and serves the same records both as a list
 * in path order and as a lookup by id.
 */
using Pathway.Server.Game;

namespace Pathway.Server.Content;

/// <summary>The 40 listening topics, in path order.</summary>
public sealed class TopicCatalog
{
    /// <summary>
    /// A title's index becomes its display order and feeds its id, so a title inserted in the
    /// middle shifts both for those after it; "Numbers" at index 2 gets order 2.
    /// </summary>
    private static readonly string[] Titles =
    [
        "Hello there", "My family", "Numbers", "Colours", "At home", "Food and drink", "The weather", "Days of the week",
        "Telling the time", "Shopping", "Clothes", "Hobbies", "Sports", "In the city", "Transport", "Holidays",
        "At school", "Jobs", "Health", "Animals", "Nature", "Music", "Films", "Technology",
        "At the restaurant", "Travel plans", "At the hotel", "Directions", "Emergencies", "Celebrations",
        "Friendship", "Feelings", "News", "Money", "The environment", "Culture", "History", "Science",
        "The future", "Review",
    ];

    public TopicCatalog()
    {
        Topics = Titles.Select((t, i) => new Topic(Ids.Stable("topic", i), i, t)).ToArray();
        ById = Topics.ToDictionary(t => t.Id);
    }

    public IReadOnlyList<Topic> Topics { get; }

    public IReadOnlyDictionary<string, Topic> ById { get; }
}
