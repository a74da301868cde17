namespace Vardok.LocalServer;

/// <summary>The world's own doings, which its calendar times on the server's clock.</summary>
public sealed partial class GameServer
{
    private ITimer? calendarTimer;
    private long calendarWake = long.MaxValue;
    private bool isStopped;

    /// <summary>Runs the calendar at that time, or at once for a time gone by; an earlier wake already set stands.</summary>
    internal void WakeCalendarAt(long time)
    {
        lock (gate)
        {
            if (isStopped || time >= calendarWake)
                return;
            calendarWake = time;
            calendarTimer ??= clock.CreateTimer(
                _ => KeepAppointments(),
                null,
                Timeout.InfiniteTimeSpan,
                Timeout.InfiniteTimeSpan
            );
            calendarTimer.Change(TimeSpan.FromSeconds(Math.Max(0, time - Now)), Timeout.InfiniteTimeSpan);
        }
    }

    private void KeepAppointments()
    {
        lock (gate)
        {
            if (isStopped)
                return;
            calendarWake = long.MaxValue;
            try
            {
                if (Transact(Calendar.KeepDue) is { } next)
                    WakeCalendarAt(next);
            }
            catch (Exception error)
            {
                Log.LogError(error, "The world's calendar failed");
            }
        }
    }

    private void StopCalendar()
    {
        isStopped = true;
        calendarTimer?.Dispose();
    }
}
