/*
 * Listens to two sources at once, the client's static log event and the server's logger interface.
 * Errors from either go into Faults with their details, and lesser lines go through Keep into a
 * short queue that shows what happened last.
 */
using Microsoft.Extensions.Logging;

namespace Vardok.Client.Tests;

/// <summary>Gathers the errors that the client and the server log, and the client's last ordinary lines.</summary>
internal sealed class FaultLog : ILogger, IDisposable
{
    private const int LinesKept = 8;
    private const int LongestLine = 120;

    private readonly Queue<string> lastLines = [];

    public FaultLog() => Log.Written += OnClientEntry;

    public List<string> Faults { get; } = [];

    public IEnumerable<string> LastLines => lastLines;

    /// <summary>
    /// The event is static, so without this step it would keep the log alive and go on feeding it
    /// entries from later tests.
    /// </summary>
    public void Dispose() => Log.Written -= OnClientEntry;

    bool ILogger.IsEnabled(LogLevel level) => level >= LogLevel.Warning;

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    void ILogger.Log<TState>(
        LogLevel level,
        EventId id,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> format
    )
    {
        if (level >= LogLevel.Error)
            Faults.Add($"The server logged: {format(state, exception)}\n{exception}");
        else
            Keep($"Server: {format(state, exception)}");
    }

    private void OnClientEntry(LogEntry entry)
    {
        if (entry.IsFault)
            Faults.Add($"The client logged: {entry.Message}\n{entry.StackTrace}");
        else
            Keep(entry.Message);
    }

    private void Keep(string line)
    {
        // Only the text is cut to the limit; the dots come on top, so a cut line is 123 characters
        // long.
        lastLines.Enqueue(line.Length > LongestLine ? $"{line[..LongestLine]}..." : line);
        // Each call adds one line, so removing one is enough to hold the limit, and the oldest
        // goes first.
        if (lastLines.Count > LinesKept)
            lastLines.Dequeue();
    }
}
