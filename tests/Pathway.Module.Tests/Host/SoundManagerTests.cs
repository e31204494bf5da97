/*
 * Checks the generated clips and the way the sound manager shares out a fixed pool of players, in
 * a module scene without a server. Play takes a player and returns a positive number, or 0 when
 * nothing was started. Stepping the scene lets ended one-shots give their player back, while loops
 * hold theirs until they are stopped.
 */
using Pathway.Module.Host.Sound;
using Pathway.Ui.Platform;
using Xunit;

namespace Pathway.Module.Tests.Host;

public class SoundManagerTests
{
    [Fact]
    public void Generated_sounds_are_wav_clips_with_their_length()
    {
        var sounds = GeneratedSounds.All();
        Assert.Equal([GeneratedSounds.CLICK, GeneratedSounds.CHIME, GeneratedSounds.WHOOSH], sounds.Select(s => s.id));
        Assert.Equal(0.04f, WavLength.Seconds(sounds[0].audioClip!), 3);
        Assert.Equal(0.6f, WavLength.Seconds(sounds[1].audioClip!), 3);
        // Three bytes cannot hold a WAV header; the reader answers a length of 0 instead of
        // throwing.
        Assert.Equal(0f, WavLength.Seconds(new AudioClip("x", [1, 2, 3], "wav")));
    }

    [Fact]
    public void A_full_pool_plays_nothing_until_a_player_is_free_again()
    {
        using var module = ModuleScene.WithoutServer();
        module.Step();
        var sounds = module.Controller.soundManager;
        sounds.lstSound.Add(new SoundInfo { id = "loop", audioClip = GeneratedSounds.Chime(), isLoop = true });

        // A loop does not end by itself, so one Play for each slot uses up the pool.
        for (var i = 0; i < SoundManagerController.DEFAULT_PLAYER_COUNT; i++)
        {
            Assert.True(sounds.Play("loop", 0) > 0);
        }

        Assert.Equal(0, sounds.Play(GeneratedSounds.CLICK, 0));
        // Gives the manager frames in which it could reclaim players; the loops must survive them.
        module.Step(5);
        Assert.True(sounds.CheckPlayingSound("loop"), "looping sounds keep their players");
        Assert.NotNull(sounds.GetAudioSourceById("loop"));

        sounds.StopSound("loop");
        Assert.False(sounds.CheckPlayingSound("loop"));
        Assert.True(sounds.Play(GeneratedSounds.CLICK, 0) > 0);
        Assert.Equal(0, sounds.Play("no-such-sound", 0));
    }

    [Fact]
    public void One_shot_sounds_free_their_player_when_they_end_and_stop_all_keeps_the_exception()
    {
        using var module = ModuleScene.WithoutServer();
        module.Step();
        var sounds = module.Controller.soundManager;
        sounds.lstSound.Add(new SoundInfo { id = "music", audioClip = GeneratedSounds.Chime(), isLoop = true });
        sounds.Play("music", 0);
        // The delay of 0.5 outlasts the single step below, so this sound is still waiting when the
        // click has ended.
        sounds.Play(GeneratedSounds.WHOOSH, 0.5f);
        sounds.Play(GeneratedSounds.CLICK, 0);

        module.Step();
        Assert.False(sounds.CheckPlayingSound(GeneratedSounds.CLICK), "the silent backend ends one-shots at once");
        Assert.True(sounds.CheckPlayingSound(GeneratedSounds.WHOOSH), "a delayed start keeps its player");

        // The argument is the id to spare, not the one to stop.
        sounds.StopAllSound("music");
        Assert.False(sounds.CheckPlayingSound(GeneratedSounds.WHOOSH));
        Assert.True(sounds.CheckPlayingSound("music"));
    }
}
