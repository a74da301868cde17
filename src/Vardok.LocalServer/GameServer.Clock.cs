/*
 * Runs AllianceLife.Live in a transaction at every pulse, the first one interval after StartPulse.
 * Live holds gate, as AnswerWriting does, so a beat and a writing request do not interleave.
 */
namespace Vardok.LocalServer;

/// <summary>The world's own time: what the other players do while nobody asks.</summary>
public sealed partial class GameServer
{
    private ITimer? pulse;
    private bool isDisposed;

    private void StartPulse() => pulse = clock.CreateTimer(_ => Live(), null, AllianceLife.Pulse, AllianceLife.Pulse);

    private void Live()
    {
        lock (gate)
        {
            // Disposing the timer does not recall a callback already under way, so one that gets
            // the lock late must stop here.
            if (isDisposed)
                return;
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
