namespace Vardok.Client.Tests;

public partial class Stage
{
    private Hands? hands;

    /// <summary>The hands that every tap, drag and gesture of a journey goes through, as a rival's do.</summary>
    private Hands Hands => hands ??= new Hands(() => Step());

    /// <summary>Taps the control with this label, text id or object name, once it can be reached.</summary>
    public void Tap(string name) => TapAt(Reach(name));

    /// <summary>Taps the control of that name inside one widget, such as a row of a list.</summary>
    public void Tap(string name, Component inside) =>
        TapAt(
            Reach($"\"{name}\" in {inside}", () => Sight.Named(name).Where(item => item.IsChildOf(inside.Transform)))
        );

    public void Tap(Component target) => TapAt(Reach(target));

    /// <summary>Taps the first matching component that can be reached.</summary>
    public void Tap<T>(Func<T, bool>? match = null)
        where T : Component =>
        TapAt(Reach($"such {typeof(T).Name}", () => Matching(match).Select(found => found.Transform)));

    /// <summary>Taps where the main camera shows a point of the world.</summary>
    public void Tap(Vector3 worldPosition) => TapAt(Reach(worldPosition));

    /// <summary>Presses a screen point, in pixels from the bottom left, whatever is there.</summary>
    public void TapAt(Vector2 point, float heldSeconds = FrameSeconds) =>
        Hands.TapAt(point, (int)MathF.Ceiling(heldSeconds / FrameSeconds));

    /// <summary>
    /// Taps the screen's band catcher as a player who has read the band: once it has stood long enough for the catcher
    /// to take the tap.
    /// </summary>
    public void TapBandAway()
    {
        WaitUntil(() =>
            Scenes.FindComponents<PopupCatcher>().All(catcher => !catcher.IsActiveAndEnabled || catcher.IsRead)
        );
        Tap("PopupKiller");
    }

    /// <summary>Whether a control of that name could be tapped in this very frame.</summary>
    public bool CanTap(string name) => Sight.Named(name).Any(Hands.CanTap);

    /// <summary>Waits until the control can be tapped, scrolling it into view, and returns its screen point.</summary>
    public Vector2 Reach(string name) => Reach($"control \"{Sight.Wording(name)}\"", () => Sight.Named(name));

    public Vector2 Reach(Component target) =>
        Reach($"active {target}", () => target.SceneObject.ActiveInHierarchy ? [target.Transform] : []);

    /// <summary>Waits until a point of the world is in view with no lock, dialog or button over it.</summary>
    public Vector2 Reach(Vector3 worldPosition)
    {
        WaitWhile(() => Sight.Obstacle(worldPosition));
        return Sight.ScreenPointOf(worldPosition);
    }

    /// <summary>Presses, moves in even steps and lets go; unless flung, the pointer rests before it is lifted.</summary>
    public void Drag(Vector2 from, Vector2 to, bool fling = false) => Hands.Drag(from, to, fling);

    public void Drag(Vector3 fromWorld, Vector3 toWorld) => Drag(Reach(fromWorld), Sight.ScreenPointOf(toWorld));

    public void Press(Vector2 point) => Hands.Press(point);

    public void MoveTo(Vector2 point) => Hands.MoveTo(point);

    public void Release() => Hands.Release();

    /// <summary>Turns the wheel over a screen point; positive is away from the player.</summary>
    public void Wheel(Vector2 point, float notches)
    {
        Input.Feed.MoveMouse(point);
        Input.Feed.Wheel(new Vector2(0, notches));
        Step();
    }

    /// <summary>Moves two fingers, level on either side of a screen point, from one distance apart to another.</summary>
    public void Pinch(Vector2 center, float fromSpan, float toSpan)
    {
        Vector2 Finger(int id, float share) =>
            center + Vector2.UnitX * ((id - 0.5f) * float.Lerp(fromSpan, toSpan, share));
        int[] fingers = [0, 1];
        Array.ForEach(fingers, id => Input.Feed.TouchDown(id, Finger(id, 0)));
        Step();
        Hands.Glide(share => Array.ForEach(fingers, id => Input.Feed.TouchMove(id, Finger(id, share))));
        Array.ForEach(fingers, Input.Feed.TouchUp);
        Step();
    }

    /// <summary>Replaces the text of the field that has the focus, or else of the first that can be tapped.</summary>
    public void Type(string text)
    {
        if (EventSystem.Focused is not InputField)
            Tap<InputField>();
        Input.Feed.PressKey(Key.Control);
        Hit(Key.A);
        Input.Feed.ReleaseKey(Key.Control);
        Hit(Key.Backspace);
        Input.Feed.Type(text);
        Step();
    }

    public void Escape() => Hit(Key.Escape);

    public void Hit(Key key)
    {
        Input.Feed.PressKey(key);
        Step();
        Input.Feed.ReleaseKey(key);
        Step();
    }

    /// <summary>A control counts as reached once it has stood still for a frame, so that it does not slide from under the tap.</summary>
    private Vector2 Reach(string what, Func<IEnumerable<Transform>> find)
    {
        Vector2? point = null;
        WaitWhile(() =>
        {
            var candidates = find().ToList();
            var former = point;
            point = candidates.Find(Hands.CanTap) is { } free ? Sight.ScreenPointOf(free) : null;
            if (point is { } now)
                return former is { } before && Vector2.Distance(before, now) < 2 ? null : $"the {what} kept moving";
            _ = candidates.Any(ScrollIntoView);
            return candidates.Count == 0
                ? $"there was no {what}"
                : string.Join("; ", candidates.Take(3).Select(Sight.Obstacle));
        });
        return point!.Value;
    }

    /// <summary>Moves only lists that a player could get at.</summary>
    private static bool ScrollIntoView(Transform target)
    {
        var scrolled = false;
        for (var at = target.Parent; at is not null && target is RectTransform item; at = at.Parent)
        {
            if (at.GetComponent<ScrollView>() is not { Enabled: true } list || !item.IsChildOf(list.Content))
                continue;
            var isOpen = EventSystem.Raycast(list.Viewport.ScreenCenter)?.Transform.IsChildOf(at) == true;
            if (isOpen && !list.Viewport.ContainsScreenPoint(item.ScreenCenter))
            {
                list.Reveal(item);
                scrolled = true;
            }
            else if (isOpen && IsUnderOverlayOf(list, item))
            {
                // A player drags such an item out from under the list's arrows: bring it to the middle.
                list.Viewport.ScreenToLocal(item.ScreenCenter, out var from);
                list.Viewport.ScreenToLocal(list.Viewport.ScreenCenter, out var to);
                list.Content.AnchoredPosition +=
                    (to - from) * new Vector2(list.Horizontal ? 1 : 0, list.Vertical ? 1 : 0);
                scrolled = true;
            }
        }
        return scrolled;
    }

    /// <summary>Whether what covers the item belongs to the frame of its list, such as the list's scroll arrows.</summary>
    private static bool IsUnderOverlayOf(ScrollView list, RectTransform item) =>
        EventSystem.Raycast(item.ScreenCenter) is { } cover
        && list.Transform.Parent?.Parent is { } frame
        && cover.Transform.IsChildOf(frame)
        && !cover.Transform.IsChildOf(list.Transform);
}
