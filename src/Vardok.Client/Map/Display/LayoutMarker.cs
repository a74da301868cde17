/*
 * Builds and adjusts the plate and four arrows that mark the footprint of a building on the move.
 * Build makes one marker for a width in cells, with both colours stored in a single animation
 * clip. SetupArrow then fits the arrows to a particular building, and SetCanFixed chooses the
 * colour through MapHelper.
 */
namespace Vardok.Client;

/// <summary>Lies under a building that is being moved, and tells by its colour whether it may stay there.</summary>
public sealed class LayoutMarker : CachedBehaviour
{
    private const float RimWidth = 0.035f;

    private Transform[] arrows = [];

    /// <summary>The marker of a building that is so many cells wide.</summary>
    public static LayoutMarker Build(int cells)
    {
        var marker = new SceneObject($"Marker{cells}x{cells}").AddComponent<LayoutMarker>();
        var plate = GroundShape.Mark("Plate", marker.Transform, PlateMesh(cells), Color.White, sortingOrder: 4);
        var arrowMesh = ArrowMesh();
        MeshRenderer[] arrows = [Arrow(0), Arrow(90), Arrow(180), Arrow(270)];
        marker.arrows = Array.ConvertAll(arrows, arrow => arrow.Transform);

        // Step easing holds the first colour until 0.5 and then switches without a blend. All five
        // parts hang on this one clip, so they change together.
        var colors = new Clip(1);
        foreach (var part in arrows.Append(plate))
            colors.Tint(tint => part.Tint = tint, Ease.Step, (0, Color.Rgb(0x5CF07A)), (0.5f, Color.Rgb(0xFF4438)));
        marker.SceneObject.AddComponent<Animator>().AddState("Color", colors).With<MarkerBehaviour>();
        return marker;

        MeshRenderer Arrow(float bearing)
        {
            var arrow = GroundShape.Mark("Arrow", marker.Transform, arrowMesh, Color.White, sortingOrder: 4);
            arrow.Transform.LocalRotation = Quaternion.Euler(0, bearing, 0);
            // Only the direction of this offset lasts, because SetupArrow normalizes it and sets
            // the distance anew. Without an offset the arrow would have no direction to be moved
            // in.
            arrow.Transform.LocalPosition += arrow.Transform.LocalRotation * Vector3.Forward;
            return arrow;
        }
    }

    public void SetCanFixed(bool canFixed) => MapHelper.MarkerAnimation(SceneObject, canFixed);

    /// <summary>Sets the arrows just outside the footprint, or hides them for a building that cannot be moved.</summary>
    public void SetupArrow(Building building)
    {
        // Half a cell beyond the edge: a building 3 cells wide reaches 1.5 cells from its centre,
        // and its arrows stand at 2. The height is taken out before normalizing and put back
        // afterwards, so repeated calls do not shift it.
        var distance = (building.SizeX + 1) * MapManager.CellSize / 2;
        foreach (var arrow in arrows)
        {
            arrow.SetActive(building.CanMove);
            if (building.CanMove)
                arrow.LocalPosition = (arrow.LocalPosition.WithY(0).Normalized * distance).WithY(arrow.LocalPosition.Y);
        }
    }

    /// <summary>
    /// The upper and lower strips take in the corners, and the side strips stop at the inner edge,
    /// so the rim does not overlap itself.
    /// </summary>
    private static Mesh PlateMesh(int cells)
    {
        var inner = cells * MapManager.CellSize / 2;
        var outer = inner + RimWidth;
        return new GroundShape()
            .Rectangle(Color.White.WithAlpha(0.55f), new(-inner), new(inner))
            .Rectangle(Color.White, new(-outer, -outer), new(outer, -inner))
            .Rectangle(Color.White, new(-outer, inner), new(outer, outer))
            .Rectangle(Color.White, new(-outer, -inner), new(-inner, inner))
            .Rectangle(Color.White, new(inner, -inner), new(outer, inner))
            .ToMesh();
    }

    /// <summary>
    /// Points along positive z, which Build turns to each bearing. The darker, larger shape is
    /// added first so that the white one, in the same plane, comes after it in the index order and
    /// leaves it as an edge.
    /// </summary>
    private static Mesh ArrowMesh()
    {
        var edge = new Color(0.12f, 0.2f, 0.14f, 0.85f);
        return new GroundShape()
            .Polygon(edge, new(-0.2f, 0.07f), new(0, 0.3f), new(0.2f, 0.07f))
            .Rectangle(edge, new(-0.085f, -0.04f), new(0.085f, 0.07f))
            .Polygon(Color.White, new(-0.15f, 0.09f), new(0, 0.265f), new(0.15f, 0.09f))
            .Rectangle(Color.White, new(-0.062f, -0.02f), new(0.062f, 0.09f))
            .ToMesh();
    }
}
