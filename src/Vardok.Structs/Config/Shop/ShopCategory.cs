namespace Vardok.Structs.Config;

/// <summary>A tab of the item shop.</summary>
public enum ShopCategory
{
    Resources = 1,
    Support = 2,
}
