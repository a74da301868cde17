namespace Vardok.LocalServer;

/// <summary>
/// The first run plays on a prepared base that stands in for the player's own: the client asks for it at the step it
/// resumes from, and what the player does there is answered from it, while the account itself keeps only the
/// nickname.
/// </summary>
internal static class FirstRunHandlers
{
    /// <summary>What the first collection brings, whatever the producer holds.</summary>
    internal const int CollectMetal = 300;

    /// <summary>Stands for the attackers of the defence lesson, who belong to no player.</summary>
    private const long EnemyUserId = 1;

    [Handles(StructRequestCode.Get)]
    internal static TutorialUserDataCacheStruct GetSnapshot(Request request, TutorialUserDataCacheStruct asked)
    {
        Refusal.Unless(asked.TutorialType == TutorialType.Start && request.Player.IsInFirstRun, StatusCode.Error);
        return new()
        {
            TutorialType = asked.TutorialType,
            TutorialProgress = asked.TutorialProgress,
            UserDataCache = LoginHandlers.Snapshot(Prepared(request.Player, asked.TutorialProgress)),
        };
    }

    [Handles(StructRequestCode.Get)]
    internal static StartTutorialDataStruct GetData(Request request, StartTutorialDataStruct _)
    {
        Refusal.Unless(request.Player.IsInFirstRun, StatusCode.Error);
        var prepared = AccountFactory.PrepareFirstRunBase(request.Player);
        var enemy = prepared.Record(prepared.Tanks[0]);
        enemy.UserId = EnemyUserId;
        return new()
        {
            CollectMetal = CollectMetal,
            ConstructBuildingType = BuildingTypeId.GuardTower,
            EnemyVardok = enemy,
            CompleteReward = new(),
            VardokPositions = [],
            TutorialBattleStage = prepared.Record(request.World.Stages[0]),
        };
    }

    /// <summary>The first collection, from the prepared metal producer; the account gains nothing by it.</summary>
    [Handles(ResourceCollectStructRequestCode.StartTutorialCollect)]
    internal static ResourceCollectStruct Collect(Request request, ResourceCollectStruct _)
    {
        var player = request.Player;
        Refusal.Unless(
            player.IsInFirstRun && player.TutorialStep(TutorialType.Start) <= (int)StartTutorialProgress.Collect_Finish,
            StatusCode.Error
        );

        var prepared = Prepared(player, (int)StartTutorialProgress.Collect_Message01);
        var producer = prepared.Buildings.First(building => building.Type == BuildingTypeId.MetalProduction);
        prepared.SetStock(producer, 0);
        var collected = prepared.Store(new ResourceStruct(0, CollectMetal, 0));
        request.Send(prepared.UserRecord());
        return new ResourceCollectStruct { UserBuilding = prepared.Record(producer), CollectedResource = collected };
    }

    /// <summary>The prepared base as it stands at a step: past the collection, its metal has come in.</summary>
    internal static Player Prepared(Player player, int step)
    {
        var prepared = AccountFactory.PrepareFirstRunBase(player);
        if (step > (int)StartTutorialProgress.Collect_Finish)
            prepared.Store(new ResourceStruct(0, CollectMetal, 0));
        return prepared;
    }
}
