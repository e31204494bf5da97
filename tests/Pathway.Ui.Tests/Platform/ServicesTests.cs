/*
 * Covers two platform services without touching the desktop or a sound device: RecordingBrowser
 * lists the links it accepts, and NullAudio tracks playback state alone.
 */
using Pathway.Ui.Platform;
using Xunit;

namespace Pathway.Ui.Tests.Platform;

public class ServicesTests
{
    [Theory]
    [InlineData("https://example.org/chat", true)]
    [InlineData("http://example.org/a?b=c", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("example.org", false)]
    [InlineData("", false)]
    [InlineData("ftp://example.org", false)]
    public void Only_absolute_http_and_https_links_open(string url, bool opens)
    {
        var browser = new RecordingBrowser();
        Assert.Equal(opens, browser.Open(url));
        Assert.Equal(opens ? 1 : 0, browser.Opened.Count);
        // The real browser's rule is checked with the same cases, so the recording one cannot
        // drift away from it.
        Assert.Equal(opens, SystemBrowser.IsWebUrl(url, out _));
    }

    [Fact]
    public void Silent_audio_keeps_state_without_a_device()
    {
        var audio = new NullAudio();
        var source = audio.CreateSource();
        Assert.False(audio.IsAvailable);
        source.Play(); // no clip: nothing happens
        Assert.False(source.IsPlaying);

        source.Clip = new AudioClip("bgm", [1, 2, 3], ".ogg");
        source.Loop = true;
        source.Play(delaySeconds: 0.5f);
        Assert.True(source.IsPlaying);
        audio.Update(0.6f);
        // At 0.6 s the delay of 0.5 s is over, and the looping clip keeps playing until Stop.
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
        // The leading dot of ".ogg" is dropped.
        Assert.Equal("ogg", source.Clip.FileType);
    }
}
