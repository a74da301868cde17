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

    /// <summary>The officer who joins the player when the first run is over.</summary>
    private const int RewardOfficerId = 1010;

    [Handles(StructRequestCode.Get)]
    private static TutorialUserDataCacheStruct GetSnapshot(Request request, TutorialUserDataCacheStruct asked)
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
    private static StartTutorialDataStruct GetData(Request request, StartTutorialDataStruct _)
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
            CompleteReward = CompleteReward(request.World),
            VardokPositions = [],
            TutorialBattleStage = prepared.Record(request.World.TutorialStage),
        };
    }

    /// <summary>The first collection, from the prepared metal producer; the account gains nothing by it.</summary>
    [Handles(ResourceCollectStructRequestCode.StartTutorialCollect)]
    private static ResourceCollectStruct Collect(Request request, ResourceCollectStruct _)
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
        if (step >= (int)StartTutorialProgress.Battle_Message01)
        {
            RaiseGuardTower(prepared);
            FillFirstDeck(prepared);
        }
        return prepared;
    }

    /// <summary>What the player receives at the end of the first run.</summary>
    internal static PresentGoodsList CompleteReward(World world) =>
        new() { ListData = [world.Goods(Items.Officer(RewardOfficerId), 1)] };

    /// <summary>
    /// The end of the first run: the account takes over what was built and manned on the prepared base, receives the
    /// reward, and sends its own records with the next home, since the client then goes back to those of its login.
    /// </summary>
    internal static void Complete(Player player)
    {
        var prepared = Prepared(player, (int)StartTutorialProgress.Battle_Finish);
        foreach (var tower in prepared.Buildings.Where(building => building.Type == BuildingTypeId.GuardTower))
        {
            if (!player.Buildings.Exists(own => (own.Type, own.X, own.Y) == (tower.Type, tower.X, tower.Y)))
                player.AddBuilding(tower.Type, tower.Level, tower.X, tower.Y);
        }
        FillFirstDeck(player);
        foreach (var goods in CompleteReward(player.World).ListData)
            player.Grant(goods.ItemId, goods.GoodsQuantity);
        player.RefreshesHome = true;
    }

    /// <summary>The guard tower that the construction lesson builds, finished, on the first free ground by the headquarters.</summary>
    private static void RaiseGuardTower(Player prepared)
    {
        if (prepared.Buildings.Exists(building => building.Type == BuildingTypeId.GuardTower))
            return;
        var kind = prepared.World.Kind(BuildingTypeId.GuardTower);
        var headquarters = prepared.Headquarters;
        var (middleX, middleY) = (headquarters.X + 3, headquarters.Y + 3);
        List<Plot> layout = [.. prepared.Buildings.Select(prepared.PlotOf)];
        var spot = (
            from x in Enumerable.Range(0, SharedConfig.MAX_PLACE_X - kind.Size)
            from y in Enumerable.Range(0, SharedConfig.MAX_PLACE_Y - kind.Size)
            orderby Math.Abs(x - middleX) + Math.Abs(y - middleY)
            select new Plot(kind, 1, x, y)
        ).First(plot => Placement.FindMisplaced([.. layout, plot]) is null);
        prepared.AddBuilding(kind.BuildingTypeId, 1, spot.X, spot.Y);
    }

    /// <summary>The leader's slot of the first deck, as the deck lesson fills it: the first tank with a free officer.</summary>
    private static void FillFirstDeck(Player player)
    {
        var leader = player.AttackDecks[0][0];
        if (leader.TankId != 0 || player.Tanks.Count == 0)
            return;
        leader.TankId = player.Tanks[0].Id;
        leader.OfficerId = player.Officers.FirstOrDefault(officer => !player.IsOnDuty(officer))?.Id ?? 0;
    }
}
