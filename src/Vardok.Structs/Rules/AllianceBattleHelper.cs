/*
 * Pure formulas for alliance battle rewards and results, where level-based rewards drop fractions
 * and ranking shares are rounded.
 */
namespace Vardok.Structs.Helper;

/// <summary>The rewards of the alliance match battle.</summary>
public static class AllianceBattleHelper
{
    public static ResourceStruct CalcAllianceResourceReward(int defenseUserLevel, int defenseUserHeadquarterLevel)
    {
        // The cast drops the fraction: level 7 and headquarters level 3 give 115.5, so 115 of each
        // resource.
        var amount = (int)(defenseUserLevel * 55.0 * defenseUserHeadquarterLevel / 10.0);
        return new ResourceStruct(amount, amount, amount);
    }

    public static GiftStruct CalcAllianceGiftReward(int defenseUserLevel)
    {
        // One of each gift per eight full levels, so levels below 8 earn nothing.
        var amount = (int)(defenseUserLevel * 0.125);
        return new GiftStruct(amount, amount, amount, amount);
    }

    public static int GetAllianceRingReward(int star) => star is >= 1 and <= 3 ? star : 0;

    public static MatchBattleResultType GetMatchBattleResultType(int allianceStar, int enemyAllianceStar) =>
        allianceStar.CompareTo(enemyAllianceStar) switch
        {
            > 0 => MatchBattleResultType.Win,
            < 0 => MatchBattleResultType.Lose,
            _ => MatchBattleResultType.Draw,
        };

    /// <summary>A member's share of a ranking reward: the losers split a tenth, the winners the rest by their stars.</summary>
    public static int CalcRankingReward(int reward, bool win, int loseCount, int star, int totalStar)
    {
        if (win)
        {
            // With no losers to pay, the winners divide the whole reward; otherwise 3 of 10 stars
            // in 1000 earn 270.
            var winnersShare = loseCount < 1 ? 1.0 : 0.9;
            return (int)Math.Round(reward * winnersShare * ((double)star / totalStar));
        }

        // The count is checked before it divides; 1000 among 4 losers is 25 each.
        return loseCount < 1 ? 0 : (int)Math.Round(reward * 0.1 / loseCount);
    }
}
