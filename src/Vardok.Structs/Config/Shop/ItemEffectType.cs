/*
 * Names the effects of items by explicit numbers with gaps, mostly one block of ten per family,
 * such as 20 to 22 for the rate recoveries and 60 to 68 for the plain recoveries, stones and
 * rings. A member added without a number would take its predecessor's plus one.
 */
namespace Vardok.Structs.Config;

/// <summary>What an item does when it is used.</summary>
public enum ItemEffectType
{
    BlueprinGacha = 1,
    Scout = 2,
    BoostResearch = 10,
    BoostScout = 11,
    RateRecoveyOil = 20,
    RateRecoveyMetal = 21,
    RateRecoveyGold = 22,
    AddEngineer = 30,
    Shield = 40,
    AddVardok = 50,
    RecoveyOil = 60,
    RecoveyMetal = 61,
    RecoveyGold = 62,
    RecoveyFlower = 63,
    RecoveyWear = 64,
    RecoveyCake = 65,
    RecoveyBathAdditive = 66,
    AddStone = 67,
    AddRing = 68,
    AddCharacter = 70,
    VoteInfluencer = 80,
    AddAllianceMaxMember = 90,
    CharacterAddExp = 100,
}
