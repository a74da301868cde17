/*
 * Shows one range of places with its reward, and marks the row when the player's own place lies in
 * that range. Assigning RewardDate redraws the row through SetParam, while assigning MyRanking
 * only stores the place. MyRanking therefore has to be set first.
 */
using System.Globalization;

namespace Vardok.Client.View.Ranking;

/// <summary>One range of places in the player reward table.</summary>
public sealed partial class RewardObject : CachedBehaviour
{
    /// <summary>The open range is always written from this place on.</summary>
    private const int OpenRangeFrom = 10000;

    private SceneObject isMyRank = null!;
    private ImageSelector rankImage = null!;
    private CustomText rankingText = null!;
    private CustomText rewardText = null!;
    private PlayerRankingRewardStruct rewardDate = new();
    private int myRanking;

    public bool IsMine => isMyRank.ActiveSelf;

    public bool ShowsMedal => rankImage.SceneObject.ActiveSelf;

    public int MedalIndex => rankImage.SelectedIndex;

    public string RangeText => rankingText.Text;

    public PlayerRankingRewardStruct RewardDate
    {
        get => rewardDate;
        set
        {
            rewardDate = value;
            SetParam();
        }
    }

    public int MyRanking
    {
        set => myRanking = value;
    }

    public void SetParam()
    {
        // Hidden first, so that only the branch for places 1 to 3 brings the medal back when the
        // row is filled again.
        rankImage.SetActive(false);
        var (min, max) = (rewardDate.MinRanking, rewardDate.MaxRanking);
        switch (max)
        {
            // A maximum of 0 stands for the range without an upper end.
            case 0:
                rankingText.SetTextParams(Joined(OpenRangeFrom, TextId.Ranking021));
                break;
            case >= 1 and <= 3:
                rankImage.SetActive(true);
                // Place 3 gives index 2, the third plate.
                rankImage.SelectedIndex = max - 1;
                rankingText.SetTextParams(max);
                break;
            // A range of 11 to 50 reads as "11", the text of Ranking023, then "50".
            case < OpenRangeFrom:
                rankingText.SetTextParams(Joined(min, TextId.Ranking023) + max.ToString(CultureInfo.InvariantCulture));
                break;
        }

        // Both ends count: with a range of 11 to 50, places 11 and 50 are marked and 51 is not.
        isMyRank.SetActive(min <= myRanking && myRanking <= max);
        // Only the first item is shown; with no reward, an empty list or an item id of 0 the text
        // is not touched.
        if (rewardDate.PlayerRankingReward?.ListData.FirstOrDefault() is { ItemId: not 0 } goods)
            rewardText.SetTextParams(goods.ItemQuantity);
    }

    internal static string Joined(int number, string textId) =>
        number.ToString(CultureInfo.InvariantCulture) + LanguageService.Instance.Text(textId);
}
