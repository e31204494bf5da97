using System.Data.Common;
using Pathway.Server.Api;
using Pathway.Server.Content;
using Pathway.Server.Storage;
using Pathway.Server.Wire;

namespace Pathway.Server.Game;

/// <summary>
/// The map. A user's progress mark is the number of stages passed; the stage with that display order is
/// the one to play next. Passing it (one star or more) moves the mark on.
/// </summary>
public sealed class StageService(GameContext game)
{
    public const int MaxWindow = 1000;

    private byte[][]? _stageJson;

    private StageCatalog Stages => game.Catalog.Stages;

    // The user row and the records of the window in one statement, its own snapshot: the window is either given
    // (a side) or centred on the user's mark, clamped to the map, which the statement works out as the code below does.
    private static readonly string WindowOfMark = RecordsWithUser(
        "CASE WHEN stage_progress - @half < 0 THEN 0 WHEN stage_progress - @half > @maxfirst THEN @maxfirst ELSE stage_progress - @half END");

    private static readonly string GivenWindow = RecordsWithUser("@first");

    /// <summary>The window centred on the user's mark (no side), or the pages after (side 1) / before (side 0) a mark.</summary>
    public object ListV2(string userId, int? side, int limit, int progressMark)
    {
        int first = 0, last = 0;
        if (side == 1)
        {
            first = Math.Max(0, progressMark);
            last = Math.Min(Stages.Count - 1, first + limit - 1);
        }
        else if (side == 0)
        {
            last = Math.Min(Stages.Count - 1, progressMark);
            first = Math.Max(0, last - limit + 1);
        }

        UserRow? user = null;
        var records = game.Store.ReadOne(s => s.Query(
            side is null ? WindowOfMark : GivenWindow,
            r =>
            {
                user ??= UserRow.Read(r);
                return r.IsDBNull(UserRow.ColumnCount) ? null : ReadRecord(r, UserRow.ColumnCount, userId);
            },
            side is null
                ? [("@id", userId), ("@half", limit / 2), ("@maxfirst", Math.Max(0, Stages.Count - limit)), ("@span", limit - 1), ("@last", Stages.Count - 1)]
                : [("@id", userId), ("@first", first), ("@span", last - first), ("@last", last)]));
        if (user is null)
        {
            throw UserQueries.Unknown();
        }

        if (side is null)
        {
            first = Math.Clamp(user.StageProgress - limit / 2, 0, Math.Max(0, Stages.Count - limit));
            last = Math.Min(Stages.Count, first + limit) - 1;
        }

        return new
        {
            stages = Window(first, last),
            stage_records = records.OfType<MainArenaStageRecordData>().ToList(),
            user_progress = Progress(user, "stages", user.StageProgress, user.StageProgress, CurrentStageId(user)),
            total_stages = Stages.Count,
        };
    }

    public object Page(int limit, int skip) => new
    {
        stages = Window(skip, (int)Math.Min(Stages.Count - 1L, (long)skip + limit - 1)),
        total_stages = Stages.Count,
    };

    /// <summary>Result of a stage played in the host: keeps the best result; passing the current stage advances the mark.</summary>
    public Task<object> ReportResultAsync(string userId, string stageId, int star, int score)
    {
        if (!Stages.ById.TryGetValue(stageId, out var stage))
        {
            throw ApiException.NotFound();
        }

        return game.Store.WriteAsync(userId, s =>
        {
            var now = game.NowMs;
            var user = s.Load(userId);
            if (stage.DisplayOrder > user.StageProgress)
            {
                throw ApiException.Refused(MessageKeys.StageLocked);
            }

            s.Execute(
                """
                INSERT INTO stage_records (id, user_id, stage_order, score, star, game_status, updated_ms)
                VALUES (@id, @u, @o, @score, @star, @status, @now)
                ON CONFLICT (user_id, stage_order) DO UPDATE SET
                    score = CASE WHEN stage_records.score > @score THEN stage_records.score ELSE @score END,
                    star = CASE WHEN stage_records.star > @star THEN stage_records.star ELSE @star END,
                    game_status = CASE WHEN stage_records.game_status > @status THEN stage_records.game_status ELSE @status END,
                    updated_ms = @now
                """,
                ("@id", Ids.New()), ("@u", userId), ("@o", stage.DisplayOrder), ("@score", score), ("@star", star),
                ("@status", star > 0 ? 1 : 0), ("@now", now));
            if (star > 0 && stage.DisplayOrder == user.StageProgress)
            {
                user.StageProgress++;
                s.Save(user, now);
            }

            return (object)new
            {
                stage_records = Records(s, userId, stage.DisplayOrder, stage.DisplayOrder),
                user_progress = Progress(user, "stages", user.StageProgress, user.StageProgress, CurrentStageId(user)),
            };
        });
    }

    /// <summary>The user's progress in one track (the map, a lesson catalogue, listening); each track is its own record.</summary>
    public static MainArenaUserProgress Progress(UserRow user, string track, int mark, int current, string currentId) => new()
    {
        progress_mark = mark,
        current = current,
        current_lesson_id = currentId,
        _id = Ids.Stable("progress-" + track + "-" + user.Id, 0),
        user_id = user.Id,
        createdAt = TimeFormat.Iso(user.CreatedMs),
        updatedAt = TimeFormat.Iso(user.UpdatedMs),
        __v = user.Version,
    };

    /// <summary>The stages of a window, each stage's JSON serialised once (it is the same for every user) and written as it is.</summary>
    private RawJsonList Window(int first, int last) =>
        new(_stageJson ??= [.. Stages.Stages.Select(st => RawJson.Of(StageWire(st)).Utf8)], first, last);

    private string CurrentStageId(UserRow user) =>
        user.StageProgress < Stages.Count ? Stages.Stages[user.StageProgress].Id : "";

    private static MainArenaStageFullData StageWire(Stage s) => new()
    {
        _id = s.Id,
        content = new MainArenaStageContentData { game_type = s.GameType },
        type = s.Type,
        display_order = s.DisplayOrder,
        progress_mark = s.DisplayOrder,
    };

    private List<MainArenaStageRecordData> Records(DbSession s, string userId, int first, int last) =>
        s.Query(
            "SELECT id, stage_order, score, star, game_status FROM stage_records WHERE user_id = @u AND stage_order >= @a AND stage_order <= @b ORDER BY stage_order",
            r => ReadRecord(r, 0, userId),
            ("@u", userId), ("@a", first), ("@b", last));

    /// <summary>A stage record from five columns (id, stage_order, score, star, game_status) starting at <paramref name="at"/>.</summary>
    private MainArenaStageRecordData ReadRecord(DbDataReader r, int at, string userId)
    {
        var order = r.GetInt32(at + 1);
        return new MainArenaStageRecordData
        {
            _id = r.GetString(at),
            score = r.GetInt32(at + 2),
            star = r.GetInt32(at + 3),
            game_status = r.GetInt32(at + 4),
            __t = "StageRecord",
            user_id = userId,
            stage_id = order < Stages.Count ? Stages.Stages[order].Id : "",
        };
    }

    private static string RecordsWithUser(string firstOrder) =>
        $"""
        SELECT {UserRow.ColumnsOf("u")}, r.id, r.stage_order, r.score, r.star, r.game_status
        FROM (SELECT {UserRow.Columns}, {firstOrder} AS first_order FROM users WHERE id = @id) u
        LEFT JOIN stage_records r ON r.user_id = u.id AND r.stage_order >= u.first_order
            AND r.stage_order <= u.first_order + @span AND r.stage_order <= @last
        ORDER BY r.stage_order
        """;
}
