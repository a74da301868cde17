using EventId = Vardok.Structs.Config.EventId;

namespace Vardok.LocalServer;

/// <summary>A day of the year whose week, from Monday, an event holds every year.</summary>
public sealed class EventWeek
{
    public EventId EventId { get; init; }
    public int Month { get; init; }
    public int Day { get; init; }
}

/// <summary>One run of an event, from a Monday to the next, in Unix seconds.</summary>
public sealed record EventRun(EventId EventId, long StartsAt, long EndsAt)
{
    /// <summary>What a player's tallies of this run are kept under, so that the next run starts afresh.</summary>
    public string Key => $"{EventId}@{StartsAt}";
}

/// <summary>
/// Runs the events of content/tables/event-calendar.csv at their times of the year: each event holds, every year, the
/// week from Monday (UTC) that contains the day the table gives it. A development setting runs one event alone, whatever
/// the week.
/// </summary>
public static class EventCalendar
{
    private const long Day = 86_400;
    private const long Week = 7 * Day;

    /// <summary>Unix time began on a Thursday; the weeks count from the Monday after.</summary>
    private const long FirstMonday = 4 * Day;

    public static IReadOnlyList<EventRun> Running(Transaction transaction)
    {
        var (now, settings) = (transaction.Now, transaction.Settings);
        var start = WeekStartOf(now);
        var end = start + Week;
        if (settings.Development && Forced(settings.Event) is { } forced)
            return [new EventRun(forced, start, end)];
        return [.. RunsOf(transaction.World, start).Where(run => run.EndsAt == end)];
    }

    public static EventRun? Find(Transaction transaction, EventId eventId) =>
        Running(transaction).FirstOrDefault(run => run.EventId == eventId);

    /// <summary>The event's run under way at that time, or else its next one.</summary>
    public static EventRun? Next(World world, EventId eventId, long now)
    {
        var start = WeekStartOf(now);
        return RunsOf(world, start)
            .Concat(RunsOf(world, start + 366 * Day))
            .Where(run => run.EventId == eventId && run.EndsAt > now)
            .MinBy(run => run.StartsAt);
    }

    /// <summary>The runs of the year that a week starting then belongs to, and of the year after, by the weeks' start.</summary>
    private static IEnumerable<EventRun> RunsOf(World world, long weekStart)
    {
        var year = DateTimeOffset.FromUnixTimeSeconds(weekStart).Year;
        foreach (var row in world.EventWeeks)
        foreach (var inYear in new[] { year, year + 1 })
        {
            var day = new DateTimeOffset(inYear, row.Month, row.Day, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
            var start = WeekStartOf(day);
            yield return new EventRun(row.EventId, start, start + Week);
        }
    }

    private static long WeekStartOf(long time)
    {
        var weekIndex = Math.DivRem(time - FirstMonday, Week, out var into);
        if (into < 0)
            weekIndex--;
        return FirstMonday + weekIndex * Week;
    }

    private static EventId? Forced(string setting) =>
        Enum.TryParse<EventId>(setting, ignoreCase: true, out var eventId) && Enum.IsDefined(eventId) ? eventId : null;
}

public sealed partial class World
{
    public IReadOnlyList<EventWeek> EventWeeks => field ??= Checked(tables.Read<EventWeek>("event-calendar"));

    private static List<EventWeek> Checked(List<EventWeek> weeks)
    {
        ContentFault.Unless(
            weeks.All(row =>
                row.Month is >= 1 and <= 12 && row.Day >= 1 && row.Day <= DateTime.DaysInMonth(2001, row.Month)
            ),
            "An event's day is a month from 1 to 12 and a day of that month in a year without 29 February."
        );
        return weeks;
    }
}
