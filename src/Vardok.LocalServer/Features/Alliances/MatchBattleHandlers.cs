namespace Vardok.LocalServer;

/// <summary>The match battle as a player without an alliance sees it.</summary>
internal static class MatchBattleHandlers
{
    /// <summary>The client asks again once the phase has ended.</summary>
    private const int PhaseSeconds = 24 * 60 * 60;

    [Handles(StructRequestCode.Get)]
    private static AllianceBattleStatusStruct GetStatus(Request request, AllianceBattleStatusStruct _) =>
        new() { AllianceBattleStatus = AllianceBattleStatus.NoBattle, CompleteAt = request.Now + PhaseSeconds };

    [Handles(MatchBattleMapStructRequestCode.GetAllianceMap)]
    private static MatchBattleMapStruct GetMap(Request request, MatchBattleMapStruct _) =>
        throw new Refusal(StatusCode.NoAlliance);
}
