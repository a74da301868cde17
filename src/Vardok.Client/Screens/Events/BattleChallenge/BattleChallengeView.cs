namespace Vardok.Client.View.Events.BattleChallenge;

/// <summary>The demolition challenge's screen: one panel for each ladder of missions.</summary>
public sealed partial class BattleChallengeView : ViewBase
{
    public sealed class Context : ViewContext;
}
