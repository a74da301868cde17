namespace Vardok.Client.View.Events.Event20170714;

/// <summary>The home's banner of the two summer events: the vote opens its screen, the raid drive its page.</summary>
public sealed class Event20170714EventBanner : EventDynamicObject
{
    private EventId eventId;

    public static Event20170714EventBanner AddTo(Component part, EventId eventId) =>
        part.SceneObject.AddComponent<Event20170714EventBanner>(banner => banner.eventId = eventId);

    public override void Setup(ViewBase view) { }

    public void OnClick()
    {
        switch (eventId)
        {
            case EventId.Event20170714Battle:
                EventService.Instance.OpenEventDetail(EventId.Event20170714Battle);
                break;
            case EventId.Event20170714Influencer:
                EventService.Instance.OpenEventView(EventId.Event20170714Influencer);
                break;
        }
    }
}
