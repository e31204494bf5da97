namespace Pathway.Module.ChillCorner;

/// <summary>The three clothing items a figure wears.</summary>
public enum ClothingItemType
{
    Shirt = 0,
    Trousers = 1,
    Shoe = 2,
}
