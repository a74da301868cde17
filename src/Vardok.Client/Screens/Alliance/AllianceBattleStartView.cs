namespace Vardok.Client.View;

/// <summary>The presentation of both sides at the start of a match battle.</summary>
public sealed partial class AllianceBattleStartView : ViewBase
{
    public sealed class Context : ViewContext
    {
        public MatchBattleMapStruct? MapStruct { get; set; }
    }
}
