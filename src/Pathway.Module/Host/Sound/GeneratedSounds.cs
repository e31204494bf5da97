using System.Buffers.Binary;
using Pathway.Ui.Platform;

namespace Pathway.Module.Host.Sound;

/// <summary>The module's few sounds, synthesised in code as 16-bit mono WAV: a click, a chime and a whoosh.</summary>
public static class GeneratedSounds
{
    public const string CLICK = "click";
    public const string CHIME = "chime";
    public const string WHOOSH = "whoosh";

    private const int SampleRate = 22050;

    /// <summary>The three sounds as configured entries of the sound manager.</summary>
    public static List<SoundInfo> All() =>
    [
        new SoundInfo { id = CLICK, audioClip = Click(), clipVolume = 0.6f },
        new SoundInfo { id = CHIME, audioClip = Chime(), clipVolume = 0.8f },
        new SoundInfo { id = WHOOSH, audioClip = Whoosh(), clipVolume = 0.7f },
    ];

    /// <summary>A short, bright tap (40 ms): a fast-decaying 1.8 kHz tone.</summary>
    public static AudioClip Click() => Synthesize(CLICK, 0.04f, t =>
        MathF.Sin(2 * MathF.PI * 1800 * t) * MathF.Exp(-t * 120));

    /// <summary>A soft two-note bell (0.6 s): A5 then E6, each ringing out.</summary>
    public static AudioClip Chime() => Synthesize(CHIME, 0.6f, t =>
    {
        var first = MathF.Sin(2 * MathF.PI * 880 * t) * MathF.Exp(-t * 6);
        var second = t < 0.12f ? 0 : MathF.Sin(2 * MathF.PI * 1318.5f * (t - 0.12f)) * MathF.Exp(-(t - 0.12f) * 5);
        return 0.5f * (first + second);
    });

    /// <summary>A breathy sweep (0.35 s): noise through a one-pole filter that opens and closes.</summary>
    public static AudioClip Whoosh()
    {
        var random = new Random(7);
        var low = 0f;
        return Synthesize(WHOOSH, 0.35f, t =>
        {
            var phase = t / 0.35f;
            var envelope = MathF.Sin(MathF.PI * phase);
            var cutoff = 0.02f + 0.25f * envelope;
            low += cutoff * (((float)random.NextDouble() * 2 - 1) - low);
            return low * envelope * 2.5f;
        });
    }

    private static AudioClip Synthesize(string name, float seconds, Func<float, float> wave)
    {
        var samples = (int)(seconds * SampleRate);
        var bytes = new byte[44 + samples * 2];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + samples * 2);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples * 2);
        for (var i = 0; i < samples; i++)
        {
            var value = Math.Clamp(wave(i / (float)SampleRate), -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], (short)(value * short.MaxValue * 0.9f));
        }

        return new AudioClip(name, bytes, "wav");
    }
}
