namespace Vardok.Client;

/// <summary>The wording of the alliance battle's codes.</summary>
public static partial class AllianceBattleHelper
{
    /// <summary>The phase of the match battle as the player is told of it.</summary>
    public enum MatchBattleTerm
    {
        None,
        Entry,
        Matching,
        Battle,
        SimulationOnly,
    }

    public static MatchBattleTerm GetTerm(AllianceBattleStatus status) =>
        status switch
        {
            AllianceBattleStatus.NoBattle or AllianceBattleStatus.ParticipatedMatchBattle => MatchBattleTerm.Entry,
            AllianceBattleStatus.MatchBattleMatching => MatchBattleTerm.Matching,
            AllianceBattleStatus.StartMatchBattle => MatchBattleTerm.Battle,
            AllianceBattleStatus.SimulationOnly => MatchBattleTerm.SimulationOnly,
            _ => MatchBattleTerm.None,
        };

    /// <summary>The text id of a support size; empty for an unknown one.</summary>
    public static string GetSupportStatusText(SupportStatus supportStatus) =>
        supportStatus switch
        {
            SupportStatus.No => "AllianceBattle8059",
            SupportStatus.Small => "AllianceBattle8060",
            SupportStatus.Meduim => "AllianceBattle8061",
            SupportStatus.Large => "AllianceBattle8062",
            _ => "",
        };
}
