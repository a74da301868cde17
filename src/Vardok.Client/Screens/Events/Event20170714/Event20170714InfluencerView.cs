namespace Vardok.Client.View.Events.Event20170714;

/// <summary>The vote's main screen: the player's votes, rank and tickets.</summary>
public sealed partial class Event20170714InfluencerView : EventViewBase
{
    public sealed class Context : ViewContext;
}
