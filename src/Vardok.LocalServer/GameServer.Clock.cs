namespace Vardok.LocalServer;

/// <summary>The world's own time: what the other players do while nobody asks.</summary>
public sealed partial class GameServer
{
    private ITimer? pulse;
    private bool isDisposed;
    private long lastPulseAt;

    private void StartPulse() => pulse = clock.CreateTimer(_ => Live(), null, AllianceLife.Pulse, AllianceLife.Pulse);

    private void Live()
    {
        lock (gate)
        {
            // A clock that leaps ahead calls once for every beat it passed, all at the same time, of which one is enough.
            if (isDisposed || Now - lastPulseAt < (long)AllianceLife.Pulse.TotalSeconds)
                return;
            lastPulseAt = Now;
            try
            {
                Transact(AllianceLife.Live);
            }
            catch (Exception error)
            {
                Log.LogError(error, "The world's pulse failed");
            }
        }
    }

    private void StopPulse()
    {
        isDisposed = true;
        pulse?.Dispose();
    }
}
