using System.Globalization;
using System.Security.Cryptography;
using Vardok.Client;
using Vardok.LocalServer;

namespace Vardok.Desktop;

/// <summary>Stands in for the portal's page, so that the web edition runs in the window.</summary>
/// <param name="server">The server that issues the sessions; without one the player has none that a server accepts.</param>
public sealed class LocalHostingPage(IPreferenceStore preferences, GameServer? server) : IHostingPage
{
    private const string PlatformIdKey = "PortalId";

    public void Call(string function, IReadOnlyList<string> arguments)
    {
        switch (function, arguments)
        {
            case ("getSession", [var receiver, var method]):
                Answer(receiver, method, OpenSession());
                break;
            case ("getPreferences", [var receiver, var method, var key]):
                Answer(receiver, method, preferences.GetString(key));
                break;
            case ("setPreferences", [var key, var text]):
                preferences.SetString(key, text);
                break;
            case ("location.reload", _):
                Engine.Restart();
                break;
            case ("TextInspection", [var receiver, var method, _]):
                Answer(receiver, method, "");
                break;
            case ("ShowTextInputFrame", [var receiver, _, var onCanceled, _]):
                Answer(receiver, onCanceled);
                break;
            case ("ShowPopup", [var receiver, var onClosed, _]):
                Answer(receiver, onClosed);
                break;
            case ("ShowEvent", _):
                Answer("WebEventView", "RemoveView");
                break;
            case ("ShowClientNetworkError", _):
                Console.Error.WriteLine("The game could not reach its server.");
                Host.Quit();
                break;
            case ("setCrashReport", [var report]):
                Log.Warning($"Crash report: {report}");
                break;
        }
    }

    // The portal's player is made up once per data folder; the session is new each time and never stored.
    private string OpenSession()
    {
        if (!long.TryParse(preferences.GetString(PlatformIdKey), CultureInfo.InvariantCulture, out var platformId))
        {
            platformId = RandomNumberGenerator.GetInt32(100_000_000, int.MaxValue);
            preferences.SetString(PlatformIdKey, platformId.ToString(CultureInfo.InvariantCulture));
        }

        var sessionId = server?.Transact(transaction => Credentials.OpenPortalSession(transaction, platformId));
        return string.Create(CultureInfo.InvariantCulture, $"{platformId},{sessionId}");
    }

    // A page answers later, never inside the call.
    private static void Answer(string receiver, string method, string? argument = null) =>
        Engine.Instance.After(0, () => HostingPage.Answer(receiver, method, argument));
}
