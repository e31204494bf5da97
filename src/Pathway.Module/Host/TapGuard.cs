using Pathway.Ui.Nodes;

namespace Pathway.Module.Host;

/// <summary>
/// An invisible cover over the screens and popups that swallows taps for a moment after a popup has closed, so
/// the rest of a quick series of taps on its close button never reaches what lay under the popup. It counts down
/// by the frame time and hides itself, so nothing that stops routines can leave it up.
/// </summary>
public sealed class TapGuard : Component
{
    /// <summary>Seconds taps are swallowed once a popup has closed.</summary>
    public const float GUARD_TIME = 0.3f;

    private float _left;

    /// <summary>Swallows taps for <paramref name="seconds"/> from now (or longer, when already guarding).</summary>
    public void Guard(float seconds = GUARD_TIME)
    {
        _left = Math.Max(_left, seconds);
        Node.SetActive(true);
    }

    protected override void Update(float dt)
    {
        _left -= dt;
        if (_left <= 0)
        {
            _left = 0;
            Node.SetActive(false);
        }
    }
}
