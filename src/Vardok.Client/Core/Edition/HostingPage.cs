namespace Vardok.Client;

/// <summary>The web edition's calls to the page around it, and that page's calls back.</summary>
public static class HostingPage
{
    /// <summary>The only methods that the page may call.</summary>
    private static readonly string[] Callbacks =
    [
        "OnInputed",
        "OnCanceled",
        "OnReceive",
        "OnSessionGet",
        "SetUserPreData",
        "RemoveView",
        nameof(ErrorService.ShowMessageForSendMessage),
    ];

    public static void Call(string function, params string[] arguments) =>
        Host.Services.HostingPage?.Call(function, arguments);

    /// <summary>Delivers the page's answer to a method of the named object, and tells whether it was allowed and found.</summary>
    public static bool Answer(string objectName, string method, string? argument = null)
    {
        if (!Callbacks.Contains(method) || Scenes.FindObject(objectName) is not { } receiver)
            return false;

        receiver.Send(method, argument);
        return true;
    }
}
