namespace Vardok.Client.View;

/// <summary>The rules of the alliance match battle.</summary>
public sealed partial class AllianceBattleDescriptionView : ViewBase
{
    private DescriptionScroller scroller = null!;

    public void OnClose() => ViewService.Instance.RemoveView(this);

    public sealed class Context : ViewContext;
}
