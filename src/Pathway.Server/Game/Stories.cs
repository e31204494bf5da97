/*
 * Fills the database with system mails and a set of example users at different points of the game.
 * SeedMissing is the entry: it writes the mails first, because Demo marks one as read, then runs
 * the story of each label that has no user. A story calls NewUser for the user row, stage records,
 * opening balances and earn status, then adds its own details through the small insert helpers.
 * Everything goes through the one session and is timed from the same now, in milliseconds.
 */
using Pathway.Server.Storage;

namespace Pathway.Server.Game;

/// <summary>The seeded users, each a story to explore; times are relative to the first start.</summary>
internal sealed class Stories(GameContext game, DbSession s, long now, string passwordHash)
{
    private const long Second = 1000;
    private const long Minute = 60 * Second;
    private const long Hour = 60 * Minute;
    private const long Day = 24 * Hour;

    /// <summary>Seeds the stories whose user does not exist yet (a newer server may add stories to an old folder).</summary>
    public void SeedMissing()
    {
        // The mails have fixed ids and plain inserts, so writing them into a table that already
        // holds them would repeat those ids.
        if (s.Scalar("SELECT COUNT(*) FROM mails") == 0)
        {
            SeedMails();
        }

        // Must be read before the loop: the first story inserted makes the count non-zero, yet
        // later stories of the same run still need the fresh-folder ids.
        _fresh = s.Scalar("SELECT COUNT(*) FROM users") == 0;
        // Each key must equal the label its method gives to NewUser; otherwise the check below
        // would not find the user and the story would be seeded again on the next run.
        var stories = new Dictionary<string, Action>
        {
            ["demo"] = Demo,
            ["newcomer"] = Newcomer,
            ["premium"] = Premium,
            ["expired"] = Expired,
            ["tired"] = Tired,
            ["collector"] = Collector,
            ["drained"] = Drained,
            ["packed"] = Packed,
        };
        foreach (var (label, seed) in stories)
        {
            // An existing user is skipped whole, so changing a story here does not alter a user
            // already seeded from it.
            if (s.Scalar("SELECT COUNT(*) FROM users WHERE label = @l", ("@l", label)) == 0)
            {
                seed();
            }
        }
    }

    private bool _fresh;

    /// <summary>
    /// Inserts the user with everything the stories have in common and returns the row for further
    /// changes. The stages argument is the number passed, cut to the size of the map; lastLose is
    /// where the energy refill counts from.
    /// </summary>
    private UserRow NewUser(string label, string email, string name, int avatar, int stages, int energy, long lastLose)
    {
        var user = new UserRow
        {
            // In a fresh data folder a story user has the same id every time, so its server-drawn avatar (a picture of the
            // id) is the same picture; a story seeded again into a used folder gets a new id, clear of rows an earlier
            // user of that story may have left.
            Id = _fresh ? Ids.Stable("user:" + label, 0) : Ids.New(),
            Label = label,
            Email = email,
            Name = name,
            Language = "en",
            AvatarType = avatar,
            StageProgress = Math.Min(stages, game.Catalog.Stages.Count),
            Energy = new Refill(energy, lastLose),
            Hearts = new Refill(GameRules.MaxHearts, now - Day),
            BagSlots = GameRules.BagSlots,
            CreatedMs = now - 30 * Day,
        };
        // A user without an email, such as the newcomer, is stored with an empty hash instead of
        // the seed password's.
        s.Insert(user, email.Length > 0 ? passwordHash : "");
        // Writes one record for each stage below the mark, so a mark of 23 has orders 0 to 22
        // behind it.
        for (var order = 0; order < user.StageProgress; order++)
        {
            // Gives 1 to 3 stars in a repeating pattern that shifts with the label's length. For
            // "demo", orders 0, 1 and 2 get 2, 3 and 1 stars, and the scores below come to 80, 99
            // and 58.
            var star = 1 + (order * 7 + label.Length) % 3;
            s.Execute(
                "INSERT INTO stage_records (id, user_id, stage_order, score, star, game_status, updated_ms) VALUES (@id, @u, @o, @sc, @st, 1, @t)",
                ("@id", Ids.New()), ("@u", user.Id), ("@o", order), ("@sc", 40 + star * 20 - order % 10), ("@st", star), ("@t", now - Day + order * Minute));
        }

        // Stories with money add it later by further AddBalance calls, so their history shows a
        // zero opening line before the real amount.
        s.AddBalance(user.Id, GameRules.TokenCurrency, 0, LedgerReasons.Opening, now);
        s.AddBalance(user.Id, GameRules.GemCurrency, 0, LedgerReasons.Opening, now);
        s.SaveEarnStatus(new EarnStatusRow { UserId = user.Id, ActivityDay = TimeFormat.DayNumber(now), CreatedMs = now }, now);
        return user;
    }

    private void Demo()
    {
        // 23 stages passed and 5 energy, with the last loss two minutes ago.
        var u = NewUser("demo", "demo@pathway.local", "Demo Learner", 1, 23, 5, now - 2 * Minute);
        Ads(u, 2);
        Checking(u, "avatar_and_setting", "leaderboard", "user_email");
        // The id is derived just as Mail derives it, so this is the welcome mail, number 1.
        ReadMail(u, Ids.Stable("mail", 1));
        u.BreakingProgress = 3;
        u.PronunProgress = 2;
        u.ListeningProgress = 6;
        u.ChangeHearts(new Refill(3, now - 10 * Minute), LedgerReasons.Opening);
        // The marks and hearts above are changed on the row object only, so the save has to follow
        // them.
        s.Save(u, now);
        LessonResults(u, game.Catalog.Breaking.Lessons.Take(3), [100, 100, 60]);
        LessonResults(u, game.Catalog.Pronun.Lessons.Take(2), [100, 45]);
        Topics(u, 6);
        Bag(u, ("BOX", 1, 2), ("BOX", 2, 1), ("BOX", 4, 1), ("SHIRT", 1, 1), ("SHIRT", 2, 1), ("TROUSERS", 1, 1), ("SHOE", 1, 2));
        // Inserts the claim alone; no reward is added to the bag or the balance for it.
        s.Execute("INSERT INTO quest_claims (id, user_id, quest_id, claimed_ms) VALUES (@id, @u, @q, @t)",
            ("@id", Ids.New()), ("@u", u.Id), ("@q", game.Catalog.Quests.Quests[0].Id), ("@t", now - Day));
        s.AddBalance(u.Id, GameRules.TokenCurrency, 125.5, LedgerReasons.Opening, now);
        s.AddBalance(u.Id, GameRules.GemCurrency, 40, LedgerReasons.Opening, now);
        // The row is kept because Activate needs the id that Item assigns.
        var tutor = Item(u, TutorRules.TypeTutor, 2, level: 4, batery: 80);
        Item(u, TutorRules.TypeBox, 1);
        Activate(u, tutor, earning: false, remain: GameRules.ActivityPerDay);
    }

    // A full bag of clothes (27 stacks, no box) with box missions ready to claim: claiming one is refused.
    private void Packed()
    {
        var u = NewUser("packed", "packed@pathway.local", "Packed Wardrobe", 2, 60, GameRules.MaxEnergy, now - Day);
        foreach (var kind in new[] { "SHIRT", "TROUSERS", "SHOE" })
        {
            // Variants 1 to 9 of each kind, with amounts that cycle 2, 3, 1: variant 1 gives 1 + 1
            // % 3 = 2 and variant 3 gives 1.
            Bag(u, [.. Enumerable.Range(1, 9).Select(v => (kind, v, 1 + (v % 3)))]);
        }
    }

    private void Newcomer()
    {
        // With no stages passed, NewUser writes no stage records, which leaves the user row, two
        // zero balances and the earn status.
        NewUser("newcomer", "", "", 0, 0, GameRules.MaxEnergy, now - Day);
    }

    private void Premium()
    {
        var u = NewUser("premium", "premium@pathway.local", "Premium Learner", 2, 140, GameRules.MaxEnergy, now - Day);
        foreach (var permission in GameRules.PremiumPermissions)
        {
            s.Grant(u.Id, permission);
        }

        u.BreakingProgress = 8;
        u.PronunProgress = 10;
        u.ListeningProgress = 25;
        s.Save(u, now);
        // The repeat count must be no smaller than the number of lessons taken, because
        // LessonResults pairs the two by position.
        LessonResults(u, game.Catalog.Breaking.Lessons.Take(8), [.. Enumerable.Repeat(100.0, 8)]);
        LessonResults(u, game.Catalog.Pronun.Lessons.Take(10), [.. Enumerable.Repeat(100.0, 10)]);
        Topics(u, 25);
        Checking(u, "avatar_and_setting", "user_energy", "leaderboard", "user_email", "pronun_tabbar", "breaking_tabbar", "warning_mission");
    }

    private void Expired()
    {
        var u = NewUser("expired", "expired@pathway.local", "Trial Ended", 1, 300, 18, now - 90 * Second);
        // The trial ended two days before seeding, and unlike Premium this story grants no
        // permission.
        s.Execute("INSERT INTO trial_products (user_id, product_key, expires_ms) VALUES (@u, 'PREMIUM_TRIAL', @t)", ("@u", u.Id), ("@t", now - 2 * Day));
        Checking(u, "avatar_and_setting", "user_email");
    }

    private void Tired()
    {
        // Energy is zero and the last loss only ten seconds old, so the refill has barely begun.
        var u = NewUser("tired", "tired@pathway.local", "Tired Learner", 2, 12, 0, now - 10 * Second);
        Ads(u, 1);
    }

    private void Collector()
    {
        var u = NewUser("collector", "collector@pathway.local", "Tutor Collector", 2, 60, 22, now - 4 * Minute);
        s.AddBalance(u.Id, GameRules.TokenCurrency, 1500, LedgerReasons.Opening, now);
        s.AddBalance(u.Id, GameRules.GemCurrency, 260, LedgerReasons.Opening, now);
        Item(u, TutorRules.TypeTutor, 1, level: 2, batery: 35);
        Item(u, TutorRules.TypeTutor, 2, level: 6, batery: 100);
        // Lock times are absolute and set from now: this tutor is released two hours after
        // seeding, the freezing one below after two minutes.
        Item(u, TutorRules.TypeTutor, 3, level: 9, batery: 64, status: TutorRules.StatusLevellingUp, lockMs: now + 2 * Hour);
        Item(u, TutorRules.TypeTutor, 4, level: 12, batery: 50, status: TutorRules.StatusFreezing, lockMs: now + 2 * Minute);
        // Kept for Activate below, which makes this level 15 tutor the active one among the eight.
        var earning = Item(u, TutorRules.TypeTutor, 5, level: 15, batery: 92);
        Item(u, TutorRules.TypeTutor, 4, level: GameRules.MaxTutorLevel, batery: 100);
        Item(u, TutorRules.TypeTutor, 1, level: 3, batery: 0);
        Item(u, TutorRules.TypeTutor, 3, level: 5, batery: 70, status: TutorRules.StatusTransferring);
        // One box of each quality from 1 to 5; Item needs a base point entry for every quality
        // used here.
        for (var quality = 1; quality <= 5; quality++)
        {
            Item(u, TutorRules.TypeBox, quality);
        }
        Activate(u, earning, earning: true, remain: 7);
        Bag(u, ("BOX", 1, 5), ("BOX", 2, 3), ("BOX", 3, 2), ("BOX", 4, 1));
    }

    /// <summary>Earning is switched on, but the tutor's battery is almost empty (0.5 %), so it cannot earn.</summary>
    private void Drained()
    {
        var u = NewUser("drained", "drained@pathway.local", "Drained Battery", 1, 35, 12, now - 3 * Minute);
        s.AddBalance(u.Id, GameRules.TokenCurrency, 48.25, LedgerReasons.Opening, now);
        s.AddBalance(u.Id, GameRules.GemCurrency, 5, LedgerReasons.Opening, now);
        var tutor = Item(u, TutorRules.TypeTutor, 3, level: 7, batery: 0.5);
        // Activity is still left (4), so the battery alone is what holds this tutor back.
        Activate(u, tutor, earning: true, remain: 4);
    }

    /// <summary>
    /// All sending times lie in the past, so the mails are visible at once. Between them they cover
    /// a mail about to expire, two current ones and one already expired. Each has an English text,
    /// which MailService falls back to for other languages.
    /// </summary>
    private void SeedMails()
    {
        Mail(0, "text-area", now - 3 * Day, now + 3 * Minute,
            ("en", "Your weekly gift ends soon", "Open the chill corner to collect today's box before it is gone."),
            ("th", "ของขวัญประจำสัปดาห์ใกล้หมดเวลา", "เปิดมุมพักผ่อนเพื่อรับกล่องของวันนี้ก่อนหมดเวลา"),
            ("vi", "Quà tuần sắp hết hạn", "Mở góc thư giãn để nhận hộp quà hôm nay trước khi hết hạn."));
        Mail(1, "text-area", now - 5 * Day, now + 20 * Day,
            ("en", "Welcome to Pathway", "Thanks for learning with us. Play a stage every day to keep your streak."),
            ("th", "ยินดีต้อนรับสู่ Pathway", "ขอบคุณที่เรียนกับเรา เล่นหนึ่งด่านทุกวันเพื่อรักษาสถิติ"),
            ("vi", "Chào mừng đến với Pathway", "Cảm ơn bạn đã học cùng chúng tôi. Chơi một màn mỗi ngày để giữ chuỗi."));
        Mail(2, "text-area", now - 20 * Day, now - 2 * Day,
            ("en", "Spring event", "The spring event has ended. See you at the next one!"),
            ("th", "กิจกรรมฤดูใบไม้ผลิ", "กิจกรรมฤดูใบไม้ผลิสิ้นสุดแล้ว พบกันครั้งหน้า!"),
            ("vi", "Sự kiện mùa xuân", "Sự kiện mùa xuân đã kết thúc. Hẹn gặp lại lần sau!"));
        Mail(3, "text-mesh-pro", now - Day, now + 10 * Day,
            ("en", "What's new in this update", LongBody("New stages", "Pronunciation scores", "Tutor boxes")),
            ("th", "มีอะไรใหม่ในอัปเดตนี้", LongBody("ด่านใหม่", "คะแนนการออกเสียง", "กล่องติวเตอร์")),
            ("vi", "Có gì mới trong bản cập nhật", LongBody("Màn chơi mới", "Điểm phát âm", "Hộp gia sư")));
    }

    /// <summary>
    /// Builds six notes, taking the headings in turn: with three headings, notes 1 and 4 share the
    /// first. At least one heading is required, since the index is taken modulo their count.
    /// </summary>
    private static string LongBody(params string[] headings) =>
        string.Join("\n\n", Enumerable.Range(0, 6).Select(i =>
            $"<b>{headings[i % headings.Length]}</b>\n<i>Note {i + 1}.</i> " +
            string.Concat(Enumerable.Repeat("We keep improving the map, the lessons and the tutors so that a few minutes a day count. ", 3)) +
            "<color=#E0662F>Have fun!</color>"));

    /// <summary>
    /// Inserts one mail and a text row per language. The NULL user makes it a mail for everyone,
    /// and n must differ between mails because the id is derived from it.
    /// </summary>
    private void Mail(int n, string bodyType, long sending, long expires, params (string Language, string Title, string Body)[] texts)
    {
        var id = Ids.Stable("mail", n);
        s.Execute("INSERT INTO mails (id, user_id, body_type, sending_ms, expired_ms) VALUES (@id, NULL, @b, @s, @e)",
            ("@id", id), ("@b", bodyType), ("@s", sending), ("@e", expires));
        foreach (var (language, title, body) in texts)
        {
            s.Execute("INSERT INTO mail_texts (mail_id, language, title, body) VALUES (@id, @l, @t, @b)",
                ("@id", id), ("@l", language), ("@t", title), ("@b", body));
        }
    }

    /// <summary>
    /// A plain insert into a table that is unique per user and mail, so call it once for each pair.
    /// </summary>
    private void ReadMail(UserRow u, string mailId) =>
        s.Execute("INSERT INTO user_mails (id, user_id, mail_id, is_read) VALUES (@id, @u, @m, 1)", ("@id", Ids.New()), ("@u", u.Id), ("@m", mailId));

    /// <summary>
    /// Records adverts as watched on the seeding day. It does not raise the user's energy, so the
    /// amount given to NewUser must already be the one wanted; the watched count also serves as the
    /// row's version.
    /// </summary>
    private void Ads(UserRow u, int watched) =>
        s.Execute(
            "INSERT INTO ads_counts (id, user_id, ads_type, day_number, amount, energy_gained, version, created_ms, updated_ms) VALUES (@id, @u, @t, @d, @a, @e, @a, @now, @now)",
            ("@id", Ids.New()), ("@u", u.Id), ("@t", GameRules.EnergyAdsType), ("@d", TimeFormat.DayNumber(now)), ("@a", watched),
            ("@e", watched * GameRules.EnergyPerAd), ("@now", now));

    private void Checking(UserRow u, params string[] keys)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            // Times rise by one millisecond per key, so sorting by creation time gives the order
            // in which the keys were passed.
            s.Execute("INSERT INTO user_checking (id, user_id, check_key, check_value, created_ms) VALUES (@id, @u, @k, 1, @t)",
                ("@id", Ids.New()), ("@u", u.Id), ("@k", keys[i]), ("@t", now - Day + i));
        }
    }

    /// <summary>
    /// Pairs lessons and percentages by position. Too few percentages would throw, while spare ones
    /// are ignored when the catalogue has fewer lessons.
    /// </summary>
    private void LessonResults(UserRow u, IEnumerable<Content.Lesson> lessons, double[] completed)
    {
        var i = 0;
        foreach (var lesson in lessons)
        {
            var done = completed[i++];
            // The score is 90 % of the completed percentage to one decimal, so 45 gives 40.5.
            s.Execute("INSERT INTO lesson_results (id, user_id, lesson_id, score, completed_percentage) VALUES (@id, @u, @l, @s, @c)",
                ("@id", Ids.New()), ("@u", u.Id), ("@l", lesson.Id), ("@s", Math.Round(done * 0.9, 1)), ("@c", done));
        }
    }

    private void Topics(UserRow u, int passed)
    {
        foreach (var topic in game.Catalog.Topics.Topics.Take(passed))
        {
            s.Execute("INSERT INTO topic_results (id, user_id, topic_id, number_star, created_ms, updated_ms) VALUES (@id, @u, @t, @n, @now, @now)",
                ("@id", Ids.New()), ("@u", u.Id), ("@t", topic.Id), ("@n", 1 + topic.DisplayOrder % 3), ("@now", now - Day));
        }
    }

    private void Bag(UserRow u, params (string Type, int Variant, int Amount)[] items)
    {
        foreach (var (type, variant, amount) in items)
        {
            ChillCornerService.AddToBag(s, u, type, variant, amount);
        }
    }

    /// <summary>
    /// Inserts a tutor or a box and returns its row. Quality counts from 1, as it indexes
    /// BasePoints less one. For a box, the level and battery arguments are ignored and stored as
    /// zero.
    /// </summary>
    private TutorRow Item(UserRow u, int type, int quality, int level = 1, double batery = 100, int status = 0, long lockMs = 0)
    {
        // The offset is taken off again for DisplayOrder, so a next id of 2 gives item 1002 with
        // display order 2.
        var id = s.NextId("nft_items") + 1000;
        var basePoint = TutorRules.BasePoints[quality - 1];
        // Varies the bases between tutors without changing their sum: item 1002 has spread 2, so
        // intel gets base + 2 and agi base - 2, while luck and power differ by +1 and -1.
        var spread = (int)(id % 4);
        // Added points come from the level by whole division: level 15 gives 7 intel, 5 agi, 5
        // power, 3 luck and 3 points still to spend (15 % 4).
        var row = new TutorRow
        {
            Id = id,
            UserId = u.Id,
            Type = type,
            Quality = quality,
            Level = type == TutorRules.TypeTutor ? level : 0,
            Batery = type == TutorRules.TypeTutor ? batery : 0,
            AttrPoint = type == TutorRules.TypeTutor ? level % 4 : 0,
            Intel = type == TutorRules.TypeTutor ? level / 2 : 0,
            IntelBase = type == TutorRules.TypeTutor ? basePoint + spread : 0,
            Agi = type == TutorRules.TypeTutor ? level / 3 : 0,
            AgiBase = type == TutorRules.TypeTutor ? basePoint - spread : 0,
            Luck = type == TutorRules.TypeTutor ? level / 4 : 0,
            LuckBase = type == TutorRules.TypeTutor ? basePoint + 1 : 0,
            Power = type == TutorRules.TypeTutor ? level / 3 : 0,
            PowerBase = type == TutorRules.TypeTutor ? basePoint - 1 : 0,
            Status = status,
            LockReleaseMs = lockMs,
            DisplayOrder = (int)(id - 1000),
            CreatedMs = now - Day,
        };
        s.InsertItem(row);
        return row;
    }

    /// <summary>
    /// Loads the earn status that NewUser saved, changes three fields and saves it again. The
    /// status names one active tutor, so a second call for the same user would replace the first.
    /// The tutor must already be inserted, because its id is stored here.
    /// </summary>
    private void Activate(UserRow u, TutorRow tutor, bool earning, int remain)
    {
        var earn = s.EarnStatus(u.Id, now);
        earn.ActivatedTutor = tutor.Id;
        earn.ActivityRemain = remain;
        earn.Status = earning ? 1 : 0;
        s.SaveEarnStatus(earn, now);
    }
}
