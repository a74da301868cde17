namespace Vardok.Client;

/// <summary>A wait measured in logical steps, so that it follows the battle's pause and speed.</summary>
public sealed class WaitForFrameBySeconds(float seconds) : Wait
{
    private readonly int frame =
        FrameUpdateService.Instance.FrameCount + Maths.CeilToInt(FrameUpdateService.FramePerSecond * seconds);

    public override bool KeepWaiting => frame >= FrameUpdateService.Instance.FrameCount;
}
