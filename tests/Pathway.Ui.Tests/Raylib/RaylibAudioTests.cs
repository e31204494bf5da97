/*
 * Checks that RaylibAudio sources start, loop, wait and end by the clip's length, whether or not
 * the machine has a sound device. Wav builds a clip of known length in memory, and Step moves the
 * audio forward in small updates.
 */
using Pathway.Ui.Platform;
using Pathway.Ui.Raylib.Audio;
using Xunit;

namespace Pathway.Ui.Tests.Raylib;

public sealed class RaylibAudioTests
{
    [Fact]
    public void Sources_keep_time_by_the_clip_length_with_or_without_a_sound_device()
    {
        using var audio = new RaylibAudio();
        var clip = new AudioClip("beep", Wav(seconds: 0.25f), "wav");
        var once = audio.CreateSource();
        var looped = audio.CreateSource();
        var delayed = audio.CreateSource();
        once.Clip = looped.Clip = delayed.Clip = clip;
        looped.Loop = true;

        once.Play();
        looped.Play();
        delayed.Play(0.5f);
        Step(audio, 0.1f);
        Assert.True(once.IsPlaying);
        Assert.True(delayed.IsPlaying);

        // About 0.6 s have passed: the 0.25 s clip is over, while the delayed one began at 0.5 s
        // and would last until 0.75 s.
        Step(audio, 0.5f);
        Assert.False(once.IsPlaying);
        Assert.True(looped.IsPlaying);
        Assert.True(delayed.IsPlaying);

        delayed.Stop();
        looped.Stop();
        Assert.False(delayed.IsPlaying);
        Assert.False(looped.IsPlaying);
    }

    [Fact]
    public void A_clip_that_is_not_a_sound_plays_as_silence_without_an_error()
    {
        using var audio = new RaylibAudio();
        var source = audio.CreateSource();
        source.Clip = new AudioClip("broken", [1, 2, 3, 4], "wav");

        source.Play();
        audio.Update(0.016f);

        Assert.False(source.IsPlaying);
    }

    private static void Step(RaylibAudio audio, float seconds)
    {
        // Real playback ends by the device's clock, so give it real time as well.
        for (float t = 0; t < seconds; t += 0.02f)
        {
            audio.Update(0.02f);
            // Without a device the updates alone carry the time, so there is no need to wait.
            Thread.Sleep(audio.IsAvailable ? 20 : 0);
        }
    }

    /// <summary>
    /// Builds a mono 16-bit PCM file. For 0.25 s the frame count is 5512 (5512.5 cut down), which
    /// makes 11024 data bytes.
    /// </summary>
    private static byte[] Wav(float seconds, int rate = 22050)
    {
        int frames = (int)(seconds * rate);
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // The RIFF size leaves out the first 8 bytes: 36 for the rest of the header plus the data.
        w.Write(36 + (frames * 2));
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(frames * 2);
        for (int i = 0; i < frames; i++)
            w.Write((short)(Math.Sin(i * 2 * Math.PI * 440 / rate) * 8000));
        // Pushes out whatever the writer still holds before the bytes are copied.
        w.Flush();
        return stream.ToArray();
    }
}
