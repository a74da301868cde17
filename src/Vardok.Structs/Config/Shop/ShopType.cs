/*
 * Numbers what a shop entry sells; members 1 to 10 have the same names and numbers as those of
 * ShopPriceType, so renumbering one side alone would break that match. From 11 on there is no
 * counterpart: 11 is ShieldRecovery1Day here and undefined there.
 */
namespace Vardok.Structs.Config;

/// <summary>What an entry of the item shop sells.</summary>
public enum ShopType
{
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
    ShieldRecovery1Day = 11,
    ShieldRecovery2Day = 12,
    ShieldRecovery7Day = 13,
    ResearchBoostItem = 14,
    ScoutBoostItem = 15,
    BlueprintGacha = 16,
    Scout = 17,
    AddAllianceMaxMember = 18,
    AddCharacterExp = 19,
}
