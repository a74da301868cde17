/*
 * Shows one reward entry as a table row. AllianceGradeView.CreateGrade calls SetParameter once on
 * each copy and then marks a row whose star range holds the viewer's alliance; that highlight is
 * also the state behind IsMine.
 */
namespace Vardok.Client.View.Ranking;

/// <summary>One grade in the alliance grade table.</summary>
public sealed partial class AllianceGradeObject : CachedBehaviour
{
    private CustomText gradeText = null!;
    private CustomText starText = null!;
    private CustomText resourceText = null!;
    private CustomText ringText = null!;
    private CustomText hpRateText = null!;
    private CustomText tochkaLevelText = null!;
    private SceneObject myAlliance = null!;
    private SceneObject resourceObject = null!;
    private SceneObject ringObject = null!;
    private SceneObject tochkaObject = null!;

    public bool IsMine => myAlliance.ActiveSelf;

    public string StarText => starText.Text;

    public bool ShowsResource => resourceObject.ActiveSelf;

    public bool ShowsRing => ringObject.ActiveSelf;

    public void SetParameter(AllianceRankRewardStruct reward)
    {
        // A value of 0 hides its cell instead of showing a zero; the texts are set below either
        // way.
        resourceObject.SetActive(reward.RewardRate > 0);
        ringObject.SetActive(reward.Ring > 0);
        tochkaObject.SetActive(reward.MaxTochkaLevel > 0);
        gradeText.SetTextParams(LanguageHelper.GetAllianceRankName(reward.AllianceRank));
        resourceText.SetTextParams(AllianceHelper.GetRankingRewardRateText(reward.RewardRate));
        ringText.SetTextParams(reward.Ring);
        hpRateText.SetTextParams(AllianceHelper.GetRankingRewardRateText(reward.BuildingRate));
        tochkaLevelText.SetTextParams(reward.MaxTochkaLevel);
        // A MaxStar of 0 means no upper limit: 100 with 199 shows as a range, 200 with 0 as the
        // minimum joined with Ranking023. The second branch sets only parameters and relies on the
        // text id from Build.
        if (reward.MaxStar != 0)
            starText.SetTextId(TextId.Common075, reward.MinStar, reward.MaxStar);
        else
            starText.SetTextParams(RewardObject.Joined(reward.MinStar, TextId.Ranking023));
    }

    public void ActiveMyAlliance(bool isMyAlliance) => myAlliance.SetActive(isMyAlliance);
}
