namespace Vardok.Desktop;

/// <summary>Gives a token that no notification will ever be sent to.</summary>
public sealed class LocalPushService : IPushService
{
    public void Listen(Action<string> onToken, Action<string> onError) => onToken("desktop");
}
