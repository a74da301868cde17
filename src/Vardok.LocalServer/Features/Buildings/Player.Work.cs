namespace Vardok.LocalServer;

/// <summary>Constructions, upgrades and boosts, and the stock that a producer keeps through them.</summary>
public sealed partial class Player
{
    /// <summary>Pays for the next level and puts an engineer to work; a level that takes no time is there at once.</summary>
    public void BeginNextLevel(OwnedBuilding building)
    {
        var next = NextLevelOf(building);
        Refusal.Unless(next is not null && !building.OccupiesEngineer && !World.Kind(building.Type).IsScenery);
        Refusal.Unless(HasUnlocked(next) && FreeEngineers > 0, StatusCode.NoUnlock);
        Charge(next.Master.ConstructionNeedResource);

        building.StockSetAside = StockOf(building);
        var job = building.Level == 0 ? BuildingStatus.Create : BuildingStatus.Upgrade;
        SetStatus(building, job, next.Master.ConstructionNeedTime);
        if (next.Master.ConstructionNeedTime == 0)
            FinishLevel(building);
    }

    public void FinishLevel(OwnedBuilding building)
    {
        EndWork(building);
        KeepingStock(building, () => building.Level++);
        GainExp(MasterOf(building).ConstructionExp);
    }

    /// <summary>Frees the engineer and leaves the level as it is.</summary>
    public void EndWork(OwnedBuilding building)
    {
        SetStatus(building, BuildingStatus.Normal);
        SetStock(building, building.StockSetAside);
        building.StockSetAside = 0;
    }

    public void BeginBoost(OwnedBuilding building)
    {
        var record = Record(building);
        Refusal.Unless(record.CanBoost, StatusCode.NoBoostStatus);
        ChargeStones(StoneHelper.CalcBoostNeedStone(record.RoleTypeId, [building.Level]));
        var isFactory = building.Type == BuildingTypeId.Factory;
        SetStatus(
            building,
            BuildingStatus.Boost,
            isFactory ? SharedConfig.FactoryBoostTime : SharedConfig.ResourceBoostTime
        );
    }

    /// <summary>The boosted seconds are known only through the boost's end, so they are banked before that is forgotten.</summary>
    public void EndBoost(OwnedBuilding building)
    {
        building.CollectedAt -= CollectHelper.CalcBoostTime(building.CollectedAt, Now, building.BoostEnd);
        SetStatus(building, BuildingStatus.Normal);
    }

    /// <summary>Makes a change to a producer's rate that must not apply to what it has made already.</summary>
    public void KeepingStock(OwnedBuilding building, Action change)
    {
        var stock = StockOf(building);
        change();
        SetStock(building, stock);
    }

    /// <summary>Dates the last collection back by the time that this many units take.</summary>
    public void SetStock(OwnedBuilding building, int units, bool reachesTunnel = false)
    {
        var perMinute = FreightTrainHelper.GetTunnelConnectedBoost(ProductionRateOf(building), reachesTunnel).Total;
        var worked =
            perMinute > 0
                ? (long)Math.Ceiling(units * 60.0 / perMinute)
                : (long)units * MasterOf(building).GiftProductionTime.Total;

        // Going back from now: any time since the boost's end counts once, and then the boost's own twice.
        var sinceBoost = Math.Max(0, Now - building.BoostEnd);
        var boosted = CollectHelper.CalcBoostTime(0, Now, building.BoostEnd);
        building.CollectedAt = Now - worked + Math.Clamp((worked - sinceBoost) / 2, 0, boosted);
    }

    /// <summary>Changes each building that a request lists, once however often it is listed, and answers with their records.</summary>
    public UserBuildingList ChangeEach(UserBuildingList asked, Action<OwnedBuilding> change)
    {
        Refusal.Unless(asked.ListData is { Count: > 0 });
        var buildings = asked.ListData.Select(row => Building(row?.UserBuildingId ?? 0)).Distinct().ToList();
        buildings.ForEach(change);
        return new UserBuildingList { ListData = buildings.ConvertAll(Record) };
    }

    private int StockOf(OwnedBuilding building) => ProducedResourceOf(building).Total + ProducedGiftOf(building).Total;

    /// <summary>Every construction, upgrade and boost begins and ends here.</summary>
    private void SetStatus(OwnedBuilding building, BuildingStatus status, int seconds = 0) =>
        Rescheduling(
            building,
            () =>
            {
                building.Status = status;
                (building.StartAt, building.CompleteAt) =
                    status == BuildingStatus.Normal ? (0, 0) : (Now, Now + seconds);
            }
        );
}
