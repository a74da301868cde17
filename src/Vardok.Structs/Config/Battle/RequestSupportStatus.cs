namespace Vardok.Structs.Config;

/// <summary>Whether requested support fire has been spent.</summary>
public enum RequestSupportStatus
{
    UnUsed = 0,
    Using = 1,
    Used = 2,
}
