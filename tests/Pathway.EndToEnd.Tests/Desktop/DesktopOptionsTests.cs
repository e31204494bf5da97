/*
 * Feeds argument arrays to DesktopOptions.TryParse and checks either the parsed values or the
 * message returned with a refusal. The token test also passes a lookup function in place of the
 * process environment, so it shows which source of a token wins without changing global state.
 */
using Pathway.Desktop;
using Xunit;

namespace Pathway.EndToEnd.Tests.Desktop;

public sealed class DesktopOptionsTests
{
    [Fact]
    public void All_options_parse_in_both_spellings()
    {
        Assert.True(DesktopOptions.TryParse(["--headless", "--frames", "30", "--size=720x1280"], out var a, out _));
        Assert.True(a.Headless);
        Assert.Equal(30, a.Frames);
        Assert.Equal((720, 1280), (a.Width, a.Height));

        Assert.True(DesktopOptions.TryParse(["--frames=5", "--screenshot", "shots/a.png"], out var b, out _));
        Assert.Equal(5, b.Frames);
        Assert.Equal("shots/a.png", b.Screenshot);
        Assert.False(b.Headless);
        // Without --size the width and height fall back to 540 by 960.
        Assert.Equal((540, 960), (b.Width, b.Height));
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "many")]
    [InlineData("--size", "540")]
    [InlineData("--size", "10x10")]
    [InlineData("--size", "540x960x2")]
    [InlineData("--bogus", "1")]
    [InlineData("--until", "ready:0")]
    [InlineData("--until", ":2")]
    [InlineData("--timeout", "5")]
    public void Bad_values_are_rejected_with_a_message(string option, string value)
    {
        // Being a number is not enough: a frame count or repeat count of 0 and a size of 10x10 are
        // refused too. So is --timeout 5 on its own, although --timeout is accepted beside --until
        // in the next test.
        Assert.False(DesktopOptions.TryParse([option, value], out _, out string error));
        Assert.NotEmpty(error);
    }

    [Fact]
    public void Options_that_need_a_value_or_a_window_say_so()
    {
        Assert.False(DesktopOptions.TryParse(["--screenshot"], out _, out string missing));
        Assert.Contains("needs a value", missing);
        Assert.False(DesktopOptions.TryParse(["--headless", "--screenshot", "x.png"], out _, out string headless));
        Assert.Contains("window", headless);
        Assert.False(DesktopOptions.TryParse(["--until", "unity_is_ready", "--script", "a.script"], out _, out string untilScript));
        Assert.Contains("--script", untilScript);
        // The part after the colon is how often the action must be seen, here 2, and the timeout
        // may have a fraction.
        Assert.True(DesktopOptions.TryParse(["--until", "unity_loading_screen_ready:2", "--timeout=7.5"], out var until, out _));
        Assert.Equal((("unity_loading_screen_ready", 2), 7.5f), (until.Host.Until, until.Host.TimeoutSeconds));
        // The same scheme is refused for a remote host and accepted below for loopback.
        Assert.False(DesktopOptions.TryParse(["--server", "http://10.0.0.2:80"], out _, out string plain));
        Assert.Contains("plain http is allowed only to a loopback address", plain);
        Assert.True(DesktopOptions.TryParse(["--server", "http://127.0.0.1:5080"], out var local, out _));
        Assert.Equal("http://127.0.0.1:5080", local.Host.Server);
    }

    [Fact]
    public void The_token_comes_from_a_file_or_the_environment_and_help_warns_that_the_argument_is_visible()
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, "  file-token\n");
            Func<string, string?> environment = name => name == "PATHWAY_TOKEN" ? "env-token" : null;
            Assert.True(DesktopOptions.TryParse(["--token-file", file], out var fromFile, out _, environment));
            // The file's content is trimmed, and it wins over the environment, which would have
            // given env-token.
            Assert.Equal("file-token", fromFile.Host.Token);
            Assert.True(DesktopOptions.TryParse(["--headless"], out var fromEnvironment, out _, environment));
            Assert.Equal("env-token", fromEnvironment.Host.Token);
            Assert.True(DesktopOptions.TryParse(["--token", "given"], out var given, out _, environment));
            Assert.Equal("given", given.Host.Token);
            // Naming a user keeps the environment's token out: it stays null although the lookup
            // offers one.
            Assert.True(DesktopOptions.TryParse(["--user", "premium"], out var seeded, out _, environment));
            Assert.Null(seeded.Host.Token);

            Assert.False(DesktopOptions.TryParse(["--token", "a", "--token-file", file], out _, out string twice));
            Assert.Contains("once", twice);
            // Only white space is left, which trims to nothing and counts as an empty token file.
            File.WriteAllText(file, " \n");
            Assert.False(DesktopOptions.TryParse(["--token-file", file], out _, out string empty));
            Assert.Contains("is empty", empty);
        }
        finally
        {
            File.Delete(file);
        }

        // The finally block has deleted the file, so the same path now serves as the unreadable
        // case.
        Assert.False(DesktopOptions.TryParse(["--token-file", file], out _, out string missing));
        Assert.Contains("cannot read", missing);
        Assert.Contains("process list", DesktopOptions.Usage);
        Assert.Contains("--token-file", DesktopOptions.Usage);
        Assert.Contains("PATHWAY_TOKEN", DesktopOptions.Usage);
    }
}
