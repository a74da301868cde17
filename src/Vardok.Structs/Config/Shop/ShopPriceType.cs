namespace Vardok.Structs.Config;

/// <summary>How the price of a shop entry is worked out.</summary>
public enum ShopPriceType
{
    Fixing = 0,
    OilRecoveryRate10 = 1,
    OilRecoveryRate50 = 2,
    OilRecoveryFull = 3,
    MetalRecoveryRate10 = 4,
    MetalRecoveryRate50 = 5,
    MetalRecoveryFull = 6,
    GoldRecoveryRate10 = 7,
    GoldRecoveryRate50 = 8,
    GoldRecoveryFull = 9,
    Engineer = 10,
}
