using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Host.Sound;

/// <summary>
/// Plays a short sound when the button on its node is clicked. Every button of every template gets one when the
/// template is built (<see cref="WireAll"/>), ahead of the button's own listeners, so the click sounds even when
/// the button hands control to the host.
/// </summary>
public sealed class ButtonClickSound : Component
{
    public string soundId = GeneratedSounds.CLICK;

    public GamePlayController? controller;

    /// <summary>Gives every button under <paramref name="root"/> (inactive ones too) the click sound, once.</summary>
    public static void WireAll(Node root, GamePlayController controller)
    {
        if (root.GetComponent<Button>() is { } button && root.GetComponent<ButtonClickSound>() is null)
        {
            var sound = root.AddComponent(new ButtonClickSound { controller = controller });
            button.OnClick.AddListener(sound.Play);
        }

        var children = root.Children;
        for (var i = 0; i < children.Count; i++)
        {
            WireAll(children[i], controller);
        }
    }

    private void Play()
    {
        if (controller?.soundManager is { IsDestroyed: false } manager)
        {
            manager.Play(soundId, 0);
        }
    }
}
