/*
 * Converts between Unix seconds and local dates, and words dates, remaining times and elapsed
 * times. The wording methods choose a text id by the size of the span and hand the numbers to
 * Text, which asks LanguageService for the sentence. Times relative to now start from Until, whose
 * result is positive for the future and negative for the past; the elapsed time negates it. Dates
 * go through Format, which keeps the digits and separators independent of the device's culture.
 */
using System.Globalization;

namespace Vardok.Client;

/// <summary>Converts Unix seconds to local time, and words dates and durations.</summary>
public static class TimeHelper
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;

    /// <summary>Anything longer ago than this many days is no longer counted.</summary>
    private const int CountedDays = 7;

    /// <summary>
    /// Both arrays follow DayOfWeek, where Sunday is 0, so an index found in this one selects the
    /// label in the next. Reorder them only together.
    /// </summary>
    private static readonly string[] WeekdayAbbreviations = ["Sun", "Mon", "Tue", "Wed", "Thu", "Fri", "Sat"];
    private static readonly string[] WeekdayLabels =
    [
        "Common122",
        "Common123",
        "Common124",
        "Common125",
        "Common126",
        "Common127",
        "Common128",
    ];

    /// <summary>
    /// Read from the host's clock at each use, so both directions of conversion share one zone.
    /// </summary>
    private static TimeZoneInfo Zone => Host.Services.Clock.LocalTimeZone;

    public static long GetUnixTimestamp(DateTime dateTime)
    {
        // A time of unspecified kind is taken as wall time in Zone: at +9 hours, 1970-01-01 09:00
        // becomes midnight UTC and gives 0. Other kinds carry their own meaning and are converted
        // by it.
        var utc =
            dateTime.Kind == DateTimeKind.Unspecified
                ? dateTime - Zone.GetUtcOffset(dateTime)
                : dateTime.ToUniversalTime();
        // Whole-number division drops the fraction, so 1.9 seconds after the epoch gives 1.
        return (utc - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;
    }

    /// <summary>
    /// The epoch is of UTC kind and AddSeconds keeps that, as the conversion requires; a local kind
    /// would make it throw.
    /// </summary>
    public static DateTime GetDateTime(long unixTime) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch.AddSeconds(unixTime), Zone);

    public static string GetDateTimeText(long unixTime) => Format(GetDateTime(unixTime), "yyyy/MM/dd HH:mm:ss");

    public static string GetRegularTime(long unixTime) => Format(GetDateTime(unixTime), "yyyy/MM/dd");

    public static string GetTimeSeriesLogDateTime(long unixTime)
    {
        var at = GetDateTime(unixTime);
        return Text(
            "AllianceBattle208",
            Format(at, "yyyy"),
            Format(at, "MM"),
            Format(at, "dd"),
            Format(at, "HH"),
            Format(at, "mm")
        );
    }

    /// <summary>
    /// Takes the date as it stands, without converting its zone. The weekday goes through its
    /// English abbreviation, which Format produces in any device language, to reach the translated
    /// label.
    /// </summary>
    public static string GetMatchBattleScheduleDateString(DateTime at) =>
        Text(
            "AllianceBattle302",
            Format(at, "yyyy"),
            Format(at, "MM"),
            Format(at, "dd"),
            GetDayOfWeekString(Format(at, "ddd")),
            Format(at, "HH"),
            Format(at, "mm")
        );

    /// <summary>
    /// A value outside 0 to 6 has no label and passes an empty id on.
    /// </summary>
    public static string GetDayOfWeekString(DayOfWeek day) => Text(WeekdayLabels.ElementAtOrDefault((int)day) ?? "");

    /// <summary>The weekday of an English abbreviation; anything else reads as Saturday.</summary>
    public static string GetDayOfWeekString(string? abbreviation) =>
        GetDayOfWeekString(
            Array.IndexOf(WeekdayAbbreviations, abbreviation) is >= 0 and var day ? (DayOfWeek)day : DayOfWeek.Saturday
        );

    /// <summary>
    /// Whole units only, rounded towards zero: 90,000 seconds are 1 day, and 86,399 are 0.
    /// </summary>
    public static int SecondsToDays(int seconds) => seconds / Day;

    public static int SecondsToHours(int seconds) => seconds / Hour;

    public static int SecondsToMinutes(int seconds) => seconds / Minute;

    /// <summary>
    /// The result must fit an int, which holds up to 24,855 days.
    /// </summary>
    public static int DaysToSeconds(int days) => days * Day;

    public static int HoursToSeconds(int hours) => hours * Hour;

    public static int MinutesToSeconds(int minutes) => minutes * Minute;

    /// <summary>The time left until then, without a smaller unit that is zero; empty once it has passed.</summary>
    public static string NowTimeToPassTime(long unixTime) =>
        Until(unixTime) switch
        {
            { Days: >= 1, Hours: >= 1 } span => Text("Common006", span.Days, span.Hours),
            { Days: >= 1 } span => Text("Common007", span.Days),
            { Hours: >= 1, Minutes: >= 1 } span => Text("Common008", span.Hours, span.Minutes),
            { Hours: >= 1 } span => Text("Common009", span.Hours),
            { Minutes: >= 1 } span => Text("Common010", span.Minutes, span.Seconds),
            { Seconds: >= 1 } span => Text("Common011", span.Seconds),
            _ => "",
        };

    /// <summary>The time left until then, always in two units; null once it has passed.</summary>
    public static string? RankingNowTimeToPassTime(long unixTime) =>
        Until(unixTime) is { Ticks: > 0 } span ? InTwoUnits(span) : null;

    /// <summary>
    /// Under a minute only the seconds are named, where InTwoUnits would add a zero for the
    /// minutes: 59 gives Common011 with 59, and 3,700 gives Common008 with 1 and 1. Zero and below
    /// share Common050.
    /// </summary>
    public static string GetRemainingTimeString(int seconds) =>
        seconds switch
        {
            >= Minute => InTwoUnits(TimeSpan.FromSeconds(seconds)),
            >= 1 => Text("Common011", seconds),
            _ => Text("Common050"),
        };

    /// <summary>Hours, minutes and seconds; whole days are not shown.</summary>
    public static string GetRemainingTimeColonString(TimeSpan span)
    {
        // The parts of a negative span are negative too: 90 seconds overdue would otherwise show
        // -1 minutes and -30 seconds.
        if (span < TimeSpan.Zero)
            span = TimeSpan.Zero;
        return Text("AllianceBattle002", span.Hours, span.Minutes, span.Seconds);
    }

    /// <summary>
    /// Keeps the fraction of the seconds: 75.5 gives 1 minute and 15.5 seconds, the 0.5 from the
    /// remainder by 1 and the 15 from the whole part.
    /// </summary>
    public static string GetDecimalTimeString(float seconds)
    {
        var whole = Maths.FloorToInt(seconds);
        if (whole >= Minute)
            return Text("Common010", whole / Minute, seconds % 1 + whole % Minute);
        // Any positive fraction still counts as time left; only zero and below get Common050.
        return seconds > 0 ? Text("Common011", seconds) : Text("Common050");
    }

    /// <summary>How long ago that was, in its largest unit.</summary>
    public static string ElapsedTimeFromPassTime(long unixTime) =>
        Until(unixTime).Negate() switch
        {
            { Days: > CountedDays } => Text("Construction028"),
            { Days: >= 1 } span => Text("Common007", span.Days),
            { Hours: >= 1 } span => Text("Common009", span.Hours),
            var span => Text("Common110", span.Minutes),
        };

    /// <summary>
    /// Puts the finished elapsed text into a longer one as its only argument.
    /// </summary>
    public static string AllianceElapsedTimeFromPassTime(long unixTime) =>
        Text("AllianceBattle510", ElapsedTimeFromPassTime(unixTime));

    // Unix seconds rather than local times, which are an hour apart across a change to or from summer time.
    private static TimeSpan Until(long unixTime) => TimeSpan.FromSeconds(unixTime - TimeService.Instance.NowUnixTime);

    /// <summary>
    /// The smaller unit stays even at zero and anything below it is dropped: 25 hours 30 minutes
    /// give 1 day and 1 hour, and exactly 2 days give 2 and 0.
    /// </summary>
    private static string InTwoUnits(TimeSpan span) =>
        span switch
        {
            { Days: >= 1 } => Text("Common006", span.Days, span.Hours),
            { Hours: >= 1 } => Text("Common008", span.Hours, span.Minutes),
            _ => Text("Common010", span.Minutes, span.Seconds),
        };

    /// <summary>
    /// In a pattern, "/" and ":" stand for the culture's own separators and "ddd" for its weekday
    /// name. The invariant culture keeps the signs as written and the names English, which the
    /// lookup in WeekdayAbbreviations relies on.
    /// </summary>
    private static string Format(DateTime dateTime, string pattern) =>
        dateTime.ToString(pattern, CultureInfo.InvariantCulture);

    private static string Text(string id, params object[] args) => LanguageService.Instance.Text(id, args);
}
