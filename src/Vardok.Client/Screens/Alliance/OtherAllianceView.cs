/*
 * Shows an alliance to a player outside it and sends or withdraws a request to join. OnViewDidLoad
 * gets the alliance and the player's open requests in turn, then CheckAllianceExistence either
 * shows the page or tells the error and closes. The requests decide whether the main button
 * applies or cancels. Leaving by OnBackClick returns to the screen below, while OnClose first runs
 * the action that closes that screen too.
 */
using Vardok.Client.View.Profile;

namespace Vardok.Client.View;

/// <summary>The page of an alliance as outsiders see it, where a player without one asks to join.</summary>
public sealed partial class OtherAllianceView : ViewBase
{
    /// <summary>
    /// Positions in the send button's ImageSelector, which must match the order its faces are added
    /// in.
    /// </summary>
    private const int orange = 0;
    private const int red = 1;

    /// <summary>Below the level that the most open alliance asks for, a player without a communication building is told
    /// to reach it as well.</summary>
    private static readonly int levelLimit = AllianceRules.JoinLevelOf(AllianceLevelConditions.levelConditions1);

    private AllianceDetail allianceDetail = null!;
    private CustomButton backButton = null!;
    private CustomButton allianceSendButton = null!;
    private ImageSelector sendButtonImage = null!;
    private CustomText sendButtonText = null!;
    private Transform popupTransform = null!;

    private AllianceStruct alliance = new();
    private PopupMiddle? popupAnimator;
    private Action? usedToClose;
    private AllianceList allianceList = new();
    private PopupBlackBand? popupObject;

    /// <summary>
    /// Needs a Context. An alliance given there is used as it is; otherwise it is fetched by id,
    /// and a null answer becomes a NoAlliance status so that the check at the end tells the player
    /// and closes the page.
    /// </summary>
    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        var context = viewLoadEvent.GetContext<Context>()!;
        (popupAnimator, usedToClose) = (context.PopupAnimator, context.UsedToClose);
        if (context.Alliance == null)
            yield return WebAPIService.Instance.SendCoroutine(
                AllianceStruct.GetStructFactory(context.AllianceId),
                answer => alliance = answer ?? new() { StatusCode = StatusCode.NoAlliance }
            );
        else
            alliance = context.Alliance!;
        // Must finish before the check starts, because the button's look and action depend on this
        // list. A null answer counts as no requests.
        yield return WebAPIService.Instance.SendCoroutine(
            AllianceList.GetEntryFactory(),
            answer => allianceList = answer ?? new()
        );
        // Going back needs a frame to reopen; without one only closing is left.
        backButton.Interactable = popupAnimator is not null;
        StartRoutine(CheckAllianceExistence());
    }

    /// <summary>
    /// Decided at the moment of the press, by the same test that chose the button's label.
    /// </summary>
    public void OnSendToAlliance() => StartRoutine(HasApplied ? SendCancelAlliance() : SendJoinAlliance());

    public void OnBackClick() => StartRoutine(OnBack());

    /// <summary>
    /// Waits for the lower frame's opening animation, if there is one, before this page is removed.
    /// usedToClose is not run on this path.
    /// </summary>
    public IEnumerator OnBack()
    {
        if (popupAnimator is not null)
            yield return popupAnimator.OnViewAnimateAdd();
        ViewService.Instance.RemoveView(this);
    }

    public void OnClose()
    {
        usedToClose?.Invoke();
        ViewService.Instance.RemoveView(this);
    }

    public void OpenHelp() =>
        ViewService.Instance.AddView(
            new WebView.Context { DisPlay = WebView.DisPlayMode.Help, HelpMode = WebView.HelpMode.JoinAlliance }
        );

    public void CreatePopup(string popupTextId, string? paramText)
    {
        popupObject = PopupBlackBand.CreatePopup(popupTransform);
        popupObject.ShowPopup(popupTextId, [paramText]);
    }

    /// <summary>
    /// Two statuses have a text of their own here; the rest are looked up in SocialRefusals.
    /// </summary>
    public static string GetErrorText(StatusCode status) =>
        status switch
        {
            StatusCode.NoAllianceUser or StatusCode.MaxAllianceEntryCount => TextId.Popup036,
            _ => SocialRefusals.TextOf(status),
        };

    /// <summary>
    /// Looks for this alliance among the requests loaded with the page. The list is not reloaded
    /// after a request is sent or withdrawn, as success closes the page.
    /// </summary>
    private bool HasApplied => allianceList.ListData.Exists(applied => applied.AllianceId == alliance.AllianceId);

    /// <summary>
    /// Nothing here sets popupObject back to null, so the waits on this end only when the
    /// comparison itself treats a finished band as null. A plain reference test such as "is not
    /// null" would stay true.
    /// </summary>
    private bool IsBandShown => popupObject != null;

    /// <summary>
    /// On an Ok status it fills the page and stops. On any other it hides the details, shows the
    /// reason and closes once the band is gone, so the player has time to read it.
    /// </summary>
    private IEnumerator CheckAllianceExistence()
    {
        if (alliance.StatusCode == StatusCode.Ok)
        {
            SetAllianceSendButton();
            allianceDetail.DisplayOtherAlliance(alliance, OtherUserOpen, CreatePopup);
            yield break;
        }

        allianceDetail.SetActive(false);
        if (!IsBandShown)
            CreatePopup(GetErrorText(alliance.StatusCode), "");
        yield return Wait.Until(() => !IsBandShown);
        OnClose();
    }

    /// <summary>
    /// Sets the face, text colour and label from one reading of HasApplied, so they cannot
    /// disagree.
    /// </summary>
    private void SetAllianceSendButton()
    {
        var user = UserService.Instance.Cache.Get<UserStruct>();
        var applied = HasApplied;
        sendButtonImage.SelectedIndex = applied ? red : orange;
        sendButtonText.Color = applied ? Tone.Danger.Text : Tone.Primary.Text;
        sendButtonText.SetTextId(applied ? TextId.Button072 : TextId.Button135);
        // A request already made can always be withdrawn. A new one needs three things: no
        // alliance (an id of 0 or less), the wait after leaving served, and the level asked for. A
        // player with no alliance who left too recently therefore sees the button disabled. The
        // communication building is checked only on the press.
        allianceSendButton.Interactable =
            applied
            || (
                user.AllianceId <= 0
                && AllianceHelper.HasWaitedAfterLeaving(user)
                && AllianceHelper.CheckJoinLevel(alliance.LevelConditionsId)
            );
    }

    private IEnumerator SendJoinAlliance()
    {
        var user = UserService.Instance.Cache.Get<UserStruct>();
        var communication = AllianceHelper.Communication();
        // Two texts for a missing building: if the limit were 10, a level 9 player would get
        // Friend252 here, and a level 10 player would fall through to Friend253 below.
        if (communication == null && user.Level < levelLimit)
        {
            CreatePopup(TextId.Friend252, "");
            yield break;
        }

        // Also stops a player whose building exists but does not pass Stands; no request is sent
        // in either case.
        if (communication == null || !AllianceHelper.Stands(communication))
        {
            CreatePopup(TextId.Friend253, "");
            yield break;
        }

        AllianceEntryStruct? answer = null;
        yield return ModalHelper.WebAPIModalSendCoroutine(
            AllianceEntryStruct.SetStructFactory(alliance.AllianceId),
            received => answer = received
        );
        // Success closes the page and the screen below. A refusal shows its reason unless a band
        // is already up, and a null answer shows nothing from here and leaves the page open.
        if (answer?.StatusCode == StatusCode.Ok)
            OnClose();
        else if (answer is not null && !IsBandShown)
            CreatePopup(GetErrorText(answer.StatusCode), "");
    }

    private IEnumerator SendCancelAlliance()
    {
        AllianceEntryStruct? answer = null;
        yield return ModalHelper.WebAPIModalSendCoroutine(
            AllianceEntryStruct.CancelStructFactory(alliance.AllianceId),
            received => answer = received
        );
        // Unlike joining, success is told before the page closes, so the closing waits for the
        // band to end.
        if (answer?.StatusCode == StatusCode.Ok)
        {
            // Nothing can be pressed while the withdrawal is told, up to the page's closing.
            using var modal = ModalService.Instance.ScopeLock();
            CreatePopup(TextId.Friend116, "");
            yield return Wait.Until(() => !IsBandShown);
            OnClose();
        }
        else if (answer is not null && !IsBandShown)
        {
            CreatePopup(GetErrorText(answer.StatusCode), "");
        }
    }

    /// <summary>The player's own row leads back to the profile; another member's to that player's page.</summary>
    private void OtherUserOpen(OtherUserStruct other)
    {
        // Both conditions are needed: with no ProfileView open, the player's own row opens
        // OtherUserView like any other. The way out is OnBackClick, not OnClose, because the
        // profile below has to stay open.
        if (other.UserId == UserService.Instance.UserId && ViewService.Instance.GetView<ProfileView>() is { } profile)
        {
            profile.DeletePopUp();
            profile.ActiveContent(ProfileView.DisplayMode.PlayerProfile);
            OnBackClick();
            return;
        }

        // The new page gets neither the frame nor the closing action of the screen below.
        ViewService.Instance.AddView(new OtherUserView.Context { OtherPlayerInfo = other });
        ViewService.Instance.RemoveView(this);
    }

    public sealed class Context : ViewContext
    {
        public AllianceStruct? Alliance { get; set; }

        /// <summary>Loaded when no alliance is given.</summary>
        public long AllianceId { get; set; }

        /// <summary>The popup frame of the screen below, which has been closed and opens again on the way back.</summary>
        public PopupMiddle? PopupAnimator { get; set; }

        /// <summary>Closes the screen below too.</summary>
        public Action? UsedToClose { get; set; }
    }
}
