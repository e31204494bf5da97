/*
 * Checks the lesson lists of the breaking and pronunciation views: grouping, progress bars,
 * outlines, locks, score texts and taps. Some tests replace the loaded catalogue by passing data
 * built with Lesson and Result to SetCategoriesData, then step a second before reading the cells.
 * Others use the test server's catalogue as the premium user, who may play, or the demo user, who
 * may not. The number and score texts come from static methods and are tested without a scene.
 * Taps are judged by the popup they open or by the action sent to the host.
 */
using Pathway.Module.Host;
using Pathway.Module.LearningMap;
using Pathway.Module.Lessons;
using Pathway.Module.Net;
using Pathway.Module.Tests.Host;
using Pathway.Module.Tests.LearningMap;
using Xunit;

namespace Pathway.Module.Tests.Lessons;

public class LessonCatalogueTests
{
    [Fact]
    public async Task Categories_of_0_to_4_lessons_fill_titled_groups_of_three_with_a_hidden_slot_after_a_full_category()
    {
        await using var scene = await ModuleScene.StartAsync();
        var view = scene.OpenLessons(ViewType.BREAKING, "premium");
        // The sizes cover an empty category, partly filled groups, an exactly full group of three
        // and one that runs over into a second group.
        var categories = new[] { ("none", 0), ("one", 1), ("two", 2), ("three", 3), ("four", 4) }
            .Select(c => new MilestoneCategoriesFullData { name = c.Item1, lessons = [.. Enumerable.Range(0, c.Item2).Select(i => Lesson(c.Item1, i))] })
            .ToList();

        view.SetCategoriesData(categories, [], "", null);
        scene.StepFor(1);

        // slot: (shown, title, lessons, bottom row)
        var slots = view.groups.Take(7).Select(g => (g.Node.ActiveSelf, g.titleAreGO!.ActiveSelf ? g.titleTxt!.Text : "", g.LessonCount,
            g.bottomGO!.ActiveSelf)).ToArray();
        // The empty category takes no slot, so "one" is in slot 0. "three" fills slot 2 and is
        // followed by the hidden slot 3. "four" puts three lessons in slot 4 and the last one in
        // slot 5, which has no title because it continues the same category. The bottom row shows
        // only in groups that hold three lessons.
        Assert.Equal((true, "one", 1, false), slots[0]);
        Assert.Equal((true, "two", 2, false), slots[1]);
        Assert.Equal((true, "three", 3, true), slots[2]);
        Assert.False(slots[3].Item1);
        Assert.Equal((true, "four", 3, true), slots[4]);
        Assert.Equal((true, "", 1, false), slots[5]);
        Assert.False(slots[6].Item1);
        Assert.Equal(["one", "two", "three", "four"], view.milestoneTitles);
        // There is one scroll position for each category that has lessons, in rising order, so a
        // title and its position share an index.
        Assert.Equal(4, view.contentPosYs.Count);
        Assert.Equal(view.contentPosYs.Order(), view.contentPosYs);
    }

    [Fact]
    public async Task Progress_clamps_to_the_track_and_a_lesson_without_result_has_no_track()
    {
        await using var scene = await ModuleScene.StartAsync();
        var view = scene.OpenLessons(ViewType.BREAKING, "premium");
        var lessons = Enumerable.Range(0, 3).Select(i => Lesson("c", i)).ToList();
        // The first two results lie outside 0 to 100 on purpose, and the third lesson has no
        // result.
        List<MilestoneLessonResult> results = [Result(lessons[0], -5), Result(lessons[1], 150)];

        view.SetCategoriesData([new MilestoneCategoriesFullData { name = "c", lessons = lessons }], results, "", null);
        scene.StepFor(1);

        var cells = view.groups[0].lstLesson;
        // The full track is 290 units wide. Minus 5 percent must give 0, and 150 percent must stop
        // at 290 where plain scaling would give 435.
        var track = 360 - 70;
        Assert.Equal((track, 0f), (cells[0].fullProgress!.SizeDelta.X, cells[0].progress!.SizeDelta.X));
        Assert.Equal(track, cells[1].progress!.SizeDelta.X);
        Assert.True(cells[1].fullProgress!.ActiveSelf);
        Assert.False(cells[2].fullProgress!.ActiveSelf);
    }

    /// <summary>
    /// Without results the outline goes to the first lesson even though the second is set as
    /// current. As soon as there is a result, the current lesson gets it.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { true, false, false })]
    [InlineData(true, new[] { false, true, false })]
    public async Task The_outline_marks_the_first_lesson_without_results_and_the_current_lesson_with_them(bool withResults, bool[] outlined)
    {
        await using var scene = await ModuleScene.StartAsync();
        var view = scene.OpenLessons(ViewType.BREAKING, "premium");
        var lessons = Enumerable.Range(0, 3).Select(i => Lesson("c", i)).ToList();
        view.current_lesson_id = lessons[1]._id;

        // The result belongs to the third lesson, so an outline on the second can only come from
        // the current lesson id.
        view.SetCategoriesData([new MilestoneCategoriesFullData { name = "c", lessons = lessons }], withResults ? [Result(lessons[2], 10)] : [],
            lessons[1]._id, null);
        scene.StepFor(1);

        Assert.Equal(outlined, view.groups[0].lstLesson.Select(c => c.outlineGO!.ActiveSelf));
    }

    /// <summary>
    /// The display order starts at 0, so one is added: 8 becomes 09. Two digits are a minimum and
    /// not a limit, as 99 becomes 100.
    /// </summary>
    [Theory]
    [InlineData(0, "Lesson 01")]
    [InlineData(8, "Lesson 09")]
    [InlineData(9, "Lesson 10")]
    [InlineData(99, "Lesson 100")]
    public void A_breaking_lesson_is_numbered_from_its_display_order(int displayOrder, string label) =>
        Assert.Equal(label, BreakingLessonController.LessonNumber(displayOrder));

    /// <summary>
    /// The colour is chosen before rounding: 49.4 is printed as 49 but is above the limit of 49, so
    /// it is orange, and 84.2 is printed as 84 but is green. 84.5 is printed as 84 because a half
    /// rounds to the even number.
    /// </summary>
    [Theory]
    [InlineData(49f, "#CC2C33", "49")]
    [InlineData(49.4f, "#FF7D00", "49")]
    [InlineData(84f, "#FF7D00", "84")]
    [InlineData(84.2f, "#24A751", "84")]
    [InlineData(84.5f, "#24A751", "84")]
    public void The_score_colour_follows_the_score_as_sent_and_the_number_is_rounded_half_to_even(float score, string colour, string number) =>
        Assert.Equal($"Score: <b><color={colour}><size=18>{number}</size></color></b>", PronunLessonController.ScoreText(score));

    /// <summary>
    /// A language without its own word, here "fr", falls back to the English one. The score passed
    /// in is 12 when the expected text contains "12" and 90 otherwise.
    /// </summary>
    [Theory]
    [InlineData("th", "คะแนน: <b><color=#24A751><size=18>90</size></color></b>")]
    [InlineData("vi", "Điểm: <b><color=#CC2C33><size=18>12</size></color></b>")]
    [InlineData("fr", "Score: <b><color=#24A751><size=18>90</size></color></b>")]
    public void The_score_badge_names_the_score_in_the_launch_language(string language, string text) =>
        Assert.Equal(text, PronunLessonController.ScoreText(text.Contains("12") ? 12 : 90, language));

    [Fact]
    public async Task A_premium_user_plays_an_open_lesson_in_the_host_and_sees_the_locked_text_beyond_the_progress_mark()
    {
        await using var scene = await ModuleScene.StartAsync();
        var view = scene.OpenLessons(ViewType.BREAKING, "premium");
        var cells = scene.ShownCells(view);
        Assert.Equal(15, cells.Count);
        Assert.All(cells, c => Assert.False(c.lockGO!.ActiveSelf));
        // Cells 0 to 8 are open and 9 to 14 are covered. The cover marks lessons beyond the user's
        // progress, while the lock is for a missing permission, so a premium user sees covers but
        // no locks.
        Assert.Equal(Enumerable.Range(0, 15).Select(i => i > 8), cells.Select(c => c.coverGO!.ActiveSelf));
        Assert.Equal([8], cells.Where(c => c.outlineGO!.ActiveSelf).Select(c => c.myData.display_order));
        Assert.Equal("Lesson 09", ((BreakingLessonController)cells[8]).lessonName!.Text);

        // This is the first covered cell. Its tap must open the locked text and send no play
        // action to the host.
        scene.Tap(cells[9].Node);
        Assert.True(scene.StepUntil(() => scene.Screen.lockedTopicPop is { Node.ActiveSelf: true }), "No locked-topic popup.");
        Assert.DoesNotContain("click_play_breaking_lesson", scene.ActionNames);
        scene.Screen.lockedTopicPop!.ClosePopup(null);
        // The popup gets time to close so that it is not in the way of the next tap.
        scene.StepFor(0.5f);

        scene.Tap(cells[8].Node);
        Assert.True(scene.StepUntilAction("click_play_breaking_lesson"));
        var play = scene.Actions[^1];
        Assert.Equal((9, cells[8].myData.category_key, cells[8].myData._id), (play.actionCode, play.actionKey, play.data!.id));
        // The key is also compared with a literal, because the check above takes its expected
        // value from the cell itself and would pass if both were wrong.
        Assert.Equal("travel", play.actionKey);
    }

    /// <summary>
    /// Both views follow the same rule and differ only in the action key, which tells the host
    /// where the purchase was started.
    /// </summary>
    [Theory]
    [InlineData(ViewType.BREAKING, "from_breaking_screen")]
    [InlineData(ViewType.PRONUN, "from_pronun_screen")]
    public async Task A_user_without_the_permission_sees_every_lesson_locked_and_a_tap_opens_the_premium_purchase(ViewType type, string key)
    {
        await using var scene = await ModuleScene.StartAsync();
        // This matters for the pronunciation row only, where the introduction would otherwise open
        // over the list.
        scene.Ui.Preferences.SetInt(PronunScreenController.INTRODUCTION_KEY, 1);
        var view = scene.OpenLessons(type, "demo");
        var cells = scene.ShownCells(view);

        Assert.All(cells, c => Assert.True(c.lockGO!.ActiveSelf && c.coverGO!.ActiveSelf && !c.outlineGO!.ActiveSelf));
        if (type == ViewType.PRONUN)
        {
            // A locked pronunciation lesson must not show a score or its outline either.
            Assert.All(cells.Cast<PronunLessonController>(), c => Assert.False(c.scoreGO!.ActiveSelf || c.scoreOutlineGO!.ActiveSelf));
        }

        // The list opens at the current lesson, which is on screen.
        scene.Tap(cells.First(c => c.myData._id == view.current_lesson_id).Node);
        Assert.True(scene.StepUntilAction("click_buy_kibo_premium_mainarena"));
        Assert.Equal(key, scene.Actions[^1].actionKey);
    }

    [Fact]
    public async Task The_pronunciation_catalogue_needs_more_group_views_than_the_pool_holds_and_shows_every_lesson_with_its_picture()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.Ui.Preferences.SetInt(PronunScreenController.INTRODUCTION_KEY, 1);
        var view = scene.OpenLessons(ViewType.PRONUN, "premium");

        // The template brings POOL group views. This catalogue needs more, so the view has to
        // create the rest itself.
        Assert.True(view.groups.Count > LessonsViewTemplate.POOL);
        var cells = scene.ShownCells(view).Cast<PronunLessonController>().ToList();
        Assert.Equal(20, cells.Count);
        Assert.True(scene.StepUntil(() => cells.All(c => c.contentImg!.Sprite is not null)), "Thumbnails were not downloaded.");
        Assert.All(cells, c => Assert.EndsWith($"/media/lesson/{c.myData._id}.png", c.myLinkImage, StringComparison.Ordinal));
        // The first ten lessons have a score, so cell 10 is the first without a badge or a
        // progress track.
        Assert.Equal(10, cells.Count(c => c.scoreGO!.ActiveSelf));
        Assert.Equal(PronunLessonController.HIGH_PREFIX + "90" + PronunLessonController.SUFFIX, cells[0].scoreTxt!.Text);
        Assert.False(cells[10].scoreGO!.ActiveSelf || cells[10].fullProgress!.ActiveSelf);

        // A cell of a group view made for this catalogue answers its tap like the others (beyond the mark: the locked text).
        var grown = view.groups[LessonsViewTemplate.POOL];
        // The list is scrolled to 200 units short of the group's own offset, which leaves the
        // group a little below the top edge where a tap can reach it.
        view.contentPanel!.AnchoredPosition = new(0, MathF.Abs(grown.Node.AnchoredPosition.Y) - 200);
        scene.Step(3);
        scene.Tap(grown.lstLesson[0].Node);
        Assert.True(scene.StepUntil(() => scene.Screen.lockedTopicPop is { Node.ActiveSelf: true }), "A grown cell did not answer its tap.");
    }

    /// <summary>
    /// The id joins category and order, as in "three-2", so it stays unique when several categories
    /// are shown together.
    /// </summary>
    private static MilestoneLessonFullData Lesson(string category, int order) => new()
    {
        _id = $"{category}-{order}",
        title = $"{category} {order}",
        display_order = order,
        category_key = category,
        thumbnail = new MilestoneLessonThumbnail { value = "" },
    };

    /// <summary>
    /// The result is tied to its lesson by id alone, and the one number serves as both progress and
    /// score.
    /// </summary>
    private static MilestoneLessonResult Result(MilestoneLessonFullData lesson, float percent) =>
        new() { lesson_id = lesson._id, completed_percentage = percent, score = percent };
}
