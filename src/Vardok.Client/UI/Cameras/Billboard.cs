namespace Vardok.Client;

/// <summary>Keeps an element of the world canvas over a map object, turned to the camera.</summary>
public sealed class Billboard : CachedBehaviour
{
    /// <summary>The eye's axis that the element's depth runs along.</summary>
    public Vector3 Axis = Vector3.Forward;

    private Vector3 offset;
    private Transform? cardinalTransform;
    private CanvasGroup? hudVeil;

    /// <summary>From the followed transform, in world units.</summary>
    public Vector3 Offset
    {
        get => offset;
        set
        {
            offset = value;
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
        if (cardinalTransform != null)
            Transform.Position = cardinalTransform.Position + offset;
        if (SceneObject.Scene is not null && CameraService.Valid)
            CameraService.Instance.Billboard(Transform, Axis);
        // Where nobody sees the map, nothing on it can be hidden by the display.
        if (cardinalTransform != null && KeepsClearOfHud && Host.IsShown)
            KeepClearOfHud();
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
}
