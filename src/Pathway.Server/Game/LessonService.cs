/*
 * Serves the breaking and pronunciation lessons to a user and records the results. The user row
 * holds one mark per catalogue, and Mark picks the right one for the listing, the access check and
 * the report. Check and ReportResultAsync find a lesson's catalogue by its id, then go through
 * RequireOpen, which throws on refusal. A report stores the result and may raise the mark in the
 * same write, so the lists it answers with already show the new state.
 */
using Pathway.Server.Api;
using Pathway.Server.Content;
using Pathway.Server.Storage;
using Pathway.Server.Wire;

namespace Pathway.Server.Game;

/// <summary>
/// Breaking and pronunciation catalogues. A user's mark in a catalogue is the highest display order
/// reached; finishing the lesson at the mark (100 %) moves it on. Lessons beyond the first two need the
/// catalogue's permission.
/// </summary>
public sealed class LessonService(GameContext game)
{
    public object Catalogue(string userId, LessonCatalog catalogue, MediaLinks media) => game.Store.Read(s =>
    {
        var user = s.Load(userId);
        var mark = Mark(user, catalogue);
        return (object)new
        {
            categories = catalogue.Categories.Select(c => new MilestoneCategoriesFullData
            {
                name = c.Name,
                _id = c.Id,
                key = c.Key,
                display_order = c.DisplayOrder,
                lessons = c.Lessons.Select(l => LessonWire(l, media)).ToList(),
            }).ToList(),
            lesson_results = Results(s, userId, catalogue),
            user_progress = StageService.Progress(user, catalogue.Name, mark, mark, CurrentLessonId(catalogue, mark)),
        };
    });

    /// <summary>Whether a lesson (of either catalogue) is open: beyond the mark, or not free without the permission, is refused.</summary>
    public object Check(string userId, string lessonId) => game.Store.Read(s =>
    {
        var (catalogue, lesson) = Find(lessonId);
        RequireOpen(s, s.Load(userId), catalogue, lesson);
        // Reaching this point means the lesson is open; refusals leave RequireOpen as exceptions,
        // so the answer carries no data.
        return (object)new { };
    });

    public Task<object> ReportResultAsync(string userId, string lessonId, double score, double completed)
    {
        // Resolved before the write starts, so an unknown id fails without opening one.
        var (catalogue, lesson) = Find(lessonId);
        return game.Store.WriteAsync(userId, s =>
        {
            var now = game.NowMs;
            var user = s.Load(userId);
            RequireOpen(s, user, catalogue, lesson);
            // Score and percentage each keep their own maximum: 80 and 100 followed by 90 and 60
            // leaves 90 and 100. The new id is used only for a first result; a repeat keeps the
            // row's id.
            s.Execute(
                """
                INSERT INTO lesson_results (id, user_id, lesson_id, score, completed_percentage) VALUES (@id, @u, @l, @s, @c)
                ON CONFLICT (user_id, lesson_id) DO UPDATE SET
                    score = CASE WHEN lesson_results.score > @s THEN lesson_results.score ELSE @s END,
                    completed_percentage = CASE WHEN lesson_results.completed_percentage > @c THEN lesson_results.completed_percentage ELSE @c END
                """,
                ("@id", Ids.New()), ("@u", userId), ("@l", lessonId), ("@s", score), ("@c", completed));
            var mark = Mark(user, catalogue);
            // Tests the percentage of this report, not the stored best. Repeating a lesson below
            // the mark updates its result but cannot move the mark a second time.
            if (completed >= GameRules.FinishedLessonPercentage && lesson.DisplayOrder == mark)
            {
                // Must pick the same field as Mark does, or the mark that was compared would not
                // be the one raised.
                if (catalogue == game.Catalog.Breaking)
                {
                    user.BreakingProgress++;
                }
                else
                {
                    user.PronunProgress++;
                }

                s.Save(user, now);
                // Keeps the local copy equal to the saved field, since the answer below is built
                // from it.
                mark++;
            }

            return (object)new
            {
                lesson_results = Results(s, userId, catalogue),
                user_progress = StageService.Progress(user, catalogue.Name, mark, mark, CurrentLessonId(catalogue, mark)),
            };
        });
    }

    public static int Mark(UserRow user, LessonCatalog catalogue) =>
        catalogue.Name == "breaking" ? user.BreakingProgress : user.PronunProgress;

    /// <summary>
    /// Looks in the pronunciation catalogue first, so that one would win if an id were in both.
    /// </summary>
    private (LessonCatalog Catalogue, Lesson Lesson) Find(string lessonId)
    {
        if (game.Catalog.Pronun.ById.TryGetValue(lessonId, out var pronun))
        {
            return (game.Catalog.Pronun, pronun);
        }

        return game.Catalog.Breaking.ById.TryGetValue(lessonId, out var breaking)
            ? (game.Catalog.Breaking, breaking)
            : throw ApiException.NotFound();
    }

    private static void RequireOpen(DbSession s, UserRow user, LessonCatalog catalogue, Lesson lesson)
    {
        // A lesson at the mark is open: mark 3 admits orders 0 to 3. This test precedes the
        // permission test, so a lesson that fails both is answered with the order message.
        if (lesson.DisplayOrder > Mark(user, catalogue))
        {
            throw ApiException.Refused(MessageKeys.NeedToCompletePreviousLesson);
        }

        if (!lesson.IsFree && !s.Permissions(user.Id).Contains(catalogue.Permission))
        {
            throw new ApiException(StatusCodes.Status403Forbidden, MessageKeys.PermissionIsRequired);
        }
    }

    /// <summary>
    /// After the last lesson the mark equals the lesson count, so the index is held at the last
    /// one: with 10 lessons, mark 10 gives index 9. An empty catalogue gives an empty id.
    /// </summary>
    private static string CurrentLessonId(LessonCatalog catalogue, int mark) =>
        catalogue.Lessons.Count == 0 ? "" : catalogue.Lessons[Math.Min(mark, catalogue.Lessons.Count - 1)].Id;

    private static MilestoneLessonFullData LessonWire(Lesson l, MediaLinks media) => new()
    {
        thumbnail = new MilestoneLessonThumbnail { type = "image", value = media.For($"/media/lesson/{l.Id}.png") },
        title = l.Title,
        display_order = l.DisplayOrder,
        progress_mark = l.DisplayOrder,
        is_optional = false,
        is_free = l.IsFree,
        total_topics = l.TotalTopics,
        last_topic_mark = l.TotalTopics,
        key_topic_mark = l.TotalTopics,
        status = 1,
        _id = l.Id,
        category_key = l.CategoryKey,
    };

    /// <summary>
    /// The query returns results of both catalogues. The filter must run before the sort, because
    /// the sort looks each id up in ById and would throw on a lesson of the other catalogue.
    /// </summary>
    private static List<MilestoneLessonResult> Results(DbSession s, string userId, LessonCatalog catalogue) =>
        s.Query("SELECT id, lesson_id, score, completed_percentage FROM lesson_results WHERE user_id = @u ORDER BY lesson_id",
                r => new MilestoneLessonResult { _id = r.GetString(0), lesson_id = r.GetString(1), score = (float)r.GetDouble(2), completed_percentage = (float)r.GetDouble(3) },
                ("@u", userId))
            .Where(r => catalogue.ById.ContainsKey(r.lesson_id))
            .OrderBy(r => catalogue.ById[r.lesson_id].DisplayOrder)
            .ToList();
}
