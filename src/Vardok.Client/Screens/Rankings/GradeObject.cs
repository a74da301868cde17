/*
 * Shows one grade with its insignia, name, range of places and bonus. Assigning UserRankReward
 * redraws the row through SetParam, while assigning RankName only stores the text id. The owner
 * therefore sets RankName first, and sets IsMe separately.
 */
using System.Globalization;

namespace Vardok.Client.View.Ranking;

/// <summary>One grade in the player grade table.</summary>
public sealed partial class GradeObject : CachedBehaviour
{
    private SceneObject isMe = null!;
    private RankIcon rankImage = null!;
    private CustomText rankText = null!;
    private CustomText rankingRangeText = null!;
    private CustomText bonusText = null!;
    private RankRewardStruct userRankReward = new();
    private string rankName = "Rank001";

    public bool IsMe
    {
        get => isMe.ActiveSelf;
        set => isMe.SetActive(value);
    }

    public string RangeText => rankingRangeText.Text;

    public string BonusText => bonusText.Text;

    public RankRewardStruct UserRankReward
    {
        get => userRankReward;
        set
        {
            userRankReward = value;
            SetParam();
        }
    }

    public string RankName
    {
        get => rankName;
        set => rankName = value;
    }

    /// <summary>
    /// Redraws the row from the stored reward and name. The bonus is the rate divided by 100, so a
    /// MaxRate of 300 shows as 3.
    /// </summary>
    public void SetParam()
    {
        rankImage.IconType = userRankReward.UserRank;
        rankText.SetTextId(rankName);
        bonusText.SetTextParams(userRankReward.MaxRate / 100);
        var (min, max) = (userRankReward.MinRanking, userRankReward.MaxRanking);
        var place = LanguageService.Instance.Text(TextId.Ranking020);
        rankingRangeText.SetTextParams(
            max switch
            {
                0 => RewardObject.Joined(min, TextId.Ranking021),
                1 => max.ToString(CultureInfo.InvariantCulture) + place,
                _ => RewardObject.Joined(min, TextId.Ranking023) + max.ToString(CultureInfo.InvariantCulture) + place,
            }
        );
    }
}
