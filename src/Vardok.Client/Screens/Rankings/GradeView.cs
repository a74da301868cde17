/*
 * Lists the player grades and marks the one the player's place falls in. OnViewDidAdd takes the
 * record from the context and calls CreateGrade, which rebuilds the list in reverse order of the
 * record. While going through the entries it also finds the own grade and passes it to
 * SetMyReward, which fills the card at the top. The card is thus set only when an entry matches.
 */
using System.Globalization;

namespace Vardok.Client.View.Ranking;

/// <summary>The player grades, from the highest, with the places that earn each and its bonus; the own grade is marked.</summary>
public sealed partial class GradeView : ViewBase
{
    private SceneObject gradeObject = null!;
    private Transform gradeGroup = null!;
    private RankIcon myGradeIcon = null!;
    private CustomText myGradeText = null!;
    private CustomText myRankingText = null!;
    private CustomText myGradeRewardText = null!;
    private PlayerRankingStruct myRankingInfo = new();
    private List<RankRewardStruct> rewardList = [];

    public IEnumerable<GradeObject> Rows => gradeGroup.Children.Select(child => child.GetComponent<GradeObject>()!);

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        myRankingInfo = viewLoadEvent.GetContext<Context>()?.MyRankingInfo ?? new();
        CreateGrade();
    }

    public void CreateGrade()
    {
        // Old rows go first, so calling this again does not list the grades twice.
        gradeGroup.DestroyChildren();
        // Enumerable.Reverse yields the entries backwards without touching the record's own list,
        // which PlayerRanking still holds.
        rewardList = [.. Enumerable.Reverse(myRankingInfo.RankRewards)];
        var ranking = myRankingInfo.UserRanking;
        foreach (var entry in rewardList)
        {
            var row = SceneObjectHelper.Instantiate(gradeObject, gradeGroup);
            row.SetActive(true);
            var grade = row.GetComponent<GradeObject>()!;
            // The name must be set before UserRankReward, because that setter draws the row with
            // whatever name is stored. A rank of 5 gives Rank005.
            grade.RankName = RankToName((int)entry.UserRank);
            grade.UserRankReward = entry;
            // With an upper end, the place must lie within both ends, each included. Without one,
            // any place from min on matches, and so does 0: for min 101 and max 0, both place 250
            // and an unranked player are marked.
            var isMine =
                entry.MaxRanking != 0
                    ? entry.MinRanking <= ranking && ranking <= entry.MaxRanking
                    : ranking >= entry.MinRanking || ranking == 0;
            grade.IsMe = isMine;
            if (isMine)
                SetMyReward(entry);
        }
    }

    /// <summary>
    /// Fills the card above the list from the matching entry and the player's record. The rate is
    /// divided by 100 as in the rows, so the card and the marked row show the same bonus.
    /// </summary>
    public void SetMyReward(RankRewardStruct reward)
    {
        myRankingText.SetTextParams(
            RankingHelper.GetRankingText(myRankingInfo.UserRanking) + LanguageService.Instance.Text(TextId.Ranking020)
        );
        myGradeRewardText.SetTextParams(reward.MaxRate / 100);
        myGradeText.SetTextParams(LanguageService.Instance.Text(RankToName((int)reward.UserRank)));
        myGradeIcon.IconType = myRankingInfo.UserRank;
    }

    /// <summary>The text id of a grade's name; anything outside the grades reads as the lowest.</summary>
    public static string RankToName(int x) =>
        x is >= 2 and <= 18 ? $"Rank{x.ToString("000", CultureInfo.InvariantCulture)}" : "Rank001";

    public void OnClose() => ViewService.Instance.RemoveView(this);

    public sealed class Context : ViewContext
    {
        public UserRank Grade { get; set; }

        public PlayerRankingStruct? MyRankingInfo { get; set; }
    }
}
