namespace Vardok.Client.View;

/// <summary>The screen of a timed event, opened by the name that the event's id gives it.</summary>
public abstract class EventViewBase : ViewBase;
