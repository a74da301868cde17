namespace Vardok.Client;

/// <summary>Marks the cells on which nothing may be built, while the player places buildings.</summary>
public sealed class ForceEntryPlane : CachedBehaviour
{
    private CellTiles plane = null!;

    /// <summary>Makes the tiles under the map.</summary>
    public static ForceEntryPlane Build(MapManager map)
    {
        var forcePlane = new SceneObject(nameof(ForceEntryPlane), map.Transform).AddComponent<ForceEntryPlane>();
        forcePlane.plane = CellTiles.Build(forcePlane.Transform, Color.Rgb(0xFF3A30), fill: 0.42f);
        return forcePlane;
    }

    public static bool IsCanNotFixed(CellPosition cell) => !MapManager.Instance.IsBuildable(new CellBlock(cell, 1, 1));

    public void SetActive(bool active) =>
        plane.Show([
            .. Enumerable.Range(0, MapManager.CellCount).Select(idx => active && IsCanNotFixed(new CellPosition(idx))),
        ]);
}
