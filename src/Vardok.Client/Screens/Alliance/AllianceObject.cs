/*
 * Shows one alliance as a row and hands it back when tapped. SetAllianceInformation stores the
 * record and the callback, writes the texts and starts the emblem; OpenAllianceView passes the
 * stored record on.
 */
namespace Vardok.Client.View.Profile;

/// <summary>One alliance that the search found.</summary>
public sealed partial class AllianceObject : CachedBehaviour
{
    private AllianceEmblem allianceEmblem = null!;
    private CustomText allianceName = null!;
    private CustomText allianceMemberCount = null!;
    private CustomText allianceRankName = null!;
    private CustomText allianceBattleEvaluation = null!;
    private CustomText joinLevelConditions = null!;
    private CustomText approvalConditions = null!;

    private AllianceStruct alliance = new();
    private Action<AllianceStruct>? openAlliance;

    public AllianceStruct Alliance => alliance;

    public void SetAllianceInformation(AllianceStruct alliance, Action<AllianceStruct>? openAlliance)
    {
        (this.alliance, this.openAlliance) = (alliance, openAlliance);
        allianceName.SetTextParams(alliance.Name ?? "");
        allianceMemberCount.SetTextParams(alliance.MemberCount, alliance.MaxMemberCount);
        // The helper returns a text id, not finished text. Rank 1 gives AllianceRank001; a value
        // outside the table, such as 0, gives an empty id.
        allianceRankName.SetTextId(AllianceHelper.GetAllianceRankString(alliance.AllianceRank));
        allianceBattleEvaluation.SetTextParams(alliance.TotalStar);
        joinLevelConditions.SetTextId(AllianceHelper.GetLevelString(alliance.LevelConditionsId));
        // Approval values index their table from 0, unlike the level and rank values, which start
        // at 1.
        approvalConditions.SetTextId(AllianceHelper.GetAprrovalString(alliance.Approval));
        // The emblem is set up in a routine of its own, after the texts are written.
        StartRoutine(allianceEmblem.SetupAllianceImage(alliance.EmblemId));
    }

    public void OpenAllianceView() => openAlliance?.Invoke(alliance);
}
