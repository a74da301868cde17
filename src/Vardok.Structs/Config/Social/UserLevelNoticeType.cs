/*
 * Numbers the unlocks of a level-up from 1 to 7, so an unset value of 0 names no unlock.
 */
namespace Vardok.Structs.Config;

/// <summary>What a level-up unlocked.</summary>
public enum UserLevelNoticeType
{
    UnlockHeadquartersLevel = 1,
    UnlockDeckCost = 2,
    UnlockAttackDeck = 3,
    UnlockAttackDeckSlot = 4,
    UnlockAllianceBattle = 5,
    UnlockCreateAlliance = 6,
    UnlockFriendCount = 7,
}
