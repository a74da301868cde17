/*
 * Lists the reward rate of each range of places in the alliance ranking. OnViewDidAdd takes the
 * record from the context that AllianceRanking passes, writes the own place at the top and calls
 * CreateReward, which adds one row per reward entry. Nothing is loaded here; the view shows only
 * what the record already holds.
 */
namespace Vardok.Client.View.Ranking;

/// <summary>The rate that each range of places in the alliance ranking pays, with the own range marked.</summary>
public sealed partial class AllianceRewardView : ViewBase
{
    private SceneObject allianceRewardObject = null!;
    private Transform allianceRewardGroup = null!;
    private CustomText myAllianceRankingText = null!;
    private UserAllianceRankingStruct myAllianceRanking = new();

    public IEnumerable<AllianceRewardObject> Rows =>
        allianceRewardGroup.Children.Select(child => child.GetComponent<AllianceRewardObject>()!);

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        // Without a context or a record the view works on an empty record instead of null.
        myAllianceRanking = viewLoadEvent.GetContext<Context>()?.MyAllianceRanking ?? new();
        // A place of 0 means the own alliance is not ranked, and Common130 is shown instead.
        if (myAllianceRanking.UserAllianceRanking != 0)
            myAllianceRankingText.SetTextParams(RankingHelper.GetRankingText(myAllianceRanking.UserAllianceRanking));
        else
            myAllianceRankingText.SetTextId(TextId.Common130);
        CreateReward();
    }

    /// <summary>
    /// Rows are added in the record's order and none are removed first, so the list is expected to
    /// be empty. The own place goes along to each row, which decides by itself whether it is
    /// marked.
    /// </summary>
    public void CreateReward()
    {
        foreach (var entry in myAllianceRanking.AllianceRankingRewards)
        {
            var row = SceneObjectHelper.Instantiate(allianceRewardObject, allianceRewardGroup);
            row.SetActive(true);
            row.GetComponent<AllianceRewardObject>()!.SetParameter(entry, myAllianceRanking.UserAllianceRanking);
        }
    }

    public void OnClose() => ViewService.Instance.RemoveView(this);

    public sealed class Context : ViewContext
    {
        public UserAllianceRankingStruct? MyAllianceRanking { get; set; }
    }
}
