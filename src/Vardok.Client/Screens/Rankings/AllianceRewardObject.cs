/*
 * Shows one range of places with its reward rate, and highlights the range that holds the own
 * alliance. SetParameter does all the work in one call, and IsMine and RangeText read the result
 * back from the widgets.
 */
using System.Globalization;

namespace Vardok.Client.View.Ranking;

/// <summary>One range of places in the alliance reward table.</summary>
public sealed partial class AllianceRewardObject : CachedBehaviour
{
    private SceneObject myAllianceRankingObject = null!;
    private ImageSelector rankingImage = null!;
    private CustomText rankingText = null!;
    private CustomText rewardText = null!;

    public bool IsMine => myAllianceRankingObject.ActiveSelf;

    public string RangeText => rankingText.Text;

    public void SetParameter(AllianceRankingRewardStruct rewardRank, int myAllianceRanking)
    {
        // Hidden first, so that only the case for places 1 to 3 has to turn the medal on.
        rankingImage.SetActive(false);
        var (min, max) = (rewardRank.MinRanking, rewardRank.MaxRanking);
        // The upper end picks the form. 0 means the range has no upper end and only min is
        // written; 1 to 3 show a medal and the single place, so 2 takes index 1; others show both
        // ends, such as 4 and 10.
        switch (max)
        {
            case 0:
                rankingText.SetTextParams(RewardObject.Joined(min, TextId.Ranking021));
                break;
            case >= 1 and <= 3:
                rankingImage.SetActive(true);
                rankingImage.SelectedIndex = max - 1;
                rankingText.SetTextParams(max);
                break;
            default:
                rankingText.SetTextParams(
                    RewardObject.Joined(min, TextId.Ranking023) + max.ToString(CultureInfo.InvariantCulture)
                );
                break;
        }

        // Both ends count, so a range of 4 to 10 is marked for places 4 and 10. An own place of 0
        // lies below any range that starts at 1.
        myAllianceRankingObject.SetActive(min <= myAllianceRanking && myAllianceRanking <= max);
        rewardText.SetTextParams(AllianceHelper.GetRankingRewardRateText(rewardRank.RewardRate));
    }
}
