namespace Vardok.Rivals;

/// <summary>The device's clock of a rival: it moves by the frames played, which run faster than the wall clock.</summary>
public sealed class FrameClock : TimeProvider
{
    private DateTimeOffset now = System.GetUtcNow();

    public override DateTimeOffset GetUtcNow() => now;

    public void Advance(float seconds) => now += TimeSpan.FromSeconds(seconds);
}
