namespace Vardok.Structs.Config;

/// <summary>The gold paid for one gift, looked up by the name of its <see cref="GiftType"/>.</summary>
public enum GiftSalePrice
{
    Flower = 200,
    Wear = 2200,
    Cake = 700,
    BathAdditive = 65,
}
