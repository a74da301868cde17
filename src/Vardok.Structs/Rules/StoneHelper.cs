/*
 * Each price is computed afresh from its arguments or a shared constant; nothing here checks or
 * charges a balance.
 */
namespace Vardok.Structs.Helper;

/// <summary>What skipping a timer, covering a shortfall and boosting cost in stones.</summary>
public static class StoneHelper
{
    private const int SecondsPerDay = 86400;
    private const int StonesPerFactoryBoost = 5;

    /// <summary>
    /// The linear and the power branch meet at one day, where both give 500, so changing one alone
    /// makes the price jump there; an hour costs 22.
    /// </summary>
    public static int CalcNeedStone(long second)
    {
        var minutes = second / 60f;
        return second switch
        {
            <= 0 => 0,
            <= 60 => 1,
            <= SecondsPerDay => (int)((minutes - 2) * 0.34666666f + 2),
            _ => (int)Math.Pow(minutes, 6630f / second + 0.778f),
        };
    }

    /// <summary>
    /// The added 1 keeps tiny shortfalls from being free: 1 costs 1, and 1010 costs 7.
    /// </summary>
    public static int CalcNeedStoneByResource(int resource) =>
        resource < 1 ? 0 : (int)Math.Pow(resource / 101.0, 100.0 / resource + 0.725f) + 1;

    /// <summary>Restoring a deck's condition has one price, however many characters it holds.</summary>
    public static int CalcNeedStoneByCharacters(UserCharacterList userCharacters) =>
        SharedConfig.RecoverConditionHealthNeedStone;

    /// <summary>
    /// Levels 3 and 4 cost 7 for production but 10 for factories, where only the count matters.
    /// </summary>
    public static int CalcBoostNeedStone(BuildingRoleTypeId roleTypeId, List<int> buildingLevels) =>
        roleTypeId switch
        {
            BuildingRoleTypeId.ResourceProduction or BuildingRoleTypeId.GiftProduction => buildingLevels.Sum(),
            BuildingRoleTypeId.Factory => StonesPerFactoryBoost * buildingLevels.Count,
            _ => 0,
        };
}
