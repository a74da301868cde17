namespace Vardok.Client;

/// <summary>The one camera rig, an eye on an arm around a pivot, and the conversions that go through it.</summary>
public sealed partial class CameraService : SingletonComponent<CameraService>
{
    private readonly Vector2 baseScreen = Screen.Reference;

    /// <summary>The pivot that the eye looks at.</summary>
    public Transform LookAt { get; private set; } = null!;

    /// <summary>The eye; its local position is its direction and distance from the pivot.</summary>
    public Transform CameraTransform { get; private set; } = null!;

    public Camera BackCamera { get; private set; } = null!;

    public Camera MainCamera { get; set; } = null!;

    public Camera FrontCamera { get; private set; } = null!;

    public Camera Front2Camera { get; private set; } = null!;

    public Camera UiCamera { get; private set; } = null!;

    public Camera[] CameraList => GetComponentsInChildren<Camera>(includeInactive: true);

    public float GetDist() => CameraTransform.LocalPosition.Length();

    /// <summary>
    /// The distance at which a width of <paramref name="length"/> fills a 16:9 screen, or any narrower one; a wider
    /// window keeps the height of ground of 16:9 and shows a wider strip of it.
    /// </summary>
    public float FocalLength(float length, Camera? camera = null)
    {
        var wider = Screen.Width * Screen.Reference.Y > Screen.Height * Screen.Reference.X;
        var (height, width) = wider ? (Screen.Reference.Y, Screen.Reference.X) : (Screen.Height, Screen.Width);
        return 0.5f * length / MathF.Tan((camera ?? MainCamera).FieldOfView * 0.5f * Maths.DegToRad) * height / width;
    }

    /// <summary>Scales the distance of <paramref name="t"/> between two view widths, and gives the factor that was applied.</summary>
    public float SetScaleDistance(
        Transform t,
        float scale,
        float minLimit = float.MinValue,
        float maxLimit = float.MaxValue,
        Camera? camera = null
    )
    {
        var distance = t.LocalPosition.Length();
        if (scale < 1 && distance == minLimit || scale > 1 && distance == maxLimit)
            return 1;

        var scaled = Maths.Clamp(distance * scale, FocalLength(minLimit, camera), FocalLength(maxLimit, camera));
        t.LocalPosition = t.LocalPosition / distance * scaled;
        return scaled / distance;
    }

    /// <summary>Puts <paramref name="t"/> between two view widths: the narrow one at zoom 0, the wide one at 1.</summary>
    public void SetZoomDistance(Transform t, float zoom, float minLimit, float maxLimit, Camera? camera = null) =>
        t.LocalPosition =
            t.LocalPosition.Normalized * Maths.Lerp(FocalLength(minLimit, camera), FocalLength(maxLimit, camera), zoom);

    public float GetZoomDistance(Transform t, float minLimit, float maxLimit, Camera? camera = null) =>
        Maths.InverseLerp(FocalLength(minLimit, camera), FocalLength(maxLimit, camera), t.LocalPosition.Length());

    /// <summary>Finds the point of the plane that is seen at a screen point.</summary>
    public bool PlaneToRayPosition(Plane plane, Vector2 position, out Vector3 result)
    {
        var ray = MainCamera.ScreenPointToRay(position);
        var hit = ray.HitsPlane(plane.Normal, -plane.D * plane.Normal, out var distance);
        result = hit ? ray.GetPoint(distance) : Vector3.Zero;
        return hit;
    }

    /// <summary>Where a world point is seen, in interface units from the middle of the screen.</summary>
    public Vector2 WorldToPoint(Vector3 position) =>
        (MainCamera.WorldToViewportPoint(position).XY - new Vector2(0.5f)) * Screen.Extent;

    /// <summary>Turns <paramref name="t"/> to face the eye.</summary>
    public void Billboard(Transform t) => Billboard(t, Vector3.Forward);

    public void Billboard(Transform t, Vector3 axis)
    {
        var eye = CameraTransform.Rotation;
        t.Rotation = Quaternion.LookRotation(eye * axis, eye * Vector3.Up);
    }

    /// <summary>Stops every scripted move where it is.</summary>
    public void StopCameraTween()
    {
        foreach (var tween in GetComponentsInChildren<Tween>())
            tween.DestroyNow();
    }

    protected override IEnumerator OnInitialize()
    {
        FitUiCamera();
        yield break;
    }

    // The window may change its shape at any time.
    protected override void OnFrame() => FitUiCamera();

    /// <summary>
    /// The interface camera spans the interface's area, so that its world points are canvas units: as wide as the
    /// reference screen and taller in a narrower window, as high as it and wider in a wider one.
    /// </summary>
    private void FitUiCamera() =>
        UiCamera.OrthographicSize = MathF.Max(baseScreen.X / UiCamera.Aspect, baseScreen.Y) / 2;
}
