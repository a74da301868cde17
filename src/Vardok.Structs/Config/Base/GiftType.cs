namespace Vardok.Structs.Config;

/// <summary>One of the four gift goods.</summary>
public enum GiftType
{
    Flower = 0,
    Wear = 1,
    Cake = 2,
    BathAdditive = 3,
}
