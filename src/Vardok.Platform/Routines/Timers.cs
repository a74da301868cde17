/*
 * Holds delayed actions until Run finds their time has passed; disposing what Add returns cancels
 * one by clearing its action.
 */
namespace Vardok.Platform;

/// <summary>One-shot timers in game time that die with their owner.</summary>
internal sealed class Timers
{
    private readonly List<Timer> pending = [];

    public IDisposable Add(SceneEntity owner, float seconds, Action action)
    {
        var timer = new Timer(owner, Time.Now, seconds) { Action = action };
        pending.Add(timer);
        return timer;
    }

    public void Run()
    {
        // Spent timers are removed only here, before the loop, so indexes stay valid while actions
        // add or cancel others.
        pending.RemoveAll(static timer => timer.Action is null || !timer.Owner.IsAlive);
        for (int i = 0, count = pending.Count; i < count; i++)
        {
            var timer = pending[i];
            // Checked again because an earlier action in this pass may have cancelled this timer
            // or ended its owner.
            if (
                timer is not { Action: { } action, Owner.IsAlive: true }
                || !Time.HasLasted(Time.Now - timer.Start, timer.Seconds)
            )
                continue;
            // Cleared before the call, so the timer can't fire again even if its action throws.
            timer.Dispose();
            Log.Guard(action, static run => run());
        }
    }

    private sealed record Timer(SceneEntity Owner, double Start, float Seconds) : IDisposable
    {
        public Action? Action { get; set; }

        public void Dispose() => Action = null;
    }
}
