namespace Vardok.Client.View;

/// <summary>The popup in which another player's leading tank is hired for the coming battle.</summary>
public sealed partial class SupporterSelectView : ViewBase
{
    private CustomButton decisionButton = null!;
    private SupporterSelectList supporter = null!;
    private Context? context;

    public SupporterSelectList Supporter => supporter;

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        context = viewLoadEvent.GetContext<Context>();
        supporter.Create();
        supporter.OnSelect = selected =>
            decisionButton.Interactable =
                UserService.Instance.Cache.Get<UserStruct>().Resource.Gold >= selected.SupporterCost;
    }

    public void OnDecision()
    {
        context?.OnDecision?.Invoke(supporter.SelectedUserFriend, supporter.SelectedSupporter);
        OnClose();
    }

    public void OnClearSelect() => supporter.ClearSelect();

    public void OnClose() => ViewService.Instance.RemoveView(this);

    public sealed class Context : ViewContext
    {
        /// <summary>Both are null when the player confirms with nobody chosen.</summary>
        public Action<UserFriendStruct?, SupporterStruct?>? OnDecision { get; set; }
    }
}
