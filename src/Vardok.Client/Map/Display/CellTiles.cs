/*
 * Draws a flagged set of map cells as tinted ground with a border around it. Build makes the
 * renderer without a mesh, and each Show rebuilds the whole shape into the one mesh that the
 * component owns. IsShown answers from the flags of the last Show, and the outline relies on it
 * too.
 */
namespace Vardok.Client;

/// <summary>Tints a set of cells and outlines it, all in one mesh.</summary>
public sealed class CellTiles : CachedBehaviour
{
    private const float OutlineWidth = 0.14f;

    [NotCloned]
    private readonly Mesh mesh = new();

    private MeshRenderer tiles = null!;
    private float fill;
    private bool[] shown = new bool[MapManager.CellCount];

    public bool IsShown(CellPosition cell) => cell.Valid && shown[cell.Idx];

    /// <summary>Shows the cells whose index is flagged.</summary>
    public void Show(bool[] flags)
    {
        // Copied before any drawing, since IsShown reads this array below; later changes to the
        // caller's flags have no effect until the next Show.
        shown = [.. flags];
        var shape = new GroundShape();
        for (var y = 0; y < MapManager.MapHeight; y++)
        {
            var runStart = 0;
            // Goes one column past the last to close a run that reaches the map's edge. With
            // columns 2 to 4 shown, the step at 5 adds one rectangle from 2 to 5.
            for (var x = 0; x <= MapManager.MapWidth; x++)
            {
                if (IsShown(new CellPosition(x, y)))
                {
                    Outline(shape, x, y);
                    continue;
                }

                if (runStart < x)
                    shape.Rectangle(Color.White.WithAlpha(fill), Corner(runStart, y), Corner(x, y + 1));
                runStart = x + 1;
            }
        }

        tiles.Mesh = shape.ToMesh(mesh);
    }

    /// <summary>Lights the tiles and their outline up twice and lets them fade back.</summary>
    public void Flash()
    {
        const float PulseSeconds = 0.3f;
        // The remainder makes each unit of pulse one fade from brass to white. At exactly 2 it
        // would be 0 and leave the tiles brass, hence the separate case.
        Tween.Value(
            SceneObject,
            0,
            2,
            2 * PulseSeconds,
            pulse => tiles.Tint = pulse >= 2 ? Color.White : Color.Lerp(Theme.Brass, Color.White, pulse % 1)
        );
    }

    internal static CellTiles Build(Transform parent, Color color, float fill)
    {
        var tiles = GroundShape.Mark("Tiles", parent, null, color, sortingOrder: 1);
        return tiles.SceneObject.AddComponent<CellTiles>(cells => (cells.tiles, cells.fill) = (tiles, fill));
    }

    private static Vector2 Corner(int x, int y) =>
        MapManager.GetPosition(new CellPosition(x, y)).XZ - new Vector2(MapManager.CellSize / 2);

    /// <summary>
    /// Draws a side only where the neighbour is not shown, so adjoining cells share no inner
    /// border.
    /// </summary>
    private void Outline(GroundShape shape, int x, int y)
    {
        var (min, max, color) = (Corner(x, y), Corner(x + 1, y + 1), Color.White);
        if (!IsShown(new CellPosition(x - 1, y)))
            shape.Rectangle(color, min, max.WithX(min.X + OutlineWidth));
        if (!IsShown(new CellPosition(x + 1, y)))
            shape.Rectangle(color, min.WithX(max.X - OutlineWidth), max);
        if (!IsShown(new CellPosition(x, y - 1)))
            shape.Rectangle(color, min, max.WithY(min.Y + OutlineWidth));
        if (!IsShown(new CellPosition(x, y + 1)))
            shape.Rectangle(color, min.WithY(max.Y - OutlineWidth), max);
    }
}
