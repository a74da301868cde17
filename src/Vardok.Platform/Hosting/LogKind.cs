namespace Vardok.Platform;

/// <summary>How serious a log entry is.</summary>
public enum LogKind
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
