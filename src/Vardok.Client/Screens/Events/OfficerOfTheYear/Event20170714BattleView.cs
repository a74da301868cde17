namespace Vardok.Client.View.Events.Event20170714;

/// <summary>The raid drive's screen: what it is about, shown by its scene alone.</summary>
public sealed partial class Event20170714BattleView : EventViewBase
{
    public sealed class Context : ViewContext;
}
