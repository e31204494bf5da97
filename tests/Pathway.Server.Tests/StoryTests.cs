/*
 * Reads the seeded users through the HTTP API and compares the JSON with the state each one should
 * be in. The small helpers fetch one endpoint for a user label and pick out the values that
 * several tests need. Expected times are computed from the server's own clock and compared
 * exactly, so they hold only while that clock stands still between seeding and reading. Changing
 * what the seeder writes for a user means changing the numbers here too.
 */
namespace Pathway.Server.Tests;

/// <summary>Each seeded user tells the story it is seeded for, as the screens will read it.</summary>
public sealed class StoryTests : ServerTestBase
{
    private DateTimeOffset Now => S.Clock.GetUtcNow();

    private async Task<JsonElement> DataAsync(string user, string path) => (await S.GetAsync(path, user)).Data;

    /// <summary>
    /// DateTimeOffset compares instants, so the offset the server writes does not affect the
    /// equality checks.
    /// </summary>
    private static DateTimeOffset Time(JsonElement e) => DateTimeOffset.Parse(e.GetString()!, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Checks the maximum of 30 on the way, so every test that reads energy also covers it.
    /// </summary>
    private async Task<(int Total, DateTimeOffset LastLose)> EnergyAsync(string user)
    {
        var data = await DataAsync(user, "/api/v1/user-energies");
        Assert.Equal(30, data.GetProperty("max_value").GetInt32());
        return (data.GetProperty("total_energies").GetInt32(), Time(data.GetProperty("last_lose_time")));
    }

    private async Task<int> AdvertsTodayAsync(string user) =>
        (await DataAsync(user, "/api/v1/user-daily-ads-count?type=DAILY_ENERGY_ADS")).GetProperty("user_doc").GetProperty("amount").GetInt32();

    /// <summary>
    /// The mark is read from the progress record and not counted from the listed stages, which is
    /// why it can be 300 although the limit is 180.
    /// </summary>
    private async Task<int> ProgressMarkAsync(string user) =>
        (await DataAsync(user, "/api/v1/stages/list-v2?limit=180")).GetProperty("user_progress").GetProperty("progress_mark").GetInt32();

    /// <summary>
    /// Keeps only keys whose value is true; a key stored with false counts as not seen.
    /// </summary>
    private async Task<string[]> SeenKeysAsync(string user) =>
        [.. (await DataAsync(user, "/api/v1/user-checking")).GetProperty("user_checking").GetProperty("checking").EnumerateArray()
            .Where(c => c.GetProperty("value").GetBoolean()).Select(c => c.GetProperty("key").GetString()!)];

    private async Task<(JsonElement Earn, List<JsonElement> Items)> EarnAsync(string user)
    {
        var data = await DataAsync(user, "/api/v1/earns/inventory-items");
        return (data.GetProperty("earn_status"), data.GetProperty("items").EnumerateArray().ToList());
    }

    private async Task<(double Tokens, double Gems)> BalancesAsync(string user)
    {
        var data = await DataAsync(user, "/api/v1/earns/balances");
        return (data.GetProperty("balance_token").GetProperty("balance").GetDouble(), data.GetProperty("balance_gem").GetProperty("balance").GetDouble());
    }

    /// <summary>
    /// The status holds the tutor's id as a string while items carry it as a number, so the number
    /// is formatted before comparing. Single also fails the test when no item, or more than one,
    /// matches.
    /// </summary>
    private static JsonElement Equipped(JsonElement earn, List<JsonElement> items) =>
        items.Single(i => i.GetProperty("id").GetInt32().ToString(System.Globalization.CultureInfo.InvariantCulture) == earn.GetProperty("activated_tutor").GetString());

    [Fact]
    public async Task Demo_is_a_registered_learner_in_the_middle_of_everything()
    {
        var user = (await DataAsync("demo", "/api/v1/users/profile")).GetProperty("user");
        Assert.Equal("demo@pathway.local", user.GetProperty("email").GetString());
        Assert.NotEmpty(user.GetProperty("name").GetString()!);
        // The Uri constructor throws on a relative address, so the profile must give an absolute
        // one that the test client can load.
        var avatar = await S.Http.GetAsync(new Uri(user.GetProperty("avatar").GetString()!));
        Assert.Equal("image/png", avatar.Content.Headers.ContentType?.MediaType);

        Assert.Equal(23, await ProgressMarkAsync("demo"));
        Assert.Equal((5, Now.AddMinutes(-2)), await EnergyAsync("demo"));
        Assert.Equal(2, await AdvertsTodayAsync("demo"));
        Assert.NotEmpty(await SeenKeysAsync("demo"));

        var mails = await DataAsync("demo", "/api/v1/mails?language=en");
        // Whether a mail was read is kept in user_mails, apart from the mails themselves, so the
        // ids are collected here and matched below.
        var read = mails.GetProperty("user_mails").EnumerateArray().Where(r => r.GetProperty("is_read").GetBoolean())
            .Select(r => r.GetProperty("mail_id").GetString()).ToHashSet();
        var list = mails.GetProperty("mails").EnumerateArray().ToList();
        Assert.Equal(4, list.Count);
        // Exactly one mail runs out in three minutes, and it must still be unread.
        var expiring = Assert.Single(list, m => Time(m.GetProperty("expired_date")) == Now.AddMinutes(3));
        Assert.DoesNotContain(expiring.GetProperty("_id").GetString(), read);
        Assert.Single(read);
        // A mail that has already expired is still expected in the list.
        Assert.Single(list, m => Time(m.GetProperty("expired_date")) < Now);
        Assert.Single(list, m => m.GetProperty("body_type").GetString() == "text-mesh-pro" && m.GetProperty("body").GetProperty("value").GetString()!.Length > 1000);

        // Collects the progress id of four catalogues: listening topics, stages, breaking lessons
        // and pronunciation lessons. A set drops duplicates, so if two catalogues shared a record
        // the count below would be 3 instead of 4.
        var progressIds = new HashSet<string?> { (await DataAsync("demo", "/api/v1/listening-topics")).GetProperty("user_progress").GetProperty("_id").GetString() };
        progressIds.Add((await DataAsync("demo", "/api/v1/stages/list-v2?limit=180")).GetProperty("user_progress").GetProperty("_id").GetString());
        foreach (var catalogue in new[] { "breaking-lessons", "pronun-lessons" })
        {
            var lessons = await DataAsync("demo", "/api/v1/" + catalogue);
            Assert.NotEmpty(lessons.GetProperty("lesson_results").EnumerateArray());
            // The catalogue name is the failure message, as the loop would otherwise not show
            // which one failed.
            Assert.True(lessons.GetProperty("user_progress").GetProperty("progress_mark").GetInt32() > 0, catalogue);
            progressIds.Add(lessons.GetProperty("user_progress").GetProperty("_id").GetString());
        }

        Assert.Equal(4, progressIds.Count);

        var (earn, items) = await EarnAsync("demo");
        // Type 2 is the value the collector test selects its tutors by, so the equipped item must
        // be a tutor.
        Assert.Equal((2, 0), (Equipped(earn, items).GetProperty("type").GetInt32(), earn.GetProperty("status").GetInt32()));
        Assert.Contains(items, i => i.GetProperty("type").GetInt32() == 1);
    }

    [Fact]
    public async Task Newcomer_is_anonymous_and_has_seen_nothing()
    {
        var user = (await DataAsync("newcomer", "/api/v1/users/profile")).GetProperty("user");
        // An anonymous user has an empty string here; a JSON null would fail the check.
        Assert.Equal("", user.GetProperty("email").GetString());
        Assert.Empty(await SeenKeysAsync("newcomer"));
        Assert.Equal(0, await ProgressMarkAsync("newcomer"));
        Assert.Equal(30, (await EnergyAsync("newcomer")).Total);
        var inventory = (await DataAsync("newcomer", "/api/v1/inventories/detail")).GetProperty("inventory");
        Assert.Equal(0, inventory.GetProperty("avatar").GetProperty("type").GetInt32());
        Assert.Empty(inventory.GetProperty("other_items").GetProperty("items").EnumerateArray());
        Assert.Empty((await DataAsync("newcomer", "/api/v1/users/permissions")).GetProperty("permissions").EnumerateArray());
    }

    [Theory]
    [InlineData("premium", 140, "BREAKING PRONUN UNLIMITED_ENERGY UNLIMITED_HEART", "")]
    [InlineData("expired", 300, "", "PREMIUM_TRIAL:True")]
    [InlineData("demo", 23, "", "")]
    public async Task Permissions_trials_and_progress_follow_the_story(string label, int passed, string permissions, string trials)
    {
        var data = await DataAsync(label, "/api/v1/users/permissions");
        // Sorting by ordinal makes the server's order irrelevant, and an empty list joins to "",
        // which is what the rows without permissions expect.
        Assert.Equal(permissions, string.Join(' ', data.GetProperty("permissions").EnumerateArray().Select(p => p.GetString()).Order(StringComparer.Ordinal)));
        // Each trial becomes key:expired, with the boolean in .NET spelling, as in
        // PREMIUM_TRIAL:True. These are not sorted.
        Assert.Equal(trials, string.Join(' ', data.GetProperty("trial_products").EnumerateArray()
            .Select(t => $"{t.GetProperty("product_key").GetString()}:{t.GetProperty("expired").GetBoolean()}")));
        Assert.Equal(passed, await ProgressMarkAsync(label));
        Assert.NotEmpty((await DataAsync(label, "/api/v1/users/profile")).GetProperty("user").GetProperty("email").GetString()!);
    }

    [Fact]
    public async Task Tired_has_no_energy_lost_ten_seconds_ago_and_one_advert_watched()
    {
        Assert.Equal((0, Now.AddSeconds(-10)), await EnergyAsync("tired"));
        Assert.Equal(1, await AdvertsTodayAsync("tired"));
        Assert.NotEmpty((await DataAsync("tired", "/api/v1/users/profile")).GetProperty("user").GetProperty("email").GetString()!);
    }

    [Fact]
    public async Task Collector_has_tutors_in_every_state_boxes_and_balances()
    {
        var (earn, items) = await EarnAsync("collector");
        var tutors = items.Where(i => i.GetProperty("type").GetInt32() == 2).ToList();
        // Several tutors may share a quality, but each value from 1 to 5 must occur.
        Assert.Equal([1, 2, 3, 4, 5], tutors.Select(t => t.GetProperty("quality").GetInt32()).Distinct().Order());
        Assert.Contains(tutors, t => t.GetProperty("level").GetInt32() == 30);
        // Keeps each of the two values that at least one tutor has, so the result is complete only
        // if there is both an empty and a full battery. With no tutor at 0 it would be just 100.
        Assert.Equal([0.0, 100.0], new[] { 0.0, 100.0 }.Where(b => tutors.Any(t => t.GetProperty("batery").GetDouble() == b)));
        Assert.Single(tutors, t => t.GetProperty("status").GetInt32() == 4);
        Assert.Equal((1, 0), (earn.GetProperty("status").GetInt32(), Equipped(earn, items).GetProperty("status").GetInt32()));
        Assert.True(Equipped(earn, items).GetProperty("batery").GetDouble() >= 1);
        // Single requires exactly one tutor in the given status. Release times are Unix
        // milliseconds, which a double holds exactly at this size.
        double LockOf(int status) => tutors.Single(t => t.GetProperty("status").GetInt32() == status).GetProperty("lock_release_time").GetDouble();
        Assert.True(LockOf(2) > Now.ToUnixTimeMilliseconds());
        Assert.Equal(Now.AddMinutes(2).ToUnixTimeMilliseconds(), LockOf(3));
        // Neither sorted nor made distinct: there must be exactly five items of type 1, served in
        // order of quality.
        Assert.Equal([1, 2, 3, 4, 5], items.Where(i => i.GetProperty("type").GetInt32() == 1).Select(i => i.GetProperty("quality").GetInt32()));
        Assert.Equal((1500.0, 260), await BalancesAsync("collector"));
    }
}
