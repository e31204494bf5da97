namespace Pathway.Ui.Platform;

/// <summary>A sound: encoded bytes (WAV, OGG or MP3) and a name; a backend decodes it on first play.</summary>
public sealed class AudioClip
{
    /// <summary>Creates a clip from encoded bytes; fileType is the extension ("wav", "ogg", "mp3").</summary>
    public AudioClip(string name, byte[] data, string fileType)
    {
        Name = name;
        Data = data;
        FileType = fileType.TrimStart('.').ToLowerInvariant();
    }

    /// <summary>Name for diagnostics.</summary>
    public string Name { get; }

    /// <summary>Encoded bytes.</summary>
    public byte[] Data { get; }

    /// <summary>Lower-case extension without the dot.</summary>
    public string FileType { get; }

    /// <summary>Loads a clip from a file.</summary>
    public static AudioClip FromFile(string path) =>
        new(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path), Path.GetExtension(path));
}
