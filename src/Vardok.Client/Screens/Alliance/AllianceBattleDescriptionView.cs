namespace Vardok.Client.View;

/// <summary>The rules of the alliance match battle.</summary>
public sealed partial class AllianceBattleDescriptionView : ViewBase
{
    public sealed class Context : ViewContext;
}
