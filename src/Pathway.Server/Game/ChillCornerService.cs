/*
 * Serves a user's inventory and eternal quests, and hands out quest rewards. Quest progress is not
 * stored: it is worked out from the lesson, stage and topic records at each call, and only the
 * claims have rows of their own. A claim checks, pays the reward and records itself inside one
 * store write, then answers with the inventory read back through the same session. The private
 * helpers at the end turn rows and catalog entries into the client's records.
 */
using Pathway.Server.Api;
using Pathway.Server.Content;
using Pathway.Server.Storage;
using Pathway.Server.Wire;

namespace Pathway.Server.Game;

/// <summary>
/// The chill corner: avatar type, the bag (27 slots, one stack per item type and variant), the token
/// balance, and eternal quests whose marks are computed from the user's records.
/// </summary>
public sealed class ChillCornerService(GameContext game)
{
    public object Inventory(string userId) => game.Store.Read(s => (object)new { inventory = InventoryWire(s, s.Load(userId)) });

    /// <summary>
    /// The answer is built from the same user object that was just changed and saved, so it shows
    /// the new type without a second load.
    /// </summary>
    public Task<object> SetAvatarTypeAsync(string userId, int type) => game.Store.WriteAsync(userId, s =>
    {
        var user = s.Load(userId);
        user.AvatarType = type;
        s.Save(user, game.NowMs);
        return (object)new { user_inventory = InventoryWire(s, user) };
    });

    /// <summary>
    /// Claims and metrics are loaded once and shared by all quests of the list. A quest without a
    /// claim gets the default tuple, whose Id is null; RecordWire relies on that to tell the two
    /// cases apart.
    /// </summary>
    public object Quests(string userId) => game.Store.Read(s =>
    {
        var user = s.Load(userId);
        var claims = Claims(s, userId);
        var metrics = Metrics(s, user);
        return (object)new
        {
            list = game.Catalog.Quests.Quests.Select(QuestWire).ToList(),
            user_records = game.Catalog.Quests.Quests
                .Select(q => RecordWire(user, q, metrics[q.Metric], claims.GetValueOrDefault(q.Id)))
                .ToList(),
        };
    });

    /// <summary>Claims a completed quest once: adds its reward, refused when the bag has no slot for it.</summary>
    public Task<object> ClaimAsync(string userId, string questId)
    {
        // The catalog is fixed data, so an unknown quest is refused before a store write is
        // started.
        if (!game.Catalog.Quests.ById.TryGetValue(questId, out var quest))
        {
            throw ApiException.NotFound();
        }

        return game.Store.WriteAsync(userId, s =>
        {
            var now = game.NowMs;
            var user = s.Load(userId);
            // Checked inside the write, together with the insert below, and before the progress
            // check, so a quest claimed earlier is reported as claimed whatever the metrics say
            // now.
            if (Claims(s, userId).ContainsKey(quest.Id))
            {
                throw ApiException.Refused(MessageKeys.RewardAlreadyClaimed);
            }

            // Progress is computed afresh here rather than taken from what the client was last
            // shown. Reaching the threshold exactly is enough: with a threshold of 5, a metric of
            // 4 is refused and 5 passes.
            if (Metrics(s, user)[quest.Metric] < quest.Threshold)
            {
                throw ApiException.Refused(MessageKeys.QuestNotCompleted);
            }

            // Tokens go to the balance and take no bag slot, so a full bag blocks only the other
            // reward types.
            if (quest.RewardType == "TOKEN")
            {
                s.AddBalance(userId, GameRules.TokenCurrency, quest.RewardAmount, LedgerReasons.QuestReward, now);
            }
            else if (!AddToBag(s, user, quest.RewardType, quest.RewardVariant, quest.RewardAmount))
            {
                throw ApiException.Refused(MessageKeys.InventorySlotExceeded);
            }

            // This row is what marks the quest as claimed; Claims finds it on the next call. It is
            // written only after the reward was added, so a refusal for a full bag leaves the
            // quest open to claim later.
            s.Execute("INSERT INTO quest_claims (id, user_id, quest_id, claimed_ms) VALUES (@id, @u, @q, @now)",
                ("@id", Ids.New()), ("@u", userId), ("@q", quest.Id), ("@now", now));
            return (object)new
            {
                rewards = new List<RewardMissionData> { new() { type = quest.RewardType, amount = quest.RewardAmount, variant = quest.RewardVariant } },
                user_inventory = InventoryWire(s, user),
            };
        });
    }

    /// <summary>Adds to the stack of this type and variant, or opens a new stack when a slot is free.</summary>
    public static bool AddToBag(DbSession s, UserRow user, string type, int variant, int amount)
    {
        // The update comes first because its row count tells whether the stack exists. A user with
        // 27 of 27 slots in use can therefore still add to a stack already held; only a new type
        // or variant needs a free slot.
        var updated = s.Execute("UPDATE bag_items SET amount = amount + @a WHERE user_id = @u AND item_type = @t AND variant = @v",
            ("@a", amount), ("@u", user.Id), ("@t", type), ("@v", variant));
        if (updated > 0)
        {
            return true;
        }

        // Each row is one stack and takes one slot, whatever its amount.
        if (s.Scalar("SELECT COUNT(*) FROM bag_items WHERE user_id = @u", ("@u", user.Id)) >= user.BagSlots)
        {
            return false;
        }

        s.Execute("INSERT INTO bag_items (id, user_id, item_type, variant, amount) VALUES (@id, @u, @t, @v, @a)",
            ("@id", Ids.New()), ("@u", user.Id), ("@t", type), ("@v", variant), ("@a", amount));
        return true;
    }

    /// <summary>
    /// Reads the bag and token balance through the given session, so it has to be called after the
    /// changes it should show. The inventory's id is derived from the user's id, and its times and
    /// version are those of the user. The balance is narrowed from double to float, so large values
    /// lose precision.
    /// </summary>
    private static ChillCornerInventory InventoryWire(DbSession s, UserRow user) => new()
    {
        avatar = new ChillCornerAvatar { type = user.AvatarType },
        other_items = new ChillCornerOtherItems
        {
            total_slots = user.BagSlots,
            items = s.Query("SELECT id, item_type, variant, amount FROM bag_items WHERE user_id = @u ORDER BY item_type, variant",
                r => new ChillCornerInventoryItemData { _id = r.GetString(0), type = r.GetString(1), variant = r.GetInt32(2), amount = r.GetInt32(3) },
                ("@u", user.Id)),
        },
        tokens = (float)s.Balance(user.Id, GameRules.TokenCurrency).Balance,
        _id = Ids.Stable("inventory-" + user.Id, 0),
        user_id = user.Id,
        createdAt = TimeFormat.Iso(user.CreatedMs),
        updatedAt = TimeFormat.Iso(user.UpdatedMs),
        __v = user.Version,
    };

    /// <summary>
    /// Keyed by quest id, which requires at most one claim row per quest and user: ToDictionary
    /// throws on a duplicate key.
    /// </summary>
    private static Dictionary<string, (string Id, long Claimed)> Claims(DbSession s, string userId) =>
        s.Query("SELECT quest_id, id, claimed_ms FROM quest_claims WHERE user_id = @u", r => (r.GetString(0), r.GetString(1), r.GetInt64(2)), ("@u", userId))
            .ToDictionary(c => c.Item1, c => (c.Item2, c.Item3));

    /// <summary>
    /// Needs an entry for every metric a quest in the catalog uses, because the callers index the
    /// result directly and a missing key throws. A new QuestMetric value must be added here too.
    /// </summary>
    private Dictionary<QuestMetric, int> Metrics(DbSession s, UserRow user)
    {
        // One query fetches the finished lessons of all kinds; the counts below sort them by which
        // catalog knows the lesson id.
        var results = s.Query("SELECT lesson_id FROM lesson_results WHERE user_id = @u AND completed_percentage >= @p",
            r => r.GetString(0), ("@u", user.Id), ("@p", GameRules.FinishedLessonPercentage));
        return new Dictionary<QuestMetric, int>
        {
            [QuestMetric.StagesPassed] = user.StageProgress,
            [QuestMetric.StarsCollected] = (int)s.Scalar("SELECT COALESCE(SUM(star), 0) FROM stage_records WHERE user_id = @u", ("@u", user.Id)),
            [QuestMetric.PronunLessonsFinished] = results.Count(game.Catalog.Pronun.ById.ContainsKey),
            [QuestMetric.BreakingLessonsFinished] = results.Count(game.Catalog.Breaking.ById.ContainsKey),
            [QuestMetric.TopicsFinished] = (int)s.Scalar("SELECT COUNT(*) FROM topic_results WHERE user_id = @u AND number_star > 0", ("@u", user.Id)),
        };
    }

    /// <summary>
    /// Quests come from the catalog and have no row, so their times and version are fixed at zero.
    /// </summary>
    private static QuestItemData QuestWire(Quest q) => new()
    {
        name = Translated(q.Names),
        description = Translated(q.Descriptions),
        complete_threshold = q.Threshold,
        display_order = q.DisplayOrder,
        category = "eternal",
        _id = q.Id,
        rewards = [new QuestItemNameReward { type = q.RewardType, amount = q.RewardAmount, drop_rate = 100, _id = Ids.Stable("reward-" + q.Id, 0) }],
        createdAt = TimeFormat.Iso(0),
        updatedAt = TimeFormat.Iso(0),
        __v = 0,
        lesson_id = q.LessonId,
        lesson_type = q.LessonType,
        key = q.Key,
    };

    /// <summary>
    /// The texts must contain "en": it supplies the main value, and the indexer throws without it.
    /// The other languages become the translations, with English left out of that list.
    /// </summary>
    private static QuestItemTranslateData Translated(IReadOnlyDictionary<string, string> texts) => new()
    {
        meta = new QuestItemMetaData { default_lang = "en" },
        type = "text",
        value = texts["en"],
        translations = texts.Where(t => t.Key != "en")
            .Select(t => new QuestItemTranslation { value = t.Value, id = Ids.Stable("translation-" + t.Key, t.Value.Length), language = t.Key })
            .ToList(),
    };

    /// <summary>
    /// The mark is capped at the threshold, so with a threshold of 5 a metric of 7 shows as 5 and a
    /// metric of 3 as 3. Once claimed, the record takes the claim's id and time; before that it has
    /// a derived id and the user's update time.
    /// </summary>
    private static QuestUserRecordData RecordWire(UserRow user, Quest q, int metric, (string Id, long Claimed) claim) => new()
    {
        completed_mark = Math.Min(metric, q.Threshold),
        reward_claimed = claim.Id is not null,
        _id = claim.Id ?? Ids.Stable("quest-record-" + user.Id, q.DisplayOrder),
        user_id = user.Id,
        quest_id = q.Id,
        createdAt = TimeFormat.Iso(user.CreatedMs),
        updatedAt = TimeFormat.Iso(claim.Id is not null ? claim.Claimed : user.UpdatedMs),
        __v = claim.Id is not null ? 1 : 0,
    };
}
