/*
 * Answers the client's web views by choosing a page name and handing it to Pages.Show, which gives
 * not found when no such file exists. Help takes the name from the address, Events from a
 * requested number or the calendar, and Support shows a form whose posted message is written to
 * the log.
 */
using System.Globalization;
using EventId = Vardok.Structs.Config.EventId;

namespace Vardok.LocalServer;

/// <summary>Help, news, events and the support form.</summary>
internal static class PageRoutes
{
    private const string AllianceHelp = "/Help/detail/31-";
    private const int LongestMessage = 500;

    /// <summary>
    /// Paths under the alliance prefix share one page. Otherwise the path without its leading slash
    /// is the page name, so /Help/shop would show Help/shop.html.
    /// </summary>
    [Serves("/Help/")]
    internal static WebReply Help(Transaction transaction, WebCall call) =>
        Pages.Show(
            transaction,
            call.Url.AbsolutePath.StartsWith(AllianceHelp, StringComparison.Ordinal)
                ? "Help/Alliances"
                : call.Url.AbsolutePath[1..]
        );

    [Serves("/Information/IndexSP")]
    internal static WebReply Information(Transaction transaction, WebCall call) =>
        Pages.Show(transaction, "Information");

    /// <summary>One event's page when it is asked for by its number, else the first running event's.</summary>
    [Serves("/Event/IndexSP")]
    internal static WebReply Events(Transaction transaction, WebCall call)
    {
        var running = EventCalendar.Running(transaction);
        // Missing or unreadable text falls back to the first running event. A number that is no
        // defined event does not: it gives null and so the general events page.
        var shown = int.TryParse(call["EventId"], CultureInfo.InvariantCulture, out var number)
            ? Enum.IsDefined((EventId)number)
                ? (EventId?)number
                : null
            : running.FirstOrDefault()?.EventId;
        if (shown is not { } eventId)
            return Pages.Show(transaction, "Events");
        var run = running.FirstOrDefault(run => run.EventId == eventId);
        // An event asked for by number may not be running, and then the date is blank. One second
        // is taken off because the end is exclusive: a run ending at midnight UTC on 8 June shows
        // 7 June as its last day.
        var ends = run is null
            ? ""
            : DateTimeOffset
                .FromUnixTimeSeconds(run.EndsAt - 1)
                .ToString("dddd d MMMM", System.Globalization.CultureInfo.InvariantCulture);
        return Pages.Show(transaction, $"Events/{eventId}", ("Ends", ends));
    }

    [Serves("/Support/")]
    internal static WebReply Support(Transaction transaction, WebCall call)
    {
        if (!call.IsPost)
            return Pages.Show(transaction, "Support");
        // Cuts to the limit before trimming, and turns control characters into spaces so that a
        // line feed in the message cannot start a new line in the log.
        var message = string.Concat(call["Message"].Take(LongestMessage).Select(c => char.IsControl(c) ? ' ' : c))
            .Trim();
        if (message.Length == 0)
            return Pages.Show(transaction, "Support", ("Notice", "Please write a message first."));

        transaction.Log.LogWarning("Support message: {Message}", message);
        return Pages.Show(transaction, "SupportSent");
    }
}
