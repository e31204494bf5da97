namespace Pathway.Module.NftCorner.NFTChillCorner;

/// <summary>The inventory tab: all items or one item type.</summary>
public enum InventoryTabType
{
    All = 0,
    TutorBox = 1,
    Tutor = 2,
    Chipset = 3,
    TreasureChest = 4,
}
