/*
 * Backs the popup beside a row and turns its buttons into views or server requests. A Build method
 * lays out the buttons; the owner then gives the subject through SetPopupInformation or
 * OtherPlayerId, and the callbacks through SetCallbacks, before a button is pressed. A decision
 * runs from its click handler through Confirm to Decide, which sends the request, and
 * DivisionPopup sorts the status that comes back. Where the matter is closed, Settle shows the
 * message and removes popup and row. Profile and visit need no confirmation and share otherUser,
 * which LoadOtherUser can fill from the server.
 */
namespace Vardok.Client.View.Communication;

/// <summary>The actions of the small popup beside a friend request, an applicant or a logged battle.</summary>
public sealed class CommunicationPopupAction : CachedBehaviour
{
    private UserFriendStruct? friend;
    /// <summary>
    /// The applicant when isAlliance is true; otherwise the place where the profile and visit
    /// routines put the user they copied from friend or fetched by id.
    /// </summary>
    private OtherUserStruct? otherUser;
    /// <summary>
    /// Zero means that no id was given, and LoadOtherUser then sends nothing.
    /// </summary>
    private long otherPlayerId;

    /// <summary>The row that the popup belongs to.</summary>
    private SceneObject? userFriendFrame;
    private SceneObject? popupFrame;
    /// <summary>
    /// This callback and the next two may be null, and their calls are then skipped. Without
    /// addConfirmView no decision is sent, because Decide is reached only through Confirm.
    /// </summary>
    private Action? updateCount;
    private Action<string>? createBlackBand;
    private Action<string, string, Action<ConfirmView>>? addConfirmView;
    /// <summary>
    /// Picks both the source of Player and the family of requests. A null test on otherUser could
    /// not replace it, since looking at a friend's profile fills that field too.
    /// </summary>
    private bool isAlliance;

    private enum Decision
    {
        Accept,
        Reject,
        Withdraw,
    }

    /// <summary>For a row that knows only the player's id; the profile is then fetched when it is needed.</summary>
    public long OtherPlayerId
    {
        set => otherPlayerId = value;
    }

    /// <summary>
    /// Needs one of the SetPopupInformation overloads to have run. With only OtherPlayerId set,
    /// friend is null here and the read throws, so such a popup must offer nothing but profile and
    /// visit.
    /// </summary>
    private OtherUserStruct Player => isAlliance ? otherUser! : friend!.FriendUser;

    /// <summary>The popup of a row that offers no decision.</summary>
    public static CommunicationPopupAction BuildLookOnly() =>
        Widget<CommunicationPopupAction>(popup =>
            Panel(
                    TextButton(Tone.Secondary, "CommunicationLabel007", popup.OnPlayerInfoClick, "profile")
                        .Small()
                        .LeadsTo<OtherUserView>(),
                    TextButton(Tone.Secondary, "CommunicationLabel008", popup.OnReconnaissanceClick, "eye")
                        .Small()
                        .LeadsTo<VisitView>()
                )
                .Pad(12)
                .Width(220)
                .PopsIn()
        );

    /// <summary>The popup beside a request the player has sent, opening to the left of the anchor and away from the nearer edge.</summary>
    public static CommunicationPopupAction BuildForSent(Anchor pivot) =>
        Widget<CommunicationPopupAction>(popup =>
            Decisions(
                pivot,
                "PopupSent",
                TextButton(Tone.Secondary, "CommunicationLabel007", popup.OnPlayerInfoClick, "profile").Small(),
                TextButton(Tone.Secondary, "CommunicationLabel008", popup.OnReconnaissanceClick, "eye").Small(),
                TextButton(Tone.Danger, TextId.Button072, popup.OnRequestCancelClick).Small()
            )
        );

    /// <summary>The popup beside a request for the player, with the two answers.</summary>
    public static CommunicationPopupAction BuildForReceived(Anchor pivot) =>
        Widget<CommunicationPopupAction>(popup =>
            Decisions(
                pivot,
                "PopupReceived",
                TextButton(Tone.Secondary, "CommunicationLabel007", popup.OnPlayerInfoClick, "profile").Small(),
                TextButton(Tone.Secondary, "CommunicationLabel008", popup.OnReconnaissanceClick, "eye").Small(),
                Row(
                        TextButton(Tone.Danger, "CommunicationLabel011", popup.OnRejectionClick).Small(),
                        TextButton(Tone.Primary, "CommunicationLabel010", popup.OnAcceptClick, "check").Small()
                    )
                    .Gap(8)
            )
        );

    public void SetCallbacks(
        Action? updateCount,
        Action<string>? createBlackBand,
        Action<string, string, Action<ConfirmView>>? addConfirmView
    ) => (this.updateCount, this.createBlackBand, this.addConfirmView) = (updateCount, createBlackBand, addConfirmView);

    /// <summary>
    /// The popup object goes whenever the popup closes, the row only when its request is settled or
    /// the friend released. A null row frame leaves just the popup to remove.
    /// </summary>
    public void SetPopupInformation(UserFriendStruct friend, SceneObject popup, SceneObject? userfriendFrame) =>
        (isAlliance, this.friend, popupFrame, userFriendFrame) = (false, friend, popup, userfriendFrame);

    /// <summary>For an applicant to the player's alliance.</summary>
    public void SetPopupInformation(OtherUserStruct other, SceneObject popup, SceneObject? userfriendFrame) =>
        (isAlliance, otherUser, popupFrame, userFriendFrame) = (true, other, popup, userfriendFrame);

    /// <summary>
    /// Friend requests and alliance applicants differ only in the request that is built; both
    /// replies end in DivisionPopup.
    /// </summary>
    public void OnAcceptClick() =>
        Confirm(
            TextId.Friend117,
            TextId.Friend118,
            () =>
                isAlliance
                    ? Decide(Decision.Accept, AllianceEntryStruct.ApprovalStructFactory(Player.UserId))
                    : Decide(Decision.Accept, UserFriendStruct.ApprovalUserFriendFactory(Player.UserId))
        );

    public void OnRejectionClick() =>
        Confirm(
            TextId.Friend120,
            TextId.Friend121,
            () =>
                isAlliance
                    ? Decide(Decision.Reject, AllianceEntryStruct.RejectStructFactory(Player.UserId))
                    : Decide(Decision.Reject, UserFriendStruct.RejectUserFriendFactory(Player.UserId))
        );

    /// <summary>
    /// Has no alliance branch, since the request it builds is a friend request; BuildForSent is the
    /// builder that wires it.
    /// </summary>
    public void OnRequestCancelClick() =>
        Confirm(
            TextId.Friend114,
            TextId.Friend115,
            () => Decide(Decision.Withdraw, UserFriendStruct.RequestCancelUserFriendFactory(Player.UserId))
        );

    /// <summary>The request outlives the popup, so a service runs it.</summary>
    public void OnReleseFriendClick()
    {
        // Player.UserId is read here, before the objects are destroyed. No answer handler is
        // passed, so the row goes without waiting for the reply.
        WebAPIService.Instance.StartRoutine(
            ModalHelper.WebAPIModalSendCoroutine(UserFriendStruct.RemoveUserFriendFactory(Player.UserId))
        );
        DeleteObject();
    }

    public void OnPlayerInfoClick() => StartRoutine(OpenPlayerInformationWindow());

    public void OnReconnaissanceClick() => StartRoutine(Reconnaissance());

    private static RectTransform Decisions(Anchor pivot, string name, params Component[] buttons) =>
        Panel(buttons).Pad(12).Gap(8).Width(340).PopsIn().At(pivot).Named(name);

    /// <summary>
    /// The last arm serves Withdraw and would also catch a Decision added later, so a new member
    /// needs its own arm to get its own text.
    /// </summary>
    private static string SuccessText(Decision decision) =>
        decision switch
        {
            Decision.Accept => TextId.Friend119,
            Decision.Reject => TextId.Friend122,
            _ => TextId.Friend116,
        };

    /// <summary>
    /// The ids are turned into text here because the dialog takes plain strings, the body with the
    /// player's nickname filled in. onYes is a function so that the request is built only after the
    /// player agrees.
    /// </summary>
    private void Confirm(string titleId, string bodyId, Func<IEnumerator> onYes) =>
        addConfirmView?.Invoke(
            LanguageService.Instance.Text(titleId),
            LanguageService.Instance.Text(bodyId, Player.NickName),
            _ => StartRoutine(onYes())
        );

    /// <summary>
    /// Generic so that friend and alliance requests share one reply path. A null answer becomes a
    /// null status, which matches no case in DivisionPopup.
    /// </summary>
    private IEnumerator Decide<T>(Decision decision, T request)
        where T : BaseVardokStruct =>
        ModalHelper.WebAPIModalSendCoroutine(request, answer => DivisionPopup(answer?.StatusCode, decision));

    /// <summary>
    /// The decision matters as well as the status. NoFriendReject after Accept removes the row with
    /// a refusal text, while after Reject it removes the row with the usual Friend122. A null or
    /// unlisted status changes nothing here, and popup and row stay.
    /// </summary>
    private void DivisionPopup(StatusCode? status, Decision decision)
    {
        switch (status)
        {
            case StatusCode.Ok:
                Settle(decision, SuccessText(decision));
                break;

            // The request is gone already, which is as good as turning it down but has made nobody a friend.
            case StatusCode.NoFriendReject
            or StatusCode.NoFriendRequestUser
            or StatusCode.NoDeleteFriendUser:
                Settle(decision, decision == Decision.Accept ? SocialRefusals.TextOf(status) : SuccessText(decision));
                break;
            // From here down the request is not settled: only a message is shown, and popup, row
            // and badge count stay as they are.
            case StatusCode.NoUserFriendApproval:
                CreateBlackBandPopup(TextId.Popup037);
                break;
            case StatusCode.NoOtherFriendApproval or StatusCode.NoEntryAllianceUser:
                CreateBlackBandPopup(TextId.Popup039);
                break;
            case StatusCode.MaxAllianceMemberCount:
                CreateBlackBandPopup(TextId.Friend272);
                break;
        }
    }

    /// <summary>The badges count what waits for the player's answer, which the player's own requests do not.</summary>
    private void Settle(Decision decision, string textId)
    {
        CreateBlackBandPopup(textId);
        DeleteObject();
        if (decision != Decision.Withdraw)
            updateCount?.Invoke();
    }

    /// <summary>
    /// Profile data comes from friend, from the applicant already held, or from the server by id.
    /// If none of them yields a user, no view opens but the popup still closes.
    /// </summary>
    private IEnumerator OpenPlayerInformationWindow()
    {
        if (friend != null)
            otherUser = friend.FriendUser;
        // Ends at once without an id. With one it fetches even if a user is already held, so the
        // window shows the latest answer.
        yield return LoadOtherUser();
        if (otherUser != null)
            ViewService.Instance.AddView(
                new OtherUserView.Context { OtherPlayerInfo = otherUser, CreateBlackBand = CreateBlackBandPopup }
            );
        // Done last because this routine runs on the popup itself. The row stays, as nothing has
        // been decided.
        popupFrame?.Destroy();
    }

    private IEnumerator Reconnaissance()
    {
        if (friend != null)
            otherUser = friend.FriendUser;
        // Unlike the profile window, a visit needs only the user id, so a user already held is not
        // fetched again.
        if (otherUser == null)
            yield return LoadOtherUser();
        if (otherUser != null)
            ViewService.Instance.ChangeView(new VisitView.Context { UserId = otherUser.UserId });
    }

    /// <summary>
    /// Any answer other than Ok, null included, sets otherUser to null, which both callers read as
    /// having nobody to show.
    /// </summary>
    private IEnumerator LoadOtherUser()
    {
        if (otherPlayerId > 0)
            yield return ModalHelper.WebAPIModalSendCoroutine(
                OtherUserStruct.GetFactory(otherPlayerId),
                answer => otherUser = answer is { StatusCode: StatusCode.Ok } ? answer : null
            );
    }

    private void CreateBlackBandPopup(string showText) => createBlackBand?.Invoke(showText);

    private void DeleteObject()
    {
        popupFrame?.Destroy();
        userFriendFrame?.Destroy();
    }
}
