namespace Vardok.Client.View;

/// <summary>The map of an alliance match battle.</summary>
public sealed partial class AllianceBattleMapView : ViewBase
{
    public sealed class Context : ViewContext
    {
        /// <summary>Without it the screen fetches the map of the player's own alliance.</summary>
        public MatchBattleMapStruct? MapStruct { get; set; }
    }
}
