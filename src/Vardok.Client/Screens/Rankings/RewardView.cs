/*
 * Lists the rewards of the player ranking, using only the ranking record handed over in the
 * context. OnViewDidAdd stores that record, writes the own place and calls CreateReward, which
 * makes one row per reward entry.
 */
namespace Vardok.Client.View.Ranking;

/// <summary>What each range of places in the player ranking earns, with the own range marked.</summary>
public sealed partial class RewardView : ViewBase
{
    private SceneObject rewardObject = null!;
    private Transform rewardGroup = null!;
    private CustomText myRankText = null!;
    private PlayerRankingStruct myRankingInfo = new();

    public IEnumerable<RewardObject> Rows => rewardGroup.Children.Select(child => child.GetComponent<RewardObject>()!);

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        // Without a context or a record an empty one takes its place, so the code below needs no
        // null checks.
        myRankingInfo = viewLoadEvent.GetContext<Context>()?.MyRankingInfo ?? new();
        myRankText.SetTextParams(RankingHelper.GetRankingText(myRankingInfo.UserRanking));
        CreateReward();
    }

    public void CreateReward()
    {
        // Old rows go first, so that a repeated call does not list the entries twice.
        rewardGroup.DestroyChildren();
        foreach (var entry in myRankingInfo.PlayerRankingRewards)
        {
            var row = SceneObjectHelper.Instantiate(rewardObject, rewardGroup);
            row.SetActive(true);
            var reward = row.GetComponent<RewardObject>()!;
            // The place goes in before the entry, because setting RewardDate draws the row at once
            // and compares its range with this place.
            reward.MyRanking = myRankingInfo.UserRanking;
            reward.RewardDate = entry;
        }
    }

    public void OnClose() => ViewService.Instance.RemoveView(this);

    public sealed class Context : ViewContext
    {
        public PlayerRankingStruct? MyRankingInfo { get; set; }
    }
}
