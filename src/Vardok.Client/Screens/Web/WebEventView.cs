/*
 * Shows the events through the hosting page's script on PC, and elsewhere opens the event page in
 * the player with side margins.
 */
namespace Vardok.Client.View;

/// <summary>The page of the new events, or of one event.</summary>
public sealed class WebEventView : WebScreen
{
    public enum DisplayMode
    {
        NewEvent = 0,
        EventDetail = 1,
    }

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        var context = viewLoadEvent.GetContext<Context>()!;
        // The number goes into the address or the script call: event 42 in detail gives
        // "EventId=42" before the account fields.
        var (isDetail, eventId) = (context.Display == DisplayMode.EventDetail, $"{(int)context.EventId}");
        if (PlatformHelper.IsPC)
            WebViewPlayer.CallJavaScript("ShowEvent", isDetail ? [eventId] : []);
        else
            OpenPage(
                $"{GameURL}Event/IndexSP?{(isDetail ? $"EventId={eventId}&{Account}" : AccountAndPlatform)}",
                withMargins: true
            );
    }

    [BuildsScreen]
    internal static SceneObject BuildScene() => BuildScene<WebEventView>();

    public sealed class Context : ViewContext
    {
        public DisplayMode Display;
        /// <summary>
        /// Used only with EventDetail; NewEvent sends no event number.
        /// </summary>
        public EventId EventId;
    }
}
