/*
 * Chooses an address from the context's display mode and opens it in the player, adding the
 * account fields for news and events. Help on PC goes to a popup of the hosting page instead, so
 * no player page is opened there.
 */
namespace Vardok.Client.View;

/// <summary>The help, the news or the list of events.</summary>
public sealed class WebView : WebScreen
{
    /// <summary>
    /// Looked up by indexer, so a HelpMode without an entry here throws when help is opened. Chat,
    /// for example, leads to "Help/detail/31-5".
    /// </summary>
    private static readonly Dictionary<HelpMode, string> HelpUrl = new()
    {
        [HelpMode.Help] = "Index",
        [HelpMode.JoinAlliance] = "detail/31-1",
        [HelpMode.EditAlliance] = "detail/31-2",
        [HelpMode.Alliance] = "detail/31-4",
        [HelpMode.Chat] = "detail/31-5",
        [HelpMode.Support] = "detail/31-7",
    };

    public enum DisPlayMode
    {
        Help = 0,
        Information = 1,
        Event = 2,
    }

    public enum HelpMode
    {
        Help = 0,
        JoinAlliance = 1,
        EditAlliance = 2,
        Alliance = 3,
        Chat = 4,
        Support = 5,
    }

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        var context = viewLoadEvent.GetContext<Context>()!;
        switch (context.DisPlay)
        {
            case DisPlayMode.Help when PlatformHelper.IsPC:
                // The class and method names are passed as text, so renaming either changes what
                // the hosting page's script receives.
                WebViewPlayer.CallJavaScript(
                    "ShowPopup",
                    nameof(WebView),
                    nameof(RemoveView),
                    $"/Help/{HelpUrl[context.HelpMode]}"
                );
                break;
            case DisPlayMode.Help:
                OpenPage($"{GameURL}Help/{HelpUrl[context.HelpMode]}");
                break;
            case DisPlayMode.Information:
                OpenPage($"{GameURL}Information/IndexSP?{AccountAndPlatform}");
                break;
            case DisPlayMode.Event:
                OpenPage($"{GameURL}Event/IndexSP?{Account}", withMargins: true);
                break;
            // Reached only by a number outside the named modes.
            default:
                OpenPage($"{GameURL}Help/Index");
                break;
        }
    }

    [BuildsScreen]
    internal static SceneObject BuildScene() => BuildScene<WebView>();

    public sealed class Context : ViewContext
    {
        public DisPlayMode DisPlay;
        /// <summary>
        /// Read only when DisPlay is Help; left unset, it selects the help index.
        /// </summary>
        public HelpMode HelpMode;
    }
}
