/*
 * Writes the eight amounts of one outcome into the texts made by Build: three resources, four
 * gifts and the ring.
 */
namespace Vardok.Client.View;

/// <summary>What one outcome of a match battle pays.</summary>
public sealed partial class MatchBattleRewardObject : CachedBehaviour
{
    private CustomText goldValue = null!;
    private CustomText oilValue = null!;
    private CustomText metalValue = null!;
    private CustomText flowerValue = null!;
    private CustomText clothesValue = null!;
    private CustomText cakeValue = null!;
    private CustomText bathValue = null!;
    private CustomText ringValue = null!;

    /// <summary>
    /// Replaces every amount, zeros included, so nothing remains from an earlier reward. The names
    /// differ in places: the clothes text takes Gift.Wear.
    /// </summary>
    public void SetRewardValue(MatchBattleRewardStruct reward)
    {
        goldValue.SetTextParams(reward.Resourse.Gold);
        oilValue.SetTextParams(reward.Resourse.Oil);
        metalValue.SetTextParams(reward.Resourse.Metal);
        flowerValue.SetTextParams(reward.Gift.Flower);
        clothesValue.SetTextParams(reward.Gift.Wear);
        cakeValue.SetTextParams(reward.Gift.Cake);
        bathValue.SetTextParams(reward.Gift.BathAdditive);
        ringValue.SetTextParams(reward.Ring);
    }
}
