/*
 * Walks the clip's RIFF chunks in file order, keeps the byte rate from the format chunk and
 * divides the sample data's length by it, so a data chunk met first gives 0.
 */
using System.Buffers.Binary;
using Pathway.Ui.Platform;

namespace Pathway.Module.Host.Sound;

/// <summary>Reads the playing length of a PCM WAV clip from its header; 0 for other formats or a broken header.</summary>
public static class WavLength
{
    public static float Seconds(AudioClip clip)
    {
        var data = clip.Data.AsSpan();
        if (clip.FileType != "wav" || data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data[8..12].SequenceEqual("WAVE"u8))
        {
            return 0;
        }

        var byteRate = 0;
        var offset = 12;
        while (offset + 8 <= data.Length)
        {
            var id = data.Slice(offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(offset + 4, 4));
            if (size < 0)
            {
                return 0;
            }

            if (id.SequenceEqual("fmt "u8) && size >= 16 && offset + 24 <= data.Length)
            {
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(offset + 16, 4));
            }
            else if (id.SequenceEqual("data"u8))
            {
                // A declared size past the end of the clip counts only the bytes present; 88200
                // bytes at 44100 a second give 2.
                var bytes = Math.Min(size, data.Length - offset - 8);
                return byteRate > 0 ? bytes / (float)byteRate : 0;
            }

            // Chunk bodies are padded to an even length: size 5 moves on 8 + 5 + 1 = 14.
            offset += 8 + size + (size & 1);
        }

        return 0;
    }
}
