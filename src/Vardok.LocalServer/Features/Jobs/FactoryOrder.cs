namespace Vardok.LocalServer;

/// <summary>One unit on order, with the work it takes at the normal pace and the metal that was paid for it.</summary>
public sealed record FactoryOrder(long TankId, long Seconds, int Metal)
{
    public long EndTime { get; set; }
}
