using Pathway.Ui.Platform;

namespace Pathway.Module.Host.Sound;

/// <summary>A configured sound: its id, clip, loop flag and volume.</summary>
public class SoundInfo
{
    public string id = "";
    public AudioClip? audioClip;
    public bool isLoop;
    public float clipVolume = 1f;
}
