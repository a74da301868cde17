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

    private static bool[] ZoneAround(List<Building> buildings) =>
        DeployZone.Around([
            .. from building in buildings
            where building.LayoutPosition.Valid
            select new DeployZone.Site(
                building.LayoutPosition.IdxX,
                building.LayoutPosition.IdxY,
                building.SizeX,
                building.SizeY,
                building.EntryImpossibleLength,
                building.Data.InvisibleType == BuildingInvisibleType.Stealth
            ),
        ]);
}
