namespace Pathway.Module.Host;

/// <summary>The out-of-energy popup as the map opens it: in its out-of-energy form or its add-energy form.</summary>
public interface IOutOfEnergyPopup
{
    void ShowOutOfEnergyUI();

    void ShowAddEnergyUI();
}
