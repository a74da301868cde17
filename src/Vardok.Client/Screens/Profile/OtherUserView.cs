using Vardok.Client.View.Profile;

namespace Vardok.Client.View;

/// <summary>Another player's page, over the screen that opened it, with what can be done with that player.</summary>
public sealed partial class OtherUserView : ViewBase
{
    private PlayerInfomation myPage = null!;
    private CustomButton backButton = null!;
    private SceneObject friendButton = null!;
    private SceneObject visitButton = null!;

    private OtherUserStruct otherPlayerInfo = new();
    private PopupMiddle? popupAnimator;
    private Action? usedCloseAction;
    private Action<string>? createBlackBand;

    public PlayerInfomation Page => myPage;

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        var context = viewLoadEvent.GetContext<Context>() ?? new Context();
        (otherPlayerInfo, popupAnimator, usedCloseAction, createBlackBand) = (
            context.OtherPlayerInfo ?? new(),
            context.PopupAnimator,
            context.UsedCloseAction,
            context.CreateBlackBand
        );
        backButton.Interactable = popupAnimator is not null;
        SetOtherPlayerInfo(context.IsMatchBattle);
    }

    public void OnBack() => StartRoutine(Back());

    public void OnClose()
    {
        usedCloseAction?.Invoke();
        ViewService.Instance.RemoveView(this);
    }

    /// <summary>The player himself, opened from a ranking, has nobody to befriend or visit.</summary>
    private void SetOtherPlayerInfo(bool isMatchBattle)
    {
        if (otherPlayerInfo.UserId == UserService.Instance.Cache.Get<UserStruct>().UserId)
        {
            friendButton.SetActive(false);
            visitButton.SetActive(false);
        }

        myPage.IsMatchBattle = isMatchBattle;
        myPage.SetUserInfomation(otherPlayerInfo, createBlackBand, OnBack, OnClose);
    }

    /// <summary>The frame of the screen below comes back before this one goes.</summary>
    private IEnumerator Back()
    {
        if (popupAnimator is not null)
            yield return popupAnimator.OnViewAnimateAdd();
        ViewService.Instance.RemoveView(this);
    }

    public sealed class Context : ViewContext
    {
        public OtherUserStruct? OtherPlayerInfo { get; set; }

        /// <summary>The frame of the screen below; with it the popup has a way back, which brings that frame back.</summary>
        public PopupMiddle? PopupAnimator { get; set; }

        /// <summary>Closes the screen below too.</summary>
        public Action? UsedCloseAction { get; set; }

        /// <summary>Shows a message, by its text id, on the screen below.</summary>
        public Action<string>? CreateBlackBand { get; set; }

        /// <summary>A visit from here leads back to the alliance battle's map.</summary>
        public bool IsMatchBattle { get; set; }
    }
}
