namespace Vardok.Structs.Config;

/// <summary>How far an alliance is on its way into a match battle.</summary>
public enum AllianceBattleStatus
{
    NoBattle = 0,
    ParticipatedMatchBattle = 1,
    MatchBattleMatching = 2,
    StartMatchBattle = 3,
    SimulationOnly = 99,
}
