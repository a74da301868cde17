/*
 * Runs timed changes as components on the object they change. The helpers capture the starting
 * value and hand Start a function of the progress; Start sets up the component for that kind,
 * adding one if there is none, and applies 0. While the component is enabled, its Runner calls
 * Advance in the tween phase of the frame, which eases the progress, and at the end applies 1 and
 * calls the callbacks. The component stays on the object afterwards, idle, for the next Start.
 */
namespace Vardok.Platform;

/// <summary>A change over game time; disabling the component holds it where it is.</summary>
/// <remarks>Starting a tween replaces the one of its kind on that object and drops that one's callbacks.</remarks>
public sealed class Tween : Behaviour
{
    /// <summary>
    /// Null means idle: landing and Stop both clear it, and Advance then does nothing.
    /// </summary>
    [NotCloned]
    private Action<float>? apply;

    [NotCloned]
    private Action? completed;
    private Ease ease;
    private float duration;
    private double elapsed;
    /// <summary>
    /// The frame of the last Start, in which Advance leaves the tween alone.
    /// </summary>
    private int startFrame;

    public TweenKind Kind { get; private set; }

    /// <summary>
    /// A disabled tween still counts as running, so waiting on Finished lasts until it is enabled
    /// again and lands, or is stopped or destroyed.
    /// </summary>
    public bool IsRunning => apply is not null && IsAlive;

    /// <summary>Ends when the tween has landed, been stopped or been destroyed.</summary>
    public Wait Finished => Wait.While(() => IsRunning);

    /// <summary>Calls <paramref name="apply"/> with the eased progress: 0 at once, exactly 1 at the end.</summary>
    public static Tween Start(SceneObject target, TweenKind kind, float seconds, Ease ease, Action<float> apply)
    {
        // Find also returns a tween that has landed or been stopped, so repeated starts do not
        // pile up components.
        var tween = Find(target, kind) ?? target.AddComponent<Tween>(added => added.Kind = kind);
        tween.apply = apply;
        tween.completed = null;
        tween.ease = ease;
        tween.duration = seconds;
        tween.elapsed = 0;
        tween.startFrame = Time.FrameCount;
        // The reused component may have been disabled to hold the earlier tween; without this the
        // new one would not move.
        tween.Enabled = true;
        // Last, so that the function runs on a tween that is fully set up. The 0 does not pass
        // through the ease.
        apply(0);
        return tween;
    }

    /// <summary>
    /// The tween found may be idle; IsRunning tells.
    /// </summary>
    public static Tween? Find(SceneObject target, TweenKind kind)
    {
        foreach (var component in target.Components)
            if (component is Tween tween && tween.Kind == kind)
                return tween;
        return null;
    }

    /// <summary>
    /// The end value is given as it is when t is 1, because interpolating could miss it by a
    /// rounding error.
    /// </summary>
    public static Tween Value(
        SceneObject target,
        float from,
        float to,
        float seconds,
        Action<float> apply,
        Ease ease = Ease.Linear,
        TweenKind kind = TweenKind.Value
    ) => Start(target, kind, seconds, ease, t => apply(t == 1 ? to : Maths.LerpUnclamped(from, to, t)));

    /// <summary>
    /// Inside this class plain Color means this method, hence Platform.Color for the type.
    /// </summary>
    public static Tween Color(
        SceneObject target,
        Color from,
        Color to,
        float seconds,
        Action<Color> apply,
        Ease ease = Ease.Linear
    ) => Start(target, TweenKind.Color, seconds, ease, t => apply(t == 1 ? to : Platform.Color.Lerp(from, to, t)));

    /// <summary>Moves the local position.</summary>
    public static Tween Move(Transform target, Vector3 to, float seconds, Ease ease = Ease.Linear)
    {
        // Read before Start, so a move that replaces another sets out from where the object stands
        // now. MoveAnchored uses the same kind, so either one replaces the other on an object.
        var from = target.LocalPosition;
        return Start(
            target.SceneObject,
            TweenKind.Position,
            seconds,
            ease,
            t => target.LocalPosition = Between(from, to, t)
        );
    }

    public static Tween MoveAnchored(RectTransform target, Vector2 to, float seconds, Ease ease = Ease.Linear)
    {
        var from = target.AnchoredPosition;
        return Start(
            target.SceneObject,
            TweenKind.Position,
            seconds,
            ease,
            t => target.AnchoredPosition = t == 1 ? to : from + (to - from) * t
        );
    }

    /// <summary>Moves the local y alone.</summary>
    public static Tween Height(Transform target, float to, float seconds, Ease ease = Ease.Linear) =>
        Value(
            target.SceneObject,
            target.LocalPosition.Y,
            to,
            seconds,
            y => target.LocalPosition = target.LocalPosition.WithY(y),
            ease,
            TweenKind.Height
        );

    public static Tween Scale(Transform target, Vector3 to, float seconds, Ease ease = Ease.Linear)
    {
        var from = target.LocalScale;
        return Start(target.SceneObject, TweenKind.Scale, seconds, ease, t => target.LocalScale = Between(from, to, t));
    }

    /// <summary>Turns the local rotation the short way.</summary>
    public static Tween Rotate(Transform target, Quaternion to, float seconds, Ease ease = Ease.Linear)
    {
        var from = target.LocalRotation;
        return Start(
            target.SceneObject,
            TweenKind.Rotation,
            seconds,
            ease,
            t => target.LocalRotation = t == 1 ? to : Quaternion.Slerp(from, to, t)
        );
    }

    /// <summary>Adds a callback for when the tween has landed.</summary>
    public Tween Then(Action callback)
    {
        // Add callbacks while the tween runs: one added after landing is not called, and the next
        // Start drops it. Adding right after Start is early enough even for a very short tween, as
        // it cannot land in that frame.
        completed += callback;
        return this;
    }

    /// <summary>Leaves the value where it is and drops the callbacks.</summary>
    public void Stop()
    {
        apply = null;
        completed = null;
    }

    protected override void OnEnabled() => Host.System<Runner>().Add(this);

    protected override void OnDisabled() => Host.System<Runner>().Remove(this);

    private static Vector3 Between(Vector3 from, Vector3 to, float t) => t == 1 ? to : from + (to - from) * t;

    private void Advance()
    {
        // Skipping the starting frame keeps the value at 0 for that frame and leaves out its
        // delta, which passed before the tween began.
        if (apply is not { } step || startFrame == Time.FrameCount)
            return;
        elapsed += Time.Delta;
        if (!Time.HasLasted(elapsed, duration))
        {
            // With a duration of 0.5, an elapsed time of 0.125 gives the ease 0.25.
            step(ease.Apply((float)(elapsed / duration)));
            return;
        }
        // The order matters. Stop comes first, so that the last step or a callback can start a new
        // tween on this same component without having it wiped; that is why the callbacks are
        // copied beforehand. The last step goes before the callbacks, which thus see the final
        // value.
        var callbacks = completed;
        Stop();
        step(1);
        callbacks?.Invoke();
    }

    private sealed class Runner() : ComponentSystem<Tween>(FramePhase.Tweens, static tween => tween.Advance());
}
