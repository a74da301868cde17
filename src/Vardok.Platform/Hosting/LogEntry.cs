namespace Vardok.Platform;

/// <summary>One line of the log, with the stack that led to it when it reports a fault.</summary>
public readonly record struct LogEntry(LogKind Kind, string Message, string StackTrace)
{
    public bool IsFault => Kind is LogKind.Error or LogKind.Assert or LogKind.Exception;
}
