using System.Globalization;
using System.Security.Cryptography;
using Vardok.Client;

namespace Vardok.Desktop;

/// <summary>Stands in for the portal's page, so that the web edition runs in the window.</summary>
public sealed class LocalHostingPage(IPreferenceStore preferences) : IHostingPage
{
    const string SessionKey = "PortalSession";

    /// <summary>The portal's player: made up once, and the same at every later start.</summary>
    string Session
    {
        get
        {
            if (preferences.GetString(SessionKey) is { Length: > 0 } kept)
                return kept;

            var session = string.Create(
                CultureInfo.InvariantCulture,
                $"{RandomNumberGenerator.GetInt32(100_000_000, int.MaxValue)},{RandomNumberGenerator.GetHexString(32, lowercase: true)}"
            );
            preferences.SetString(SessionKey, session);
            return session;
        }
    }

    public void Call(string function, IReadOnlyList<string> arguments)
    {
        switch (function, arguments)
        {
            case ("getSession", [var receiver, var method]):
                Answer(receiver, method, Session);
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

    // A page answers later, never inside the call.
    static void Answer(string receiver, string method, string? argument = null) =>
        Engine.Instance.After(0, () => HostingPage.Answer(receiver, method, argument));
}
