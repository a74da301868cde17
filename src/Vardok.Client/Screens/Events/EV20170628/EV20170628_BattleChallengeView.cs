namespace Vardok.Client.View.Events.EV20170628;

/// <summary>The midsummer challenge's screen: one panel for each ladder of missions.</summary>
public sealed partial class EV20170628_BattleChallengeView : ViewBase
{
    public sealed class Context : ViewContext;
}
