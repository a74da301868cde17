namespace Vardok.Client.View;

/// <summary>The past match battles of the player's alliance.</summary>
public sealed partial class AllianceBattleHistoryView : ViewBase
{
    public sealed class Context : ViewContext;
}
