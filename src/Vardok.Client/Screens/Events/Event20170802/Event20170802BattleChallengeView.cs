namespace Vardok.Client.View.Events.Event20170802;

/// <summary>The August challenge's screen: one panel for each ladder of missions.</summary>
public sealed partial class Event20170802BattleChallengeView : ViewBase
{
    public sealed class Context : ViewContext;
}
