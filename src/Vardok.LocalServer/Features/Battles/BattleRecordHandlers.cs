namespace Vardok.LocalServer;

/// <summary>What is kept of a battle, for its replay and for finishing it after the client has gone.</summary>
internal static class BattleRecordHandlers
{
    [Handles(StructRequestCode.Get)]
    [Handles(BattleTempStructRequestCode.TryGet)]
    internal static BattleTempStruct GetUnfinishedBattle(Request request, BattleTempStruct _)
    {
        var answer = new BattleTempStruct(request.Player.UserId);
        if (request.Documents.Find<Battle>(request.Player.OpenBattleId) is not { } battle)
            return answer;

        // A sham battle left behind is not worth finishing.
        if (battle.Kind == BattleKind.Simulation)
        {
            Battle.Discard(request.Documents, battle.Id);
            request.Player.OpenBattleId = 0;
            return answer;
        }

        (answer.BattleId, answer.DefenseUserId, answer.StartInfo) = (battle.Id, battle.DefenderId, battle.Start);
        answer.MatchBattleId = battle.MatchBattleId;
        if (request.World.FindStage(battle.StageId) is { } stage)
            (answer.StageId, answer.SingleBattleStageMap) = (battle.StageId, stage.MapRecord());
        return answer;
    }

    /// <summary>An attack of the alliance battle replays to others only with its action log.</summary>
    [Handles(StructRequestCode.Get)]
    internal static BattleStartInfoStruct GetStart(Request request, BattleStartInfoStruct asked)
    {
        var battle = OwnBattle(request, asked.BattleId);
        Refusal.Unless(
            battle.Kind != BattleKind.Match
                || battle.AttackerId == request.Player.UserId
                || request.Documents.Find<ActionLog>(battle.Id) is not null,
            StatusCode.NoBattleStartInfo
        );
        return battle.Start;
    }

    [Handles(StructRequestCode.Get)]
    internal static BattleActionList GetActions(Request request, BattleActionList asked)
    {
        var log = request.Documents.Find<ActionLog>(OwnBattle(request, asked.BattleId).Id) ?? new ActionLog();
        asked.UserId = request.Player.UserId;
        asked.ListData =
        [
            .. log.Entries.Values.Where(entry => entry.Index >= asked.StartIndex && entry.Index <= asked.EndIndex),
        ];
        return asked;
    }

    /// <summary>A batch may come after the battle's finish, or again after a lost connection.</summary>
    [Handles(StructRequestCode.Set)]
    internal static BattleActionList AddActions(Request request, BattleActionList batch)
    {
        var battle = OwnBattle(request, batch.BattleId);
        Refusal.Unless(battle.AttackerId == request.Player.UserId);
        Refusal.Unless(batch.ListData.All(entry => entry.Index is >= 0 and < ActionLog.MaxEntries));

        // A batch that adds nothing, of entries never filled or held already, leaves a battle without a log as it was.
        var log = request.Documents.FindOrNew<ActionLog>(battle.Id);
        Refusal.Unless(log.Add(batch.ListData, ActionLog.LastFrameAt(request.Now - battle.StartedAt)));
        batch.UserId = request.Player.UserId;
        batch.ListData = [];
        return batch;
    }

    /// <summary>A battle of the player's, or of the alliance battle he fights in.</summary>
    private static Battle OwnBattle(Request request, long battleId) =>
        request.Documents.Find<Battle>(battleId) is { } battle
        && (battle.Involves(request.Player) || MatchBattleAttacks.MayWatch(request, battle, request.Player))
            ? battle
            : throw new Refusal(StatusCode.NoBattleStartInfo);
}
