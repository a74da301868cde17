namespace Vardok.Platform;

/// <summary>Something a routine yields to pause until a condition is met; it always pauses for at least a frame.</summary>
public abstract class Wait
{
    /// <summary>Resumes after this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new Condition(() => false, waitWhile: true);

    public abstract bool KeepWaiting { get; }

    /// <summary>Waits in game time, which follows <see cref="Time.Scale"/>.</summary>
    public static Wait Seconds(float seconds) => new Duration(seconds, scaled: true);

    public static Wait RealSeconds(float seconds) => new Duration(seconds, scaled: false);

    public static Wait Until(Func<bool> condition) => new Condition(condition, waitWhile: false);

    public static Wait While(Func<bool> condition) => new Condition(condition, waitWhile: true);

    /// <summary>Called each time a routine yields this wait, so that one instance can be yielded again and again.</summary>
    protected internal virtual void Begin() { }

    /// <summary>A wait in game time whose length may be set anew before each yield, for a routine that waits often.</summary>
    public sealed class Timer : Wait
    {
        private double start = Time.Now;

        public float Length { get; set; }

        public override bool KeepWaiting => !Time.HasLasted(Time.Now - start, Length);

        protected internal override void Begin() => start = Time.Now;
    }

    private sealed class Condition(Func<bool> test, bool waitWhile) : Wait
    {
        public override bool KeepWaiting => test() == waitWhile;
    }

    private sealed class Duration(float seconds, bool scaled) : Wait
    {
        private double start = scaled ? Time.Now : Time.UnscaledNow;

        public override bool KeepWaiting => !Time.HasLasted(Now - start, seconds);

        private double Now => scaled ? Time.Now : Time.UnscaledNow;

        protected internal override void Begin() => start = Now;
    }
}
