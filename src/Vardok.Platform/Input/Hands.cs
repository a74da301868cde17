namespace Vardok.Platform;

/// <summary>A player's hands on the running scenes, for a program that plays without a person: taps and drags fed
/// through the real hit testing, frame by frame, and whether a tap would reach what it is aimed at.</summary>
/// <param name="step">Plays one frame.</param>
public sealed class Hands(Action step)
{
    /// <summary>The frames that a drag takes from where it is pressed to where it is let go.</summary>
    public const int GestureFrames = 8;

    /// <summary>Presses a screen point, in pixels from the bottom left, whatever is there, holds it for the frames
    /// given after the one it is pressed in, and lets go.</summary>
    public void TapAt(Vector2 point, int heldFrames = 1)
    {
        Press(point);
        for (var frame = 0; frame < heldFrames; frame++)
            step();
        Release();
    }

    /// <summary>Presses, moves in even steps and lets go; unless flung, the pointer rests before it is lifted.</summary>
    public void Drag(Vector2 from, Vector2 to, bool fling = false)
    {
        Press(from);
        MoveTo(to);
        if (!fling)
        {
            step();
            step();
        }
        Release();
    }

    public void Press(Vector2 point)
    {
        Input.Feed.MoveMouse(point);
        Input.Feed.PressMouse();
        step();
    }

    /// <summary>Moves the pressed or hovering pointer there in even steps.</summary>
    public void MoveTo(Vector2 point)
    {
        var from = Input.MousePosition;
        Glide(share => Input.Feed.MoveMouse(Vector2.Lerp(from, point, share)));
    }

    public void Release()
    {
        Input.Feed.ReleaseMouse();
        step();
    }

    /// <summary>Moves the pointer, or the fingers, a share of the way in each frame of a gesture.</summary>
    public void Glide(Action<float> moveTo)
    {
        for (var frame = 1; frame <= GestureFrames; frame++)
        {
            moveTo((float)frame / GestureFrames);
            step();
        }
    }

    /// <summary>The objects of this name, the newest scene's first; within a scene the order of the hierarchy holds.</summary>
    public static IEnumerable<Transform> Find(string name) =>
        NewestFirst(Scenes.FindComponents<RectTransform>().Where(rect => rect.SceneObject.Name == name));

    public static IEnumerable<T> NewestFirst<T>(IEnumerable<T> components)
        where T : Component =>
        components.GroupBy(found => found.SceneObject.Scene).Reverse().SelectMany(scene => scene);

    /// <summary>Whether a tap on the middle of the target would reach it in this very frame.</summary>
    public static bool CanTap(Transform target) => Obstacle(target) is null;

    /// <summary>Whether a tap on a point of the world would reach the surface that takes gestures over it.</summary>
    public static bool CanTap(Vector3 worldPosition) => Obstacle(worldPosition) is null;

    /// <summary>Why a tap on the middle of the target would not reach it; null when it would.</summary>
    public static string? Obstacle(Transform target)
    {
        var point = ScreenPointOf(target);
        if (!IsOnScreen(point))
            return $"{PathOf(target)} is off the screen, at {point}";
        if (EventSystem.Raycast(point)?.Transform is not { } hit)
            return $"nothing takes taps over {PathOf(target)}";
        if (!hit.IsChildOf(target) && (ControlOf(target) is not { } control || ControlOf(hit) != control))
            return $"{PathOf(target)} is covered by {PathOf(hit)}";
        return ControlOf(hit)?.GetComponent<Selectable>() is { IsInteractable: false } or { Enabled: false }
            ? $"{PathOf(target)} is disabled"
            : null;
    }

    /// <summary>Why a tap on a point of the world would not reach the surface that takes gestures over it, such as
    /// the ground of a battlefield; null when it would.</summary>
    public static string? Obstacle(Vector3 worldPosition)
    {
        var point = ScreenPointOf(worldPosition);
        if (!IsOnScreen(point))
            return $"{worldPosition} is off the screen, at {point}";
        var hit = EventSystem.Raycast(point);
        return
            hit is null
            || (hit.GetComponentInParent<IDragHandler>() is not null && hit.GetComponentInParent<Selectable>() is null)
            ? null
            : $"{worldPosition} is covered by {PathOf(hit.Transform)}";
    }

    /// <summary>In pixels from the bottom left; a point of the world is off the screen while there is no camera.</summary>
    public static Vector2 ScreenPointOf(Transform target) =>
        target is RectTransform rect ? rect.ScreenCenter : ScreenPointOf(target.Position);

    public static Vector2 ScreenPointOf(Vector3 worldPosition) =>
        Camera.Main is { } camera ? camera.WorldToScreenPoint(worldPosition).AsVector2() : new Vector2(-1, -1);

    public static bool IsOnScreen(Vector2 point) => new Rect(Vector2.Zero, Screen.Size).Contains(point);

    public static string PathOf(Transform item) =>
        item.Parent is null ? item.SceneObject.Name : $"{PathOf(item.Parent)}/{item.SceneObject.Name}";

    /// <summary>The object, or the nearest above it, that answers clicks.</summary>
    public static Transform? ControlOf(Transform? item) =>
        item is null
        || item.GetComponent<IPointerClickHandler>() is not null
        || item.GetComponent<Selectable>() is not null
            ? item
            : ControlOf(item.Parent);
}
