namespace Pathway.Module.Net.NFTChillPopup;

/// <summary>Skill points per attribute.</summary>
public class Points
{
    public int intel;
    public int agi;
    public int power;
    public int luck;
}
