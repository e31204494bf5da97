using Pathway.Module.Host;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

// Doors to screens and popups that this build may lack: a button whose template is missing is shown disabled
// (and takes no tap) rather than looking like a door that does nothing; it comes alive when the template is
// there. Checked once per frame: a handful of reference checks.
public sealed partial class MainArenaScreenController
{
    protected override void Update(float dt)
    {
        if (controller?.templates is not { } templates)
        {
            return;
        }

        SetDoor(mailBtn, templates.emailPopup);
        SetDoor(energyBtn2, templates.outOfEnergyPopup);
        SetDoor(gemBtn, templates.buyGemPopup);
        SetDoor(stopEarningBtn, templates.stopEarningPopup);
        SetDoor(clasicArenaBtn, templates.classicArenaScreen);
        foreach (var tutor in new[] { characterBtn, character2Btn, character3Btn, character4Btn, character5Btn, chillBtn })
        {
            SetDoor(tutor, templates.nftChillScreen);
        }
    }

    private static void SetDoor(Button? door, ViewTemplate? template)
    {
        if (door is not null)
        {
            door.Interactable = template is not null;
        }
    }
}
