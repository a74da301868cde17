namespace Vardok.Platform;

/// <summary>An animation written in code: tracks of keys, each a time in seconds and a value, on objects of one tree.</summary>
/// <remarks>
/// Before its first key and after its last a track holds that key's value. Nothing is put back when a state is left.
/// </remarks>
public sealed partial class Clip(float length = 0)
{
    private readonly List<ITrack> tracks = [];
    private readonly List<(float Time, Action Action)> events = [];

    private interface ITrack
    {
        void Sample(float time);
    }

    /// <summary>The given length or the time of the last key, whichever is more.</summary>
    public float Length { get; private set; } = length;

    public bool IsLooping { get; private set; }

    public Clip Loop()
    {
        IsLooping = true;
        return this;
    }

    public Clip Value(Action<float> apply, Ease ease, params (float Time, float Value)[] keys) =>
        Add(apply, Maths.LerpUnclamped, ease, keys);

    public Clip Vector(Action<Vector3> apply, Ease ease, params (float Time, Vector3 Value)[] keys) =>
        Add(apply, static (from, to, t) => from + (to - from) * t, ease, keys);

    public Clip Tint(Action<Color> apply, Ease ease, params (float Time, Color Value)[] keys) =>
        Add(apply, Color.Lerp, ease, keys);

    /// <summary>Keys the local position.</summary>
    public Clip Move(Transform target, Ease ease, params (float Time, Vector3 Value)[] keys) =>
        Vector(value => target.LocalPosition = value, ease, keys);

    /// <summary>Keys the anchored position.</summary>
    public Clip Slide(RectTransform target, Ease ease, params (float Time, Vector2 Value)[] keys) =>
        Add(value => target.AnchoredPosition = value, static (from, to, t) => from + (to - from) * t, ease, keys);

    /// <summary>Keys the local Euler angles.</summary>
    public Clip Rotate(Transform target, Ease ease, params (float Time, Vector3 Value)[] keys) =>
        Vector(value => target.LocalEulerAngles = value, ease, keys);

    /// <summary>Keys the turn of an interface element in the plane of the screen, counter-clockwise.</summary>
    public Clip Spin(Transform target, Ease ease, params (float Time, float Value)[] keys) =>
        Value(value => target.LocalEulerAngles = new Vector3(0, 0, value), ease, keys);

    public Clip Scale(Transform target, Ease ease, params (float Time, float Value)[] keys) =>
        Value(value => target.LocalScale = new Vector3(value), ease, keys);

    public Clip Stretch(Transform target, Ease ease, params (float Time, Vector3 Value)[] keys) =>
        Vector(value => target.LocalScale = value, ease, keys);

    /// <summary>Switches an object on and off.</summary>
    public Clip Show(SceneObject target, params (float Time, bool Value)[] keys) =>
        Add(target.SetActive, static (from, _, _) => from, Ease.Step, keys);

    /// <summary>Calls back whenever playback passes the time; a jump over it does not.</summary>
    public Clip Call(float time, Action action)
    {
        events.Add((time, action));
        Length = MathF.Max(Length, time);
        return this;
    }

    internal void Sample(float time)
    {
        foreach (var track in tracks)
            track.Sample(time);
    }

    /// <summary>Raises the events from the first time up to, but not at, the second; both may lie laps ahead.</summary>
    internal void RaiseEvents(double from, double to)
    {
        foreach (var (time, action) in events)
        {
            var due =
                IsLooping && Length > 0 ? time + Math.Max(0, Math.Ceiling((from - time) / Length)) * Length : time;
            if (due >= from && due < to)
                action();
        }
    }

    private Clip Add<T>(Action<T> apply, Func<T, T, float, T> blend, Ease ease, (float Time, T Value)[] keys)
    {
        tracks.Add(new Track<T>(apply, blend, ease, keys));
        Length = MathF.Max(Length, keys[^1].Time);
        return this;
    }

    private sealed class Track<T>(Action<T> apply, Func<T, T, float, T> blend, Ease ease, (float Time, T Value)[] keys)
        : ITrack
    {
        [Shared]
        private readonly Func<T, T, float, T> blend = blend;

        [Shared]
        private readonly (float Time, T Value)[] keys = keys;

        public void Sample(float time)
        {
            var next = 0;
            while (next < keys.Length && keys[next].Time <= time)
                next++;
            if (next == 0 || next == keys.Length)
            {
                apply(keys[Math.Max(0, next - 1)].Value);
                return;
            }
            var (from, to) = (keys[next - 1], keys[next]);
            apply(blend(from.Value, to.Value, ease.Apply((time - from.Time) / (to.Time - from.Time))));
        }
    }
}
