using Pathway.Module.Host;

namespace Pathway.Module.Energy;

/// <summary>Registers the energy popups' templates with the loader.</summary>
public static class EnergyTemplates
{
    public static void Register(ModuleTemplates templates)
    {
        templates.outOfEnergyPopup = OutOfEnergyPopupTemplate.Create();
        templates.confirmHideVideoPopup = ConfirmHideVideoPopupTemplate.Create();
    }
}
