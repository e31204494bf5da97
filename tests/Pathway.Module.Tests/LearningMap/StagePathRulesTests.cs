/*
 * Checks the rules behind the map that need no scene: the face a stage point shows, how the window
 * of loaded stages slides, when a tutor earns, and how a stage's kind picks its texts. The tests
 * call static methods with plain values and compare the result, so they depend on neither a server
 * nor stepping. Theory rows sit on both sides of a limit, and a change to a rule should add the
 * row that marks its new limit.
 */
using Pathway.Module.LearningMap;
using Pathway.Module.Net;
using Pathway.Module.Text;
using Xunit;

namespace Pathway.Module.Tests.LearningMap;

public class StagePathRulesTests
{
    /// <summary>
    /// Level is compared with the user's level first. Above it the point is locked and its stars
    /// pass through untouched, as in 25 against 24 with 3 stars. At the user's level -99 gives
    /// Current and a real result gives Finished. Below it the point is Finished either way, with
    /// -99 shown as 0.
    /// </summary>
    [Theory]
    [InlineData(30, 24, -99, StagePointFace.Locked, -99)]
    [InlineData(25, 24, 3, StagePointFace.Locked, 3)]
    [InlineData(24, 24, -99, StagePointFace.Current, -99)]
    [InlineData(24, 24, 2, StagePointFace.Finished, 2)]
    [InlineData(10, 24, 1, StagePointFace.Finished, 1)]
    [InlineData(10, 24, -99, StagePointFace.Finished, 0)]
    [InlineData(10, 24, 0, StagePointFace.Finished, 0)]
    public void Main_arena_faces(int level, int user, int stars, StagePointFace face, int shownStars)
    {
        Assert.Equal((face, shownStars), StagePointFaces.ForMainArena(level, user, stars));
    }

    /// <summary>
    /// Unlike the main arena, a listening point below the user's level stays Current until it has a
    /// result: 3 against 7 without one is Current. Above the user's level a result does not unlock
    /// it.
    /// </summary>
    [Theory]
    [InlineData(8, 7, true, StagePointFace.Locked)]
    [InlineData(7, 7, false, StagePointFace.Current)]
    [InlineData(3, 7, false, StagePointFace.Current)]
    [InlineData(3, 7, true, StagePointFace.Finished)]
    public void Listening_faces(int level, int user, bool hasResult, StagePointFace face)
    {
        Assert.Equal(face, StagePointFaces.ForListening(level, user, 2, hasResult).Face);
    }

    [Fact]
    public void A_page_above_keeps_the_window_length_and_drops_the_lowest()
    {
        var window = Enumerable.Range(1, 180).ToList();
        StageWindow.TakeInAbove(window, Enumerable.Range(181, 180).ToList());
        Assert.Equal(Enumerable.Range(181, 180), window);

        window = Enumerable.Range(1, 180).ToList();
        // Two stages come in at the top, so 1 and 2 drop out at the bottom and the window runs
        // from 3 to 182.
        StageWindow.TakeInAbove(window, [181, 182]);
        Assert.Equal(180, window.Count);
        Assert.Equal(3, window[0]);
        Assert.Equal(182, window[^1]);
    }

    [Fact]
    public void A_page_below_keeps_the_window_length_and_drops_the_highest()
    {
        var window = Enumerable.Range(200, 180).ToList();
        // The window was 200 to 379; three earlier stages push out 377 to 379 and leave 197 to
        // 376.
        StageWindow.TakeInBelow(window, [197, 198, 199]);
        Assert.Equal(180, window.Count);
        Assert.Equal(Enumerable.Range(197, 180), window);
    }

    /// <summary>
    /// The length to keep is that of the list passed in, here 2. Joined from below the list is 1,
    /// 2, 3, 10, 11 and its first two remain; joined from above it is 10 to 14 and its last two
    /// remain.
    /// </summary>
    [Fact]
    public void A_page_longer_than_the_window_keeps_the_window_length()
    {
        var below = new List<int> { 10, 11 };
        StageWindow.TakeInBelow(below, [1, 2, 3]);
        Assert.Equal([1, 2], below);

        var above = new List<int> { 10, 11 };
        StageWindow.TakeInAbove(above, [12, 13, 14]);
        Assert.Equal([13, 14], above);
    }

    [Fact]
    public void Results_follow_the_stages_of_the_window_whatever_their_number()
    {
        MainArenaStageFullData Stage(int order) => new() { _id = "s" + order, display_order = order };
        MainArenaStageRecordData Record(int order, int star) => new() { stage_id = "s" + order, star = star };
        // The window holds orders 100 to 279. The earlier records cover 180 to 269, and the page
        // covers 0 to 149 plus a second record for 180.
        var window = Enumerable.Range(100, 180).Select(Stage).ToList();
        var earlier = Enumerable.Range(180, 90).Select(o => Record(o, 1)).ToList();
        var page = Enumerable.Range(0, 150).Select(o => Record(o, 2)).Append(Record(180, 3)).ToList();

        var records = StageWindow.RecordsFor(window, earlier, page);

        // 50 records of the page (100 to 149) and 90 earlier ones (180 to 269) fall inside the
        // window; stage 180 is in both but counts once.
        Assert.Equal(140, records.Count);
        Assert.All(records, r => Assert.InRange(int.Parse(r.stage_id[1..], System.Globalization.CultureInfo.InvariantCulture), 100, 279));
        // Where both sources have a record, the one from the new page wins over the earlier one.
        Assert.Equal(3, records.Single(r => r.stage_id == "s180").star);
    }

    /// <summary>
    /// The bar is held between 0 and 1, so 12 of 10 is full and -4 of 10 is empty, while the text
    /// keeps the raw numbers. A total of 0 gives a full bar instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 0.3f)]
    [InlineData(12, 10, 1f)]
    [InlineData(10, 10, 1f)]
    [InlineData(0, 10, 0f)]
    [InlineData(-4, 10, 0f)]
    [InlineData(5, 0, 1f)]
    public void Activity_bar(int remain, int total, float fill)
    {
        Assert.Equal(fill, TutorActivity.Fill(remain, total), 5);
        Assert.Equal($"{remain}/{total}", TutorActivity.Text(remain, total));
    }

    /// <summary>
    /// Three conditions must hold at once, and each false row breaks just one: status 0, no
    /// activity left, or a battery of 0.5. Exactly 1 is still enough.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 80f, true)]
    [InlineData(1, 3, 0.5f, false)]
    [InlineData(1, 3, 1f, true)]
    [InlineData(0, 3, 80f, false)]
    [InlineData(1, 0, 80f, false)]
    public void Tutor_earns_with_status_activity_and_a_whole_percent_of_battery(int status, int remain, float batery, bool earns)
    {
        var data = new NFTChillEarnStatusData { activated_tutor = "7", status = status, activity_remain = remain, activity_total = 10 };
        var tutor = new NFTChillItemDetailData { id = 7, type = 2, batery = batery };
        Assert.Equal(earns, TutorActivity.IsEarning(data, tutor));
    }

    [Fact]
    public void Activated_tutor_must_be_an_owned_tutor()
    {
        // Item 7 has the wrong type, so a matching id alone does not make it the activated tutor.
        var items = new List<NFTChillItemDetailData> { new() { id = 7, type = 1 }, new() { id = 8, type = 2 } };
        Assert.Null(TutorActivity.FindActivatedTutor(new NFTChillEarnStatusData { activated_tutor = "7" }, items));
        Assert.Null(TutorActivity.FindActivatedTutor(new NFTChillEarnStatusData { activated_tutor = "" }, items));
        Assert.Same(items[1], TutorActivity.FindActivatedTutor(new NFTChillEarnStatusData { activated_tutor = "8" }, items));
    }

    /// <summary>
    /// The last row has a key without a text of its own; it is shown inside a general error line,
    /// so an unknown refusal is still reported.
    /// </summary>
    [Theory]
    [InlineData("insufficient_activity_remain", "activity")]
    [InlineData("levelup_locked_tutor", "levelup")]
    [InlineData("insufficient_batery", "battery")]
    [InlineData("tutor_gone", "[Error with key: tutor_gone]")]
    public void Start_earning_messages(string key, string text)
    {
        var language = new Language { cant_earning_because_activity = "activity", cant_earning_because_levelup = "levelup", cant_earning_because_battery = "battery" };
        Assert.Equal(text, TutorActivity.StartEarningMessage(key, language));
    }

    /// <summary>
    /// A word that is not known is treated as vocab. MyType is the index used for the popup's icons
    /// and differs from the stage type in the server's data: listening is 0 here but 2 there.
    /// </summary>
    [Theory]
    [InlineData("listening", 0, "<color=#2F88F2>L goal</color>", "• L1\n• L2")]
    [InlineData("speaking", 1, "<color=#FA558A>S goal</color>", "• S1\n• S2")]
    [InlineData("vocab", 2, "<color=#9A2C1C>V goal</color>", "• V1\n• V2")]
    [InlineData("anything", 2, "<color=#9A2C1C>V goal</color>", "• V1\n• V2")]
    public void Stage_kinds_pick_colour_goal_and_hints(string word, int myType, string goal, string hints)
    {
        var language = new Language
        {
            listening_goal_text = "L goal",
            listening_guide_1 = "L1",
            listening_guide_2 = "L2",
            speaking_goal_text = "S goal",
            speaking_guide_1 = "S1",
            speaking_guide_2 = "S2",
            vocab_goal_text = "V goal",
            vocab_guide_1 = "V1",
            vocab_guide_2 = "V2",
        };
        var kind = StageKind.ForWord(word);
        Assert.Equal(myType, kind.MyType);
        Assert.Equal(goal, kind.GoalLine(language));
        Assert.Equal(hints, kind.HintText(language, "•"));
    }

    /// <summary>
    /// Types outside 1 to 3 yield null rather than the vocab fallback that ForWord has, so a caller
    /// can tell that there is no such kind.
    /// </summary>
    [Theory]
    [InlineData(1, "speaking")]
    [InlineData(2, "listening")]
    [InlineData(3, "vocab")]
    [InlineData(0, null)]
    [InlineData(4, null)]
    public void Stage_types_map_to_kind_words(int type, string? word)
    {
        Assert.Equal(word, StageKind.WordForStageType(type));
    }
}
