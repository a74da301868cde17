namespace Vardok.Client.View;

/// <summary>What the buttons of an event's banner or balloon lead to: the event's screen or its page.</summary>
public sealed class EventFunction : EventDynamicObject
{
    private EventId eventId;

    public static EventFunction AddTo(Component part, EventId eventId) =>
        part.SceneObject.AddComponent<EventFunction>(function => function.eventId = eventId);

    public override void Setup(ViewBase view) { }

    public void OpenEventView() => EventService.Instance.OpenEventView(eventId);

    public void OpenEventDetail() => EventService.Instance.OpenEventDetail(eventId);
}
