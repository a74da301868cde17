namespace Vardok.Platform;

/// <summary>The root of a tree of graphics, laid over the screen or standing in the world.</summary>
public sealed class Canvas : UiBehaviour, IDrawable
{
    /// <summary>Billboards grow as the camera comes near, so they are painted finer than the screen.</summary>
    private const float WorldOversampling = 1.5f;

    /// <summary>The size of the game's area that this canvas last covered.</summary>
    private int coveredVersion = -1;

    /// <summary>Stands in the world, seen by <see cref="Camera"/>, whatever canvas lies above it.</summary>
    public bool InWorld { get; set; }

    /// <summary>Lets a canvas inside another one be drawn at its own sorting layer and order.</summary>
    public bool OverrideSorting { get; set; }

    public SortingLayer SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>The camera through which a canvas in the world is tapped; the main one when none is set.</summary>
    public Camera? Camera { get; set; }

    public Canvas Root => Outer?.Root ?? this;

    int IDrawable.Layer => Root.SceneObject.Layer;

    bool IDrawable.InScreenSpace => !Root.InWorld;

    /// <summary>False when its graphics are drawn in their turn by the canvas around it.</summary>
    internal bool SortsItself => OverrideSorting || Outer is null;

    internal bool IsShown => IsActiveAndEnabled && Outer is not { IsShown: false };

    internal float Density => Screen.Scale * (Root.InWorld ? WorldOversampling : 1);

    internal Canvas? Outer => InWorld ? null : Transform.Parent?.GetComponentInParent<Canvas>();

    void IDrawable.Draw(DrawPass pass)
    {
        if (IsShown && SortsItself)
            Host.System<CanvasBatcher>().Draw(this, pass);
    }

    /// <summary>Reads one object of this canvas's tree; false when its branch is hidden or belongs to another canvas.</summary>
    internal bool Open(Transform transform, ref Inheritance inherited, out Graphic? graphic, out Mask? mask)
    {
        (graphic, mask) = (null, null);
        if (transform.SceneObject is not { ActiveSelf: true, IsDoomed: false })
            return false;
        foreach (var component in transform.SceneObject.Components)
            switch (component)
            {
                case Graphic { IsActiveAndEnabled: true } found:
                    graphic ??= found;
                    break;
                case Mask { Enabled: true } found:
                    mask = found;
                    break;
                case CanvasGroup { Enabled: true } group:
                    inherited = inherited.With(group);
                    break;
                case Canvas inner when !ReferenceEquals(inner, this) && (inner.SortsItself || !inner.Enabled):
                    return false;
            }
        return true;
    }

    /// <summary>Where a screen point falls in the plane of an element of this canvas, in that element's own space.</summary>
    internal bool ScreenToLocal(Transform element, Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        var root = Root;
        Ray ray;
        if (!root.InWorld)
            ray = new Ray(
                ((screenPoint - Screen.Size / 2) / Screen.Scale).WithZ(element.Position.Z - 1),
                Vector3.Forward
            );
        else if (root.ViewingCamera is { IsActiveAndEnabled: true } camera)
            ray = camera.ScreenPointToRay(screenPoint);
        else
            return false;

        if (!ray.HitsPlane(element.Forward, element.Position, out var distance))
            return false;
        local = element.InverseTransformPoint(ray.GetPoint(distance)).XY;
        return element.WorldScale is { X: not 0, Y: not 0 };
    }

    internal Vector2 WorldToScreen(Vector3 world) =>
        Root is { InWorld: true, ViewingCamera: { } camera }
            ? camera.WorldToScreenPoint(world).XY
            : world.XY * Screen.Scale + Screen.Size / 2;

    private Camera? ViewingCamera => Camera != null ? Camera : Camera.Main;

    protected override void OnEnabled()
    {
        // Layout stretches the canvases over the screen again when it changes, so it runs from now on.
        Host.System<Layout>();
        CoverScreen();
        DrawList.Current.Add(this);
        Host.System<HitTester>().Add(this);
    }

    protected override void OnDisabled()
    {
        DrawList.Current.Remove(this);
        Host.System<HitTester>().Remove(this);
    }

    protected internal override void OnParentChanged() => CoverScreen();

    /// <summary>Stretches every canvas over the screen again once the game's area has changed its size.</summary>
    internal static void FollowScreen()
    {
        var canvases = Host.System<HitTester>().Canvases;
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].coveredVersion != Screen.Version)
                canvases[i].CoverScreen();
    }

    private void CoverScreen()
    {
        var rect = SceneObject.EnsureRectTransform();
        coveredVersion = Screen.Version;
        if (InWorld || Outer is not null)
            return;
        var centre = new Vector2(0.5f);
        rect.Place(centre, centre, centre, Vector2.Zero, Screen.Extent);
        rect.Position = Vector3.Zero;
    }
}
