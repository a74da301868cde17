namespace Vardok.LocalServer;

/// <summary>The world's own time: one timer on the server's clock wakes its calendar, which keeps every appointment
/// that falls due (the rankings' day, the alliance battle's terms, the rivals' doings) and says when the next is.</summary>
public sealed partial class GameServer
{
    private ITimer? calendarTimer;
    private long calendarWake = long.MaxValue;
    private bool isDisposed;

    /// <summary>Runs the calendar at that time, or at once for a time gone by; an earlier wake already set stands.</summary>
    internal void WakeCalendarAt(long time)
    {
        lock (gate)
        {
            if (isDisposed || time >= calendarWake)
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
            if (isDisposed)
                return;
            calendarWake = long.MaxValue;
            try
            {
                if (Transact(Calendar.KeepDue) is { } next)
                    WakeCalendarAt(next);
            }
            catch (Exception error)
            {
                // Nothing it kept is stored, so everything that was due is still due: the calendar tries again at the
                // next beat rather than stand still until a request appoints something.
                Log.LogError(error, "The world's calendar failed");
                WakeCalendarAt(Now + (long)AllianceLife.Pulse.TotalSeconds);
            }
        }
    }

    private void StopCalendar()
    {
        isDisposed = true;
        calendarTimer?.Dispose();
    }
}
