namespace Vardok.Client;

/// <summary>
/// Something the guide's words point at, as the rectangle of screen pixels it is shown in, or none while it is not
/// shown. It is asked again every frame, so a part that moves, or a view of the map that glides, is followed.
/// </summary>
public readonly struct GuideSubject(Func<Rect?> screenRect)
{
    public Rect? ScreenRect() => screenRect?.Invoke();

    /// <summary>A part of a screen, or one that floats over the map, with all it draws, while it is shown.</summary>
    public static GuideSubject Of(RectTransform? part) =>
        new(() => part != null && part.SceneObject.ActiveInHierarchy ? HudArea.DrawnRectOf(part) : null);

    /// <summary>The ground and what stands on it, as the points around it on the map, seen through the main camera.</summary>
    /// <remarks>What lies beyond the screen's edges is left out: the balloon has only the screen to make way in.</remarks>
    public static GuideSubject OnMap(Func<IEnumerable<Vector3>> points) =>
        new(() =>
        {
            if (Camera.Main is not { } camera)
                return null;
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var point in points())
            {
                var seen = camera.WorldToScreenPoint(point);
                if (seen.Z <= 0)
                    continue;
                (min, max) = (Vector2.Min(min, seen.XY), Vector2.Max(max, seen.XY));
            }
            if (min.X > max.X)
                return null;
            var (low, high) = (Vector2.Max(min, Vector2.Zero), Vector2.Min(max, Screen.Size));
            return low.X < high.X && low.Y < high.Y ? Rect.FromMinMax(low, high) : null;
        });

    /// <summary>The buildings of the map, from their ground up to where their gauges float.</summary>
    public static GuideSubject Buildings(Func<IEnumerable<Building>> buildings) =>
        OnMap(() =>
            buildings()
                .SelectMany(building => CornersOf(building.Footprint.Cells))
                .SelectMany(corner => new[] { corner, corner + new Vector3(0, Building.GaugeHeight, 0) })
        );

    /// <summary>The cells of the map, to their outer corners.</summary>
    public static IEnumerable<Vector3> CornersOf(IEnumerable<CellPosition> cells)
    {
        var half = MapManager.CellSize / 2;
        foreach (var cell in cells)
        {
            var middle = MapManager.GetPosition(cell);
            yield return middle + new Vector3(-half, 0, -half);
            yield return middle + new Vector3(half, 0, half);
            yield return middle + new Vector3(-half, 0, half);
            yield return middle + new Vector3(half, 0, -half);
        }
    }
}
