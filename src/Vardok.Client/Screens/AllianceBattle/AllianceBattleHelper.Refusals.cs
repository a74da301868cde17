namespace Vardok.Client;

public static partial class AllianceBattleHelper
{
    /// <summary>The text id that explains a refusal; empty for a status that has none.</summary>
    public static string GetPopupTextId(StatusCode status) =>
        status switch
        {
            StatusCode.NoAlliance => "AllianceBattle601",
            StatusCode.MemberNotEnough => "AllianceBattle602",
            StatusCode.NoAuthority => "AllianceBattle603",
            StatusCode.CanNotParticipate => "AllianceBattle604",
            StatusCode.CanNotCancel => "AllianceBattle605",
            StatusCode.NoMatchBattle or StatusCode.CanNotSimulation => "AllianceBattle606",
            StatusCode.DefenseUserOnBattle => "AllianceBattle607",
            _ => "",
        };
}
