namespace Vardok.Client.View;

/// <summary>The end of an alliance battle: both sides' stars, the outcome and the alliance's reward.</summary>
public sealed partial class AllianceBattleResultView : ViewBase
{
    public sealed class Context : ViewContext
    {
        public MatchBattleEndingAnimationStruct Ending { get; set; } = new();
    }
}
