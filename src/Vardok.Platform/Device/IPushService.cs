namespace Vardok.Platform;

/// <summary>The source of the token by which a server can send notifications to this device.</summary>
public interface IPushService
{
    /// <summary>Sets who is told, on the main thread, of each new token or of why there is none.</summary>
    void Listen(Action<string> onToken, Action<string> onError);
}
