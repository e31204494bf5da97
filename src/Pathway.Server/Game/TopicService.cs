/*
 * Serves the listening topics and records their star results on top of one stored mark, the user's
 * listening progress. Listing reads the user and joins the catalog with the stored results.
 * Reporting runs in one write transaction: it loads the user, checks the mark, stores the stars,
 * changes the loaded row and saves it last. Both answers build results and progress through the
 * same two helpers.
 */
using Pathway.Server.Api;
using Pathway.Server.Storage;
using Pathway.Server.Wire;

namespace Pathway.Server.Game;

/// <summary>The listening arena: topics in path order, the user's stars, and results reported by the host.</summary>
public sealed class TopicService(GameContext game)
{
    public object List(string userId) => game.Store.Read(s =>
    {
        var user = s.Load(userId);
        return (object)new
        {
            topics = game.Catalog.Topics.Topics.Select(t => new ListeningArenaTopics { title = t.Title, display_order = t.DisplayOrder, _id = t.Id }).ToList(),
            topic_results = Results(s, userId),
            user_progress = StageService.Progress(user, "listening", user.ListeningProgress, user.ListeningProgress, CurrentId(user)),
        };
    });

    /// <summary>Keeps the best stars; passing the current topic moves the mark on; a failed topic (0 stars) costs a heart.</summary>
    public Task<object> ReportResultAsync(string userId, string topicId, int stars)
    {
        // An unknown topic is refused here, before a write transaction is opened.
        if (!game.Catalog.Topics.ById.TryGetValue(topicId, out var topic))
        {
            throw ApiException.NotFound();
        }

        return game.Store.WriteAsync(userId, s =>
        {
            var now = game.NowMs;
            var user = s.Load(userId);
            // The mark is the highest display order open to the user. With progress 2, topics 0 to
            // 2 are accepted, replays included, and topic 3 is refused.
            if (topic.DisplayOrder > user.ListeningProgress)
            {
                throw ApiException.Refused(MessageKeys.StageLocked);
            }

            // One row exists per user and topic, so the new id is used only on the first report. A
            // later report keeps the higher star count but still refreshes the update time: 3
            // stored and 1 reported stays 3.
            s.Execute(
                """
                INSERT INTO topic_results (id, user_id, topic_id, number_star, created_ms, updated_ms) VALUES (@id, @u, @t, @n, @now, @now)
                ON CONFLICT (user_id, topic_id) DO UPDATE SET
                    number_star = CASE WHEN topic_results.number_star > @n THEN topic_results.number_star ELSE @n END, updated_ms = @now
                """,
                ("@id", Ids.New()), ("@u", userId), ("@t", topicId), ("@n", stars), ("@now", now));
            // Only the topic at the mark advances it, so replaying an earlier one cannot open
            // further topics.
            if (stars > 0 && topic.DisplayOrder == user.ListeningProgress)
            {
                user.ListeningProgress++;
            }

            if (stars == 0)
            {
                EnergyService.LoseHeart(s, user, now);
            }

            // Saving comes after the progress and heart steps, because it writes the row's values
            // as they stand now.
            s.Save(user, now);
            return (object)new
            {
                topic_results = Results(s, userId),
                user_progress = StageService.Progress(user, "listening", user.ListeningProgress, user.ListeningProgress, CurrentId(user)),
            };
        });
    }

    /// <summary>
    /// Progress serves as an index into the topic list, so list positions must match display
    /// orders. After the last topic the mark equals the count and the id is empty.
    /// </summary>
    private string CurrentId(UserRow user) =>
        user.ListeningProgress < game.Catalog.Topics.Topics.Count ? game.Catalog.Topics.Topics[user.ListeningProgress].Id : "";

    /// <summary>
    /// Rows whose topic is not in the catalog are dropped before sorting, since the sort's lookup
    /// would throw on them.
    /// </summary>
    private List<ListeningArenaTopicResults> Results(DbSession s, string userId) =>
        s.Query("SELECT id, topic_id, number_star, created_ms, updated_ms FROM topic_results WHERE user_id = @u",
                r => new ListeningArenaTopicResults
                {
                    _id = r.GetString(0),
                    topic_id = r.GetString(1),
                    number_star = r.GetInt32(2),
                    user_id = userId,
                    createdAt = TimeFormat.Iso(r.GetInt64(3)),
                    updatedAt = TimeFormat.Iso(r.GetInt64(4)),
                },
                ("@u", userId))
            .Where(r => game.Catalog.Topics.ById.ContainsKey(r.topic_id))
            .OrderBy(r => game.Catalog.Topics.ById[r.topic_id].DisplayOrder)
            .ToList();
}
