using EventId = Vardok.Structs.Config.EventId;

namespace Vardok.LocalServer;

/// <summary>The week of the event calendar in which an event runs.</summary>
public sealed class EventWeek
{
    public EventId EventId { get; init; }
    public int Week { get; init; }
}

/// <summary>One run of an event, from a Monday to the next, in Unix seconds.</summary>
public sealed record EventRun(EventId EventId, long StartsAt, long EndsAt)
{
    /// <summary>What a player's tallies of this run are kept under, so that the next run starts afresh.</summary>
    public string Key => $"{EventId}@{StartsAt}";
}

/// <summary>
/// Runs the events of content/tables/event-calendar.csv in turn: the calendar repeats every <see cref="CycleWeeks"/>
/// weeks, and each event holds the weeks the table gives it, counted from Monday. A development setting runs one event
/// alone, whatever the week.
/// </summary>
public static class EventCalendar
{
    public const int CycleWeeks = 10;

    private const long Day = 86_400;
    private const long Week = 7 * Day;

    /// <summary>Unix time began on a Thursday; the weeks count from the Monday after.</summary>
    private const long FirstMonday = 4 * Day;

    public static IReadOnlyList<EventRun> Running(Transaction transaction)
    {
        var (now, settings) = (transaction.Now, transaction.Settings);
        var weekIndex = Math.DivRem(now - FirstMonday, Week, out var into);
        if (into < 0)
            weekIndex--;
        var (start, end) = (FirstMonday + weekIndex * Week, FirstMonday + (weekIndex + 1) * Week);
        if (settings.Development && Forced(settings.Event) is { } forced)
            return [new EventRun(forced, start, end)];

        var week = (int)(((weekIndex % CycleWeeks) + CycleWeeks) % CycleWeeks);
        return
        [
            .. transaction
                .World.EventWeeks.Where(row => row.Week == week)
                .Select(row => new EventRun(row.EventId, start, end)),
        ];
    }

    public static EventRun? Find(Transaction transaction, EventId eventId) =>
        Running(transaction).FirstOrDefault(run => run.EventId == eventId);

    private static EventId? Forced(string setting) =>
        Enum.TryParse<EventId>(setting, ignoreCase: true, out var eventId) && Enum.IsDefined(eventId) ? eventId : null;
}

public sealed partial class World
{
    public IReadOnlyList<EventWeek> EventWeeks => field ??= Checked(tables.Read<EventWeek>("event-calendar"));

    private static List<EventWeek> Checked(List<EventWeek> weeks)
    {
        ContentFault.Unless(
            weeks.All(row => row.Week is >= 0 and < EventCalendar.CycleWeeks),
            $"An event's week is counted from 0 to {EventCalendar.CycleWeeks - 1}."
        );
        return weeks;
    }
}
