using Pathway.Module.Art;
using Pathway.Ui.Nodes;

namespace Pathway.Module.LearningMap;

// Showing an attention mark: it pops in with its vibration, then rests.
public sealed partial class MainArenaScreenController
{
    /// <summary>Seconds a mark vibrates before it rests.</summary>
    public const float MARK_VIBRATION_TIME = 0.25f;

    /// <summary>Shows a mark again and plays its vibration; 0.25 s later its rest (each step skipped once the mark is gone).</summary>
    public void SetVibrationExclamationMark(Node? mark)
    {
        if (mark is null || mark.IsDestroyed)
        {
            return;
        }

        mark.SetActive(false);
        mark.SetActive(true);
        var effect = mark.GetComponent<ExclamationMarkViibrationEffect>();
        effect?.SetVibrationUI();
        controller?.StartDelayAction(MARK_VIBRATION_TIME, () =>
        {
            if (!mark.IsDestroyed && effect is { IsDestroyed: false })
            {
                effect.SetDefaultUI();
            }
        });
    }
}
