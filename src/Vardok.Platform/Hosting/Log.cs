namespace Vardok.Platform;

/// <summary>The log, on which the exceptions of hooks and routines are raised too.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    /// <summary>Whether plain lines and warnings are passed on; faults always are.</summary>
    public static bool IsVerbose { get; set; } = true;

    public static void Info(string message) => Write(new LogEntry(LogKind.Log, message, ""));

    public static void Warning(string message) => Write(new LogEntry(LogKind.Warning, message, ""));

    /// <summary>Reports a fault that the game cannot go on from.</summary>
    public static void Error(string message) => Write(new LogEntry(LogKind.Error, message, Environment.StackTrace));

    public static void Exception(Exception exception)
    {
        var cause = exception.GetBaseException();
        Write(new LogEntry(LogKind.Exception, $"{cause.GetType().Name}: {cause.Message}", cause.StackTrace ?? ""));
    }

    /// <summary>Runs game code, turning what it throws into a log entry.</summary>
    public static void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogEntry entry)
    {
        if (IsVerbose || entry.IsFault)
            Written?.Invoke(entry);
    }
}
