namespace Vardok.Client;

/// <summary>The cells on which an attacker may deploy tanks, and their tiles on the ground.</summary>
public sealed class EntryPlane : CachedBehaviour
{
    private CellTiles plane = null!;

    public enum RandeMode
    {
        /// <summary>The zone follows the buildings on the map.</summary>
        Facility = 0,

        /// <summary>The zone is the mask that it was given.</summary>
        Fixed = 1,
    }

    public enum State
    {
        Possible = 0,
        Impossible = 1,
        Facility = 2,
    }

    public RandeMode Mode { get; set; }

    /// <summary>A flag for each cell index.</summary>
    public bool[] EntryPossibles { get; set; } = new bool[MapManager.CellCount];

    /// <summary>Whether a redraw is due.</summary>
    public bool UpdateLayout { get; set; }

    /// <summary>Whether redraws are allowed; screens keep it off while they build a base.</summary>
    public bool WriteEnable { get; set; }

    public bool IsEntryPosition(CellPosition cell) => cell.Valid && EntryPossibles[cell.Idx];

    /// <summary>Lights the zone's edge up twice, for a tap that fell outside it.</summary>
    public void Flash() => plane.Flash();

    internal static EntryPlane Build(Transform parent)
    {
        var entryPlane = new SceneObject(nameof(EntryPlane), parent).AddComponent<EntryPlane>();
        entryPlane.plane = CellTiles.Build(entryPlane.Transform, Theme.Sky.Lighten(0.3f), fill: 0.5f);
        return entryPlane;
    }

    protected override void OnFrame()
    {
        if (!WriteEnable || !UpdateLayout)
            return;

        if (Mode == RandeMode.Facility)
            EntryPossibles = ZoneAround(MapManager.Instance.BuildingList);
        plane.Show(EntryPossibles);
        UpdateLayout = false;
    }

    private static bool[] ZoneAround(List<Building> buildings)
    {
        var states = new State[MapManager.CellCount];
        var placed = buildings.FindAll(building => building.LayoutPosition.Valid);

        // Forests come last, so that their ring opens again what a neighbour's has closed.
        foreach (var building in placed.OrderBy(building => building.EntryImpossibleLength < 0))
        {
            if (building.Data.InvisibleType == BuildingInvisibleType.Stealth)
                continue;
            var ring = building.EntryImpossibleLength;
            Set(building.Footprint.Cells, State.Facility);
            Set(building.Footprint.Grown(Math.Abs(ring)).Cells, ring > 0 ? State.Impossible : State.Possible);
        }

        var margin = MapManager.BuildableArea.Grown(MapManager.MapMarginWidth).Cells;
        Set(margin.Where(cell => !MapManager.BuildableArea.Contains(cell)), State.Possible);

        // This reaches the rings of hidden forests too, but spares the first column and row beyond a footprint.
        foreach (var forest in placed.Where(building => building.EntryImpossibleLength < 0))
        {
            var spared = new CellBlock(forest.LayoutPosition, forest.SizeX + 1, forest.SizeY + 1);
            var ring = forest.Footprint.Grown(-forest.EntryImpossibleLength).Cells;
            Set(ring.Where(cell => !spared.Contains(cell)), State.Possible);
        }

        return Array.ConvertAll(states, state => state == State.Possible);

        void Set(IEnumerable<CellPosition> cells, State state)
        {
            foreach (var cell in cells.Where(cell => states[cell.Idx] != State.Facility))
                states[cell.Idx] = state;
        }
    }
}
