using Gifts = Vardok.Structs.Helper.Amounts<Vardok.Structs.GiftStruct, Vardok.Structs.Config.GiftType>;
using Resources = Vardok.Structs.Helper.Amounts<Vardok.Structs.ResourceStruct, Vardok.Structs.Config.ResourceType>;

namespace Vardok.Structs.Helper;

/// <summary>The arithmetic of resources and gifts, in which every result is a new record.</summary>
public static class ResourceHelper
{
    private const double DrawRewardShare = 0.5;
    private const double LoseRewardShare = 0.1;

    /// <summary>The number of the first kind that is short, or -1 when there is enough of all.</summary>
    public static int Enough(ResourceStruct have, ResourceStruct need) => Resources.FirstShort(have, need);

    /// <inheritdoc cref="Enough(ResourceStruct, ResourceStruct)"/>
    public static int Enough(GiftStruct have, GiftStruct need) => Gifts.FirstShort(have, need);

    /// <summary>Subtracts down to a floor, or to 0; where <paramref name="a"/> lies under the floor, the floor itself is lowered to it.</summary>
    public static ResourceStruct Sub(ResourceStruct a, ResourceStruct b, ResourceStruct? min = null) =>
        Resources.Sub(a, b, min);

    /// <inheritdoc cref="Sub(ResourceStruct, ResourceStruct, ResourceStruct)"/>
    public static GiftStruct Sub(GiftStruct a, GiftStruct b, GiftStruct? min = null) => Gifts.Sub(a, b, min);

    public static ResourceStruct Add(ResourceStruct a, ResourceStruct b, ResourceStruct? max = null) =>
        Resources.Add(a, b, max);

    public static GiftStruct Add(GiftStruct a, GiftStruct b, GiftStruct? max = null) => Gifts.Add(a, b, max);

    /// <summary>Adds one kind after another until the total of all kinds reaches <paramref name="max"/>.</summary>
    public static GiftStruct Add(GiftStruct g1, GiftStruct g2, int max)
    {
        var sum = Gifts.From(kind => g1[kind]);
        foreach (var kind in Gifts.Kinds)
        {
            sum[kind] += g2[kind];
            if (sum.Total > max)
            {
                sum[kind] -= sum.Total - max;
                break;
            }
        }
        return sum;
    }

    /// <summary>Scales so that the total rounds up: each kind rounds down and the largest kinds get the remainder.</summary>
    public static ResourceStruct Multi(ResourceStruct r, double mag) => Resources.ScaleTotalUp(r, mag);

    /// <inheritdoc cref="Multi(ResourceStruct, double)"/>
    public static GiftStruct Multi(GiftStruct r, double mag) => Gifts.ScaleTotalUp(r, mag);

    /// <summary>Scales with each kind rounded down.</summary>
    public static ResourceStruct MatchBattleRewardMulti(ResourceStruct r, double mag) => Resources.ScaleDown(r, mag);

    /// <inheritdoc cref="MatchBattleRewardMulti(ResourceStruct, double)"/>
    public static GiftStruct MatchBattleRewardMulti(GiftStruct r, double mag) => Gifts.ScaleDown(r, mag);

    public static bool Compare(ResourceStruct a, ResourceStruct b) => Resources.AreEqual(a, b);

    public static bool Compare(GiftStruct a, GiftStruct b) => Gifts.AreEqual(a, b);

    /// <summary>How much of an addition fits under the cap of each kind.</summary>
    public static ResourceStruct RoundAddResource(
        ResourceStruct resource,
        ResourceStruct addResource,
        ResourceStruct? max
    ) => Sub(Add(resource, addResource, max), resource);

    /// <summary>How much of an addition fits under the cap on the total.</summary>
    public static GiftStruct RoundAddGift(GiftStruct gift, GiftStruct addGift, int max) =>
        Sub(Add(gift, addGift, max), gift);

    /// <summary>What each result of a match battle pays, given the winner's reward.</summary>
    public static Dictionary<MatchBattleResultType, MatchBattleRewardStruct> CalcMatchBattleReward(
        MatchBattleRewardStruct reward
    )
    {
        return new()
        {
            [MatchBattleResultType.Draw] = Share(DrawRewardShare, reward.Ring),
            [MatchBattleResultType.Lose] = Share(LoseRewardShare, ring: 0),
            [MatchBattleResultType.Win] = reward,
        };

        MatchBattleRewardStruct Share(double share, int ring) =>
            new()
            {
                Resourse = MatchBattleRewardMulti(reward.Resourse, share),
                Gift = MatchBattleRewardMulti(reward.Gift, share),
                Ring = ring,
            };
    }
}
