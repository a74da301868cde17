/*
 * Carries an event id and a display mode, which is NewEvent unless set.
 */
namespace Vardok.Client.View;

public sealed class WebEventView : ViewBase
{
    public enum DisplayMode
    {
        NewEvent,
        EventDetail,
    }

    public sealed class Context : ViewContext
    {
        public DisplayMode Display;
        public EventId EventId;
    }
}
