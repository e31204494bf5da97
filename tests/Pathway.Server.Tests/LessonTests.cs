/*
 * Covers the learning content: lesson catalogues and who may open a lesson, progress after a
 * lesson or listening topic, and the texts of popups and posts. Most tests first fetch a list,
 * pick an entry by its position, and send its id to the endpoint under test. Positions work as
 * lesson numbers because the first test proves that display order runs through a whole catalogue
 * without gaps. Expected marks and hearts come from the seeded users.
 */
namespace Pathway.Server.Tests;

public sealed class LessonTests : ServerTestBase
{
    /// <summary>
    /// Joins the lessons of the categories in the order received, so an index into the result
    /// equals the lesson's `display_order`. Empty categories add nothing.
    /// </summary>
    private async Task<List<JsonElement>> LessonsAsync(string catalogue, string user = "demo") =>
        (await S.GetAsync($"/api/v1/{catalogue}", user)).Data.GetProperty("categories").EnumerateArray()
            .SelectMany(c => c.GetProperty("lessons").EnumerateArray()).ToList();

    [Fact]
    public async Task Catalogues_have_varied_categories_global_numbering_and_the_users_progress()
    {
        foreach (var catalogue in new[] { "breaking-lessons", "pronun-lessons" })
        {
            var data = (await S.GetAsync($"/api/v1/{catalogue}")).Data;
            var sizes = data.GetProperty("categories").EnumerateArray().Select(c => c.GetProperty("lessons").GetArrayLength()).ToList();
            Assert.InRange(sizes.Count, 4, 6);
            // A catalogue must include an empty category and one whose size is a multiple of
            // three, so that clients meet both layouts.
            Assert.Contains(0, sizes);
            Assert.Contains(sizes, n => n > 0 && n % 3 == 0);
            Assert.All(sizes, n => Assert.InRange(n, 0, 8));
            var orders = (await LessonsAsync(catalogue)).Select(l => l.GetProperty("display_order").GetInt32());
            // Numbering starts at 0 and goes on across category borders: if the first category
            // held three lessons, the next would begin at 3.
            Assert.Equal(Enumerable.Range(0, sizes.Sum()), orders);
            Assert.NotEmpty(data.GetProperty("lesson_results").EnumerateArray());
        }

        var pronun = (await S.GetAsync("/api/v1/pronun-lessons")).Data.GetProperty("user_progress");
        var lessons = await LessonsAsync("pronun-lessons");
        Assert.Equal(2, pronun.GetProperty("progress_mark").GetInt32());
        // The mark is the position of the current lesson, so a mark of 2 points at the third
        // lesson in the joined list.
        Assert.Equal(lessons[2].GetProperty("_id").GetString(), pronun.GetProperty("current_lesson_id").GetString());
    }

    /// <summary>
    /// The order is read against the user's mark. Demo's pronun mark is 2: lesson 1 is behind it
    /// and opens, lesson 2 is at it but needs permission, and lesson 5 is beyond it, so the
    /// previous one has to be completed first. An empty key stands for a data answer. Rows that
    /// leave out the last value use the pronun catalogue.
    /// </summary>
    [Theory]
    [InlineData("demo", 1, HttpStatusCode.OK, "")]
    [InlineData("demo", 2, HttpStatusCode.Forbidden, "permission_is_required")]
    [InlineData("demo", 5, HttpStatusCode.BadRequest, "need_to_complete_previous_lesson")]
    [InlineData("premium", 5, HttpStatusCode.OK, "")]
    [InlineData("newcomer", 0, HttpStatusCode.OK, "")]
    [InlineData("newcomer", 1, HttpStatusCode.BadRequest, "need_to_complete_previous_lesson")]
    // Quests name breaking lessons too; the same check answers for them by the breaking catalogue's rules.
    [InlineData("demo", 3, HttpStatusCode.Forbidden, "permission_is_required", "breaking-lessons")]
    [InlineData("demo", 4, HttpStatusCode.BadRequest, "need_to_complete_previous_lesson", "breaking-lessons")]
    [InlineData("premium", 8, HttpStatusCode.OK, "", "breaking-lessons")]
    public async Task Lesson_check_answers_data_or_the_reason_it_is_closed(string user, int order, HttpStatusCode status, string key, string catalogue = "pronun-lessons")
    {
        // Only the id changes with the catalogue; the request goes to the pronun endpoint even for
        // a breaking lesson.
        var id = (await LessonsAsync(catalogue, user))[order].GetProperty("_id").GetString();
        var reply = await S.GetAsync($"/api/v1/pronun-lessons/detail?id={id}", user);
        Assert.Equal(status, reply.Status);
        Assert.Equal(key == "" ? "DATA" : "MESSAGE", reply.Type);
        Assert.Equal(key, reply.Key);
    }

    [Fact]
    public async Task Lesson_check_of_an_unknown_id_is_not_found()
    {
        var reply = await S.GetAsync("/api/v1/pronun-lessons/detail?id=doesnotexist");
        Assert.Equal((HttpStatusCode.NotFound, "not_found"), (reply.Status, reply.Key));
    }

    [Fact]
    public async Task Finishing_the_lesson_at_the_mark_advances_it()
    {
        // Premium's mark in this catalogue is 8, so index 8 is the lesson whose completion should
        // move it.
        var lessons = await LessonsAsync("breaking-lessons", "premium");
        var id = lessons[8].GetProperty("_id").GetString();
        // At 60 percent the lesson is not complete, so the mark must stay.
        var partial = await S.PostAsync("/api/v1/host/lesson-result", $$"""{"lesson_id":"{{id}}","score":50,"completed_percentage":60}""", "premium");
        Assert.Equal(8, partial.Data.GetProperty("user_progress").GetProperty("progress_mark").GetInt32());
        var done = await S.PostAsync("/api/v1/host/lesson-result", $$"""{"lesson_id":"{{id}}","score":40,"completed_percentage":100}""", "premium");
        Assert.Equal(9, done.Data.GetProperty("user_progress").GetProperty("progress_mark").GetInt32());
        var result = done.Data.GetProperty("lesson_results").EnumerateArray().Single(r => r.GetProperty("lesson_id").GetString() == id);
        // The best value of each field is kept on its own: the score of 50 comes from the first
        // try and the 100 percent from the second, although that one scored only 40.
        Assert.Equal((50f, 100f), (result.GetProperty("score").GetSingle(), result.GetProperty("completed_percentage").GetSingle()));
    }

    [Fact]
    public async Task Listening_topics_list_forty_with_results_and_a_failed_topic_costs_a_heart()
    {
        var data = (await S.GetAsync("/api/v1/listening-topics")).Data;
        Assert.Equal(40, data.GetProperty("topics").GetArrayLength());
        Assert.Equal(6, data.GetProperty("topic_results").GetArrayLength());
        Assert.Equal(6, data.GetProperty("user_progress").GetProperty("progress_mark").GetInt32());
        // With six topics done, index 6 is the current one.
        var current = data.GetProperty("topics")[6].GetProperty("_id").GetString();

        // No stars means failed: the mark stays at 6 and demo's three hearts become two. The clock
        // does not move, so no refill can hide the loss.
        var failed = await S.PostAsync("/api/v1/host/topic-result", $$"""{"topic_id":"{{current}}","number_star":0}""");
        Assert.Equal(6, failed.Data.GetProperty("user_progress").GetProperty("progress_mark").GetInt32());
        Assert.Equal(2, (await S.GetAsync("/api/v1/user-hearts")).Data.GetProperty("total_hearts").GetInt32());
        // The same topic can be tried again after a failure, and passing it moves the mark by one.
        var passed = await S.PostAsync("/api/v1/host/topic-result", $$"""{"topic_id":"{{current}}","number_star":3}""");
        Assert.Equal(7, passed.Data.GetProperty("user_progress").GetProperty("progress_mark").GetInt32());
    }

    [Fact]
    public async Task Sale_popups_posts_and_texts_fall_back_to_english()
    {
        var ads = (await S.GetAsync("/api/v1/sale-popups/detail?type=watch_ads_more_energy&app_language=en")).Data;
        // The placeholder has to arrive unfilled, as part of the text.
        Assert.Contains("_watched-times_", ads.GetProperty("content")[1].GetProperty("value").GetString());
        // There is no German text for this popup, so the title must equal the English one. Thai
        // has its own, which shows that the fallback is not used for every language.
        var german = (await S.GetAsync("/api/v1/sale-popups/detail?type=expire_trial_premium_unity&app_language=de")).Data;
        var english = (await S.GetAsync("/api/v1/sale-popups/detail?type=expire_trial_premium_unity&app_language=en")).Data;
        Assert.Equal(english.GetProperty("title").GetString(), german.GetProperty("title").GetString());
        var thai = (await S.GetAsync("/api/v1/sale-popups/detail?type=expire_trial_premium_unity&app_language=th")).Data;
        Assert.NotEqual(english.GetProperty("title").GetString(), thai.GetProperty("title").GetString());
        var locked = (await S.GetAsync("/api/v1/sale-popups/detail?type=anonymous_user_lock_lesson_v2_unity&app_language=vi")).Data;
        var kinds = locked.GetProperty("content").EnumerateArray().Select(c => c.GetProperty("type").GetString()).ToList();
        Assert.Contains("image", kinds);
        Assert.Contains("richtext", kinds);
        // The buttons are compared in sequence, so registering has to be offered before waiting.
        Assert.Equal(["REGISTER", "WAIT"], locked.GetProperty("content").EnumerateArray()
            .Where(c => c.GetProperty("type").GetString() == "button").Select(c => c.GetProperty("action_type").GetString()));
        var image = locked.GetProperty("content").EnumerateArray().First(c => c.GetProperty("type").GetString() == "image");
        // The image address must be absolute and start with the address this server runs on, which
        // differs from one setup to another.
        Assert.StartsWith(S.Server.BaseAddress.ToString(), image.GetProperty("value").GetString());

        Assert.Equal("not_found", (await S.GetAsync("/api/v1/sale-popups/detail?type=nope&app_language=en")).Key);
        // Collects the first page's title for each language. A set drops repeats, so three entries
        // at the end prove that no language was given another one's text.
        var titles = new HashSet<string?>();
        foreach (var language in new[] { "en", "th", "vi" })
        {
            var post = (await S.GetAsync($"/api/v1/posts/detail?slug=introduction_pronun_unity&language={language}")).Data.GetProperty("document");
            // The reply names its own language, so a post served in place of the requested one
            // would be caught here.
            Assert.Equal((language, "introduction_pronun_unity", 3), (post.GetProperty("language").GetString(), post.GetProperty("slug").GetString(), post.GetProperty("pages").GetArrayLength()));
            Assert.All(post.GetProperty("pages").EnumerateArray(), page => Assert.NotEmpty(page.GetProperty("content").EnumerateArray()));
            titles.Add(post.GetProperty("pages")[0].GetProperty("title").GetString());
        }

        Assert.Equal(3, titles.Count);
    }
}
