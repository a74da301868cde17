/*
 * Turns one reward into the amounts for each outcome and passes them to the three blocks.
 */
namespace Vardok.Client.View;

/// <summary>What the alliance wins, draws or loses by.</summary>
public sealed partial class MatchBattleReward : CachedBehaviour
{
    private MatchBattleRewardObject winRewardObject = null!;
    private MatchBattleRewardObject drawRewardObject = null!;
    private MatchBattleRewardObject loseRewardObject = null!;

    public void SetReward(MatchBattleRewardStruct reward)
    {
        // The helper works out all three outcomes in one call; each block then takes its own by
        // result type.
        var byResult = ResourceHelper.CalcMatchBattleReward(reward);
        winRewardObject.SetRewardValue(byResult[MatchBattleResultType.Win]);
        drawRewardObject.SetRewardValue(byResult[MatchBattleResultType.Draw]);
        loseRewardObject.SetRewardValue(byResult[MatchBattleResultType.Lose]);
    }
}
