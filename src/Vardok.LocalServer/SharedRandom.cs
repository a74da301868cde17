/*
 * Each override takes one shared lock around the base call, because a seeded `Random` advances
 * internal state that concurrent draws could corrupt. The lock covers a single call, so another
 * thread's draws may fall between two of a caller's own.
 */
namespace Vardok.LocalServer;

/// <summary>The server's draws, which requests running side by side may make at once.</summary>
internal sealed class SharedRandom : Random
{
    private readonly Lock gate = new();

    /// <summary>
    /// The same seed repeats the sequence of numbers, but which request gets which still depends on
    /// the order of their calls; null takes a seed from `Random.Shared`.
    /// </summary>
    public SharedRandom(int? seed)
        : base(seed ?? Random.Shared.Next()) { }

    public override int Next()
    {
        lock (gate)
            return base.Next();
    }

    public override int Next(int maxValue)
    {
        lock (gate)
            return base.Next(maxValue);
    }

    public override int Next(int minValue, int maxValue)
    {
        lock (gate)
            return base.Next(minValue, maxValue);
    }

    public override long NextInt64()
    {
        lock (gate)
            return base.NextInt64();
    }

    public override long NextInt64(long maxValue)
    {
        lock (gate)
            return base.NextInt64(maxValue);
    }

    public override long NextInt64(long minValue, long maxValue)
    {
        lock (gate)
            return base.NextInt64(minValue, maxValue);
    }

    public override double NextDouble()
    {
        lock (gate)
            return base.NextDouble();
    }

    public override float NextSingle()
    {
        lock (gate)
            return base.NextSingle();
    }

    public override void NextBytes(byte[] buffer)
    {
        lock (gate)
            base.NextBytes(buffer);
    }

    public override void NextBytes(Span<byte> buffer)
    {
        lock (gate)
            base.NextBytes(buffer);
    }

    /// <summary>
    /// The base methods may call this while their override already holds the gate; `Lock` lets the
    /// same thread enter again, so that does not deadlock.
    /// </summary>
    protected override double Sample()
    {
        lock (gate)
            return base.Sample();
    }
}
