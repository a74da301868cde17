namespace Vardok.LocalServer;

/// <summary>What the laboratory, the factories and the scouting office have in common.</summary>
public sealed partial class Player
{
    /// <summary>The end of the window that each boost item has opened, by item id.</summary>
    [Unlisted]
    public Dictionary<int, long> BoostWindows { get; } = [];

    /// <summary>0 when no window is open.</summary>
    public long BoostEndOf(ItemId item) => BoostWindows.GetValueOrDefault((int)item) is var end && end > Now ? end : 0;

    /// <summary>A second item lengthens the window of the first.</summary>
    public void UseBoost(ItemId item)
    {
        ChargeItem((int)item);
        BoostWindows[(int)item] = Math.Max(Now, BoostEndOf(item)) + World.ItemsById[(int)item].EffectTime;
    }

    /// <summary>The player's own building of this id and kind, a building site too; any other refuses the request.</summary>
    public OwnedBuilding Building(long id, BuildingTypeId type)
    {
        var building = Building(id);
        Refusal.Unless(building.Type == type);
        return building;
    }

    /// <summary>The player's own finished building of this id and kind; any other refuses the request.</summary>
    public OwnedBuilding Workplace(long id, BuildingTypeId type)
    {
        var building = Building(id, type);
        Refusal.Unless(building.Level > 0, StatusCode.NoUnlock);
        return building;
    }

    public List<OwnedOfficer> CrewOf(OwnedBuilding building) =>
        Seats.FindAll(seat => seat.BuildingId == building.Id).ConvertAll(seat => Officer(seat.OfficerId));

    /// <summary>Every seat that the building has at its top level.</summary>
    public T[] SlotRecords<T>(OwnedBuilding building)
        where T : BuildingAssignSlotStruct, new() =>
        [
            .. OpeningLevels(building, master => master.AssignCapacity)
                .Select(
                    (level, index) =>
                        new T
                        {
                            SlotIndex = index,
                            NeedBuildingLevel = level,
                            UserCharacterId =
                                Seats.Find(seat => (seat.BuildingId, seat.Index) == (building.Id, index))?.OfficerId
                                ?? 0,
                        }
                ),
        ];

    /// <summary>For each seat or line, the level that opens it; 0 for those that are open.</summary>
    private IEnumerable<int> OpeningLevels(OwnedBuilding building, Func<BuildingStruct, int> count)
    {
        var counts = World.Kind(building.Type).Levels.Select(level => count(level.Master)).ToList();
        return Enumerable
            .Range(0, counts[^1])
            .Select(index => index < counts[building.Level] ? 0 : counts.FindIndex(1, open => open > index));
    }
}
