namespace Vardok.Client;

/// <summary>Moves the camera over the base map: dragging pans, releasing glides and pinching zooms.</summary>
public class MapUI : CachedBehaviour
{
    /// <summary>The widest view, in world units: enough to take in a whole base.</summary>
    public const float FarthestZoom = 24;

    protected Vector3 lookAtPosition;

    /// <summary>The corner from which the buildings' doors and sunlit sides are seen.</summary>
    protected Vector3 cameraPosition = new(-2, 2.6f, -2);

    /// <summary>The least x and z of the pivot, with the narrowest width of the view as y.</summary>
    protected Vector3 minLimit = new(-7.2f, 5, -7.2f);

    protected Vector3 maxLimit = new(7.2f, FarthestZoom, 7.2f);

    /// <summary>The length that the glide loses in a second.</summary>
    protected float deceleration = 1.5f;

    /// <summary>The glide: what is added to the pivot in a frame.</summary>
    private Vector3 power;

    public float CameraNearDist => minLimit.Y;

    public float CameraFarDist => maxLimit.Y;

    /// <summary>From 0 at the nearest to 1 at the farthest.</summary>
    public float ZoomDistance => CameraService.Instance.GetZoomDistance(cameraTransform, minLimit.Y, maxLimit.Y);

    protected static Transform cameraTransform => CameraService.Instance.CameraTransform;

    protected static Transform lookAt => CameraService.Instance.LookAt;

    /// <summary>Finds the point of the floor that is seen at a screen point.</summary>
    public static bool PlaneToRayPosition(Vector2 screenPoint, out Vector3 worldPoint) =>
        CameraService.Instance.PlaneToRayPosition(MapManager.Instance.FloorPlane, screenPoint, out worldPoint);

    public void SetZoomDistance(float zoom)
    {
        CameraService.Instance.SetZoomDistance(cameraTransform, zoom, minLimit.Y, maxLimit.Y);
        SceneObject.Send("OnScaling", true);
    }

    /// <summary>Scales the eye's distance, keeping the ground under the pinch's centre in place.</summary>
    public void OnScalingMap(float scale, Vector2 centre)
    {
        CameraService.Instance.StopCameraTween();
        if (scale <= float.Epsilon || !PlaneToRayPosition(centre, out var hit))
            return;

        var ratio = CameraService.Instance.SetScaleDistance(cameraTransform, scale, minLimit.Y, maxLimit.Y);
        if (ratio != 1)
            SetLookAt(hit + (lookAt.Position - hit) * ratio);
        SceneObject.Send("OnScaling", false);
    }

    public void OnMoveBeginMap(Vector2 position, Vector2 oldPosition)
    {
        CameraService.Instance.StopCameraTween();
        power = Vector3.Zero;
    }

    public void OnMovingMap(Vector2 position, Vector2 oldPosition)
    {
        if (DragOnFloor(position, oldPosition) is { } delta)
            AddLookAt(delta);
    }

    public void OnMoveEndMap(Vector2 position, Vector2 oldPosition) =>
        power = DragOnFloor(position, oldPosition) ?? power;

    public void SetLookAt(Vector3 position)
    {
        lookAt.Position = Vector3.Clamp(position, minLimit, maxLimit).WithY(0);
        UpdateLookAt();
    }

    public void AddLookAt(Vector3 delta) => SetLookAt(lookAt.Position + delta);

    public void UpdateLookAt() => cameraTransform.LookAt(lookAt.Position);

    protected override void OnFirstFrame()
    {
        lookAt.Position = lookAtPosition;
        cameraTransform.Position = cameraPosition;
        SetZoomDistance(0.5f);
        UpdateLookAt();
    }

    protected override void OnFrame()
    {
        if (power.LengthSquared() <= float.Epsilon)
            return;

        AddLookAt(power);
        var length = power.Length();
        power = power / length * MathF.Max(0, length - deceleration * Time.Delta);
    }

    /// <summary>How far the pivot must move for the ground to follow the finger; null above the horizon.</summary>
    private static Vector3? DragOnFloor(Vector2 position, Vector2 oldPosition) =>
        PlaneToRayPosition(position, out var now) && PlaneToRayPosition(oldPosition, out var old) ? old - now : null;
}
