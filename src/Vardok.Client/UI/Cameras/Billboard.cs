namespace Vardok.Client;

/// <summary>Keeps an element of the world canvas over a map object, turned to the camera.</summary>
public sealed class Billboard : CachedBehaviour
{
    /// <summary>The eye's axis that the element's depth runs along.</summary>
    public Vector3 Axis = Vector3.Forward;

    private Vector3 offset;
    private Transform? cardinalTransform;
    private CanvasGroup? hudVeil;

    // What the element was last placed from, and its own version just after; 0 while it must be placed anew.
    private Placement placedFrom;
    private int placedVersion;

    /// <summary>From the followed transform, in world units.</summary>
    public Vector3 Offset
    {
        get => offset;
        set
        {
            offset = value;
            placedVersion = 0;
            UpdateBillboard();
        }
    }

    /// <summary>What is followed; without one the element stays where it is.</summary>
    public Transform? CardinalTransform
    {
        get => cardinalTransform;
        set
        {
            cardinalTransform = value;
            placedVersion = 0;
            UpdateBillboard();
        }
    }

    /// <summary>
    /// Whether a followed element slides out from under the display of its screen, so that the leader's panel, the
    /// currencies or the buttons never hide it; on by default.
    /// </summary>
    public bool KeepsClearOfHud { get; set; } = true;

    public void UpdateBillboard()
    {
        var followed = cardinalTransform != null ? cardinalTransform : null;
        var eye = SceneObject.Scene is not null && CameraService.Valid ? CameraService.Instance.CameraTransform : null;
        // Where nobody sees the map, nothing on it can be hidden by the display.
        var clearsHud = followed is not null && KeepsClearOfHud && Host.IsShown;

        // The placement is worked out from these alone: while none has changed, and nothing else has moved the element
        // or its parents since, working it out again would give the same placement to the bit. Most labels hang over
        // buildings that stand still, under a camera that does not turn.
        var from = new Placement(followed, followed?.Version ?? 0, eye, eye?.Version ?? 0, Axis);
        if (!clearsHud && from == placedFrom && Transform.Version == placedVersion)
            return;

        if (followed is not null)
            Transform.Position = followed.Position + offset;
        if (eye is not null)
            CameraService.Instance.Billboard(Transform, Axis);
        if (clearsHud)
            KeepClearOfHud();
        // Keeping clear of the display also reads the display, so an element that does it is placed every time.
        (placedFrom, placedVersion) = clearsHud ? (default, 0) : (from, Transform.Version);
    }

    private void KeepClearOfHud()
    {
        if (GetComponentInParent<Canvas>()?.Root is not { InWorld: true } canvas)
            return;
        var area = HudArea.Over(canvas.Transform);
        var way =
            area.Count > 0 && HudArea.DrawnRectOf(Transform, hudVeil) is { } drawn
                ? HudArea.WayOut(drawn, area)
                : Vector2.Zero;

        // Hemmed in between two parts of the display, it waits out of sight until the map moves.
        ShowOverHud(way is not null);
        var camera = canvas.Camera != null ? canvas.Camera : Camera.Main;
        if (way is not { } move || move == Vector2.Zero || camera == null)
            return;
        var seen = camera.WorldToScreenPoint(Transform.Position);
        Transform.Position = camera.ScreenToWorldPoint(new Vector3(seen.X + move.X, seen.Y + move.Y, seen.Z));
    }

    private void ShowOverHud(bool shown)
    {
        if (shown && hudVeil is null)
            return;
        hudVeil ??= SceneObject.AddComponent<CanvasGroup>();
        if (hudVeil.BlocksRaycasts != shown)
            (hudVeil.Alpha, hudVeil.BlocksRaycasts) = shown ? (1, true) : (0, false);
    }

    protected override void OnEnabled() => UpdateBillboard();

    // Late, so that it does not trail a unit or a camera that moved in the same frame.
    protected override void OnLateFrame() => UpdateBillboard();

    private readonly record struct Placement(
        Transform? Followed,
        int FollowedVersion,
        Transform? Eye,
        int EyeVersion,
        Vector3 Axis
    );
}
