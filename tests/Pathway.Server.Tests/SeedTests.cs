/*
 * Deletes one seeded user, restarts the server and checks that the user returns while existing
 * tokens and changed state stay.
 */
namespace Pathway.Server.Tests;

public sealed class SeedTests : ServerTestBase
{
    [Fact]
    public async Task Restart_seeds_only_missing_stories_and_keeps_tokens_and_state()
    {
        Assert.Equal("DATA", (await S.PostAsync("/api/v1/user-energies/decrease", null)).Type);
        S.Sql("DELETE FROM users WHERE label = 'drained'");
        // Runs after the user is gone, because only then does the drained user's token match NOT
        // IN.
        S.Sql("DELETE FROM api_tokens WHERE user_id NOT IN (SELECT id FROM users)");
        var demoToken = S.Token("demo");

        await S.RestartAsync();

        Assert.Equal(demoToken, S.Token("demo"));
        Assert.Equal(4, (await S.GetAsync("/api/v1/user-energies")).Data.GetProperty("total_energies").GetInt32());
        Assert.Equal("drained@pathway.local", (await S.GetAsync("/api/v1/users/profile", "drained")).Data.GetProperty("user").GetProperty("email").GetString());
        // Seeding twice must not duplicate mails.
        Assert.Equal(4, (await S.GetAsync("/api/v1/mails?language=en")).Data.GetProperty("mails").GetArrayLength());
    }
}
