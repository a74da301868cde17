/*
 * Shows the viewer's alliance with its grade and lists the grades, marking the one it belongs to.
 * When the view is added, OnViewDidAdd takes the ranking from the context, and the card and the
 * rows are then both filled from that one object.
 */
namespace Vardok.Client.View.Ranking;

/// <summary>The alliance grades by stars, with what each gives; the own alliance's grade is marked.</summary>
public sealed partial class AllianceGradeView : ViewBase
{
    private SceneObject gradeObject = null!;
    private Transform gradeGroup = null!;
    private AllianceEmblem allianceEmblem = null!;
    private CustomText allianceNameText = null!;
    private CustomText allianceGradeText = null!;
    private CustomText allianceStarText = null!;
    private CustomText allianceHpIncreaseText = null!;
    private UserAllianceRankingStruct allianceRanking = new();

    public IEnumerable<AllianceGradeObject> Rows =>
        gradeGroup.Children.Select(child => child.GetComponent<AllianceGradeObject>()!);

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        // A missing context or ranking gives a fresh object, so the two methods below need no null
        // check.
        allianceRanking = viewLoadEvent.GetContext<Context>()?.MyAllianceRanking ?? new();
        SetMyGreadInformation();
        CreateGrade();
    }

    public void SetMyGreadInformation()
    {
        // A ranking of 0 stands for unranked: the four texts get the same replacement text and the
        // emblem is hidden.
        if (allianceRanking.UserAllianceRanking == 0)
        {
            foreach (
                var text in new[] { allianceNameText, allianceGradeText, allianceStarText, allianceHpIncreaseText }
            )
                text.SetTextId(TextId.Common130);
            allianceEmblem.SetActive(false);
            return;
        }

        allianceNameText.SetTextParams(allianceRanking.AllianceName ?? "");
        allianceGradeText.SetTextParams(LanguageHelper.GetAllianceRankName(allianceRanking.AllianceRank));
        allianceStarText.SetTextParams(allianceRanking.UserAllianceStar);
        allianceHpIncreaseText.SetTextParams(allianceRanking.UserAllianceHpIncrease);
        StartRoutine(allianceEmblem.SetupAllianceImage(allianceRanking.EmblemId));
    }

    /// <summary>
    /// Rows are appended without clearing the group, so a second call would list the grades twice.
    /// </summary>
    public void CreateGrade()
    {
        var stars = allianceRanking.UserAllianceStar;
        // Without this check, an unranked alliance with 0 stars would match a grade that starts at
        // 0.
        var isRanked = stars >= 0 && allianceRanking.UserAllianceRanking != 0;
        foreach (var entry in allianceRanking.AllianceRankRewards)
        {
            var row = SceneObjectHelper.Instantiate(gradeObject, gradeGroup);
            row.SetActive(true);
            var grade = row.GetComponent<AllianceGradeObject>()!;
            grade.SetParameter(entry);
            // Both ends count: 100 to 199 holds 100, 150 and 199. With a MaxStar of 0 the grade is
            // open-ended, so a minimum of 200 holds 200 and everything above.
            var isMine = entry.MaxStar != 0 ? entry.MinStar <= stars && stars <= entry.MaxStar : stars >= entry.MinStar;
            if (isRanked && isMine)
                grade.ActiveMyAlliance(true);
        }
    }

    public void OnClose() => ViewService.Instance.RemoveView(this);

    public sealed class Context : ViewContext
    {
        public UserAllianceRankingStruct? MyAllianceRanking { get; set; }
    }
}
