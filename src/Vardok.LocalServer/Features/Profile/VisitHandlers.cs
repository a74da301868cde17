namespace Vardok.LocalServer;

/// <summary>Looking round another player's base.</summary>
internal static class VisitHandlers
{
    /// <summary>The base as it would defend itself, with nothing of what an attack could win.</summary>
    [Handles(StructRequestCode.Get)]
    internal static MultiBattleEnemyStruct Visit(Request request, MultiBattleEnemyStruct asked)
    {
        var (player, other) = (request.Player, request.GetPlayer(asked.EnemyUser?.UserId ?? 0));
        return new MultiBattleEnemyStruct
        {
            UserId = player.UserId,
            EnemyUser = other.OtherUserRecordFor(player),
            Buildings = other.DefenseBuildingRecords(),
        };
    }
}
