using Pathway.Module.Art;
using Pathway.Ui.Nodes;

namespace Pathway.Module.NftCorner.NFTChillCorner;

// Attention marks of the settings (avatar) and energy buttons, and the skill-point mark of the tutor panel.
public sealed partial class MainScreenController
{
    /// <summary>Seconds a mark vibrates before it rests.</summary>
    public const float MARK_VIBRATION_TIME = 5.25f;

    public void HideAllExclamationMark()
    {
        exclamationMarkSetting?.SetActive(false);
        exclamationMarkEnergy?.SetActive(false);
        canShowExclamationMarkSetting = false;
        canShowExclamationMarkEnergy = false;
        isUserCheckingCompleted = false;
    }

    public void CheckAndShowExclamationMark()
    {
        if (canShowExclamationMarkSetting || !(controller?.isUserLoggedIn ?? false))
        {
            SetVibrationExclamationMark(exclamationMarkSetting);
        }

        if (canShowExclamationMarkEnergy && energyCountdown2 is not { isUnlimitedEnergy: true })
        {
            SetVibrationExclamationMark(exclamationMarkEnergy);
        }
    }

    /// <summary>Shows a mark; one frame later it vibrates, and after <see cref="MARK_VIBRATION_TIME"/> it rests.</summary>
    public void SetVibrationExclamationMark(Node? mark)
    {
        if (mark is null || mark.IsDestroyed || controller is null)
        {
            return;
        }

        mark.SetActive(true);
        var effect = mark.GetComponent<ExclamationMarkViibrationEffect>();
        controller.StartDelayActionAfterXFrame(this, 1, () => effect?.SetVibrationUI());
        controller.StartDelayAction(this, 1f / 60f + MARK_VIBRATION_TIME, () =>
        {
            if (effect is { IsDestroyed: false })
            {
                effect.SetDefaultUI();
            }
        });
    }
}
