/*
 * Carries out the choices in a member's popup, once SetInfo has supplied the member, the alliance
 * and the callbacks. An order passes through Confirm, which stores it with its texts, and
 * CreatePopup, which asks the player. Only a yes starts SendOrder, which builds its request from
 * the stored order. SendOrder and OpenPlayerInfo both end by destroying the popup.
 */
namespace Vardok.Client.View.Profile;

/// <summary>What may be done about one member of an alliance: look, visit, and the leader's orders.</summary>
public sealed partial class AlliancePopup : CachedBehaviour
{
    private CustomText? subLeaderText;
    private ImageSelector? subLeaderIcon;

    private AllianceUserStruct allianceMember = new();
    private OtherUserStruct? allianceMemberInfo;
    private bool isSubLeader;
    private AllianceStruct allianceInfo = new();
    private string title = "";
    private string body = "";
    /// <summary>
    /// Holds a text id, unlike title and body, which hold finished text; SendOrder passes it to
    /// createPopup together with the nickname.
    /// </summary>
    private string blackBand = "";
    private OrderType order;
    private Action<long>? reload;
    private Action<OtherUserStruct>? callOtherUser;
    private Action<string, string?>? createPopup;

    public enum OrderType
    {
        LeaderOrder,
        SubLeaderOrder,
        ForcedLeave,
    }

    public void SetInfo(
        AllianceUserStruct member,
        AllianceStruct alliance,
        bool isSubLeader,
        Action<long>? reload,
        Action<OtherUserStruct>? callOtherUser,
        Action<string, string?>? createPopup
    )
    {
        (allianceMember, allianceInfo, this.isSubLeader) = (member, alliance, isSubLeader);
        (this.reload, this.callOtherUser, this.createPopup) = (reload, callOtherUser, createPopup);
        // Popups without orders have no such label and stop here. The member and the callbacks are
        // stored before this check because those popups need them too.
        if (subLeaderText is null)
            return;

        // An alliance has at most two sub-leaders.
        var words = isSubLeader ? TextId.Button133 : TextId.Button085;
        subLeaderText.SetTextId(words);
        // Build sets the label and the icon together, so a label that is present means the icon is
        // as well.
        subLeaderIcon!.SelectedKey = words;
        // Demoting is possible whatever the slots hold, but appointing needs a free one, meaning
        // an id of 0 or less. With slots 7 and 0 the button works for an ordinary member; with 7
        // and 9 it works only for a sub-leader.
        subLeaderText.GetComponentInParent<CustomButton>()!.Interactable =
            isSubLeader || alliance.SubLeaderUserId1 <= 0 || alliance.SubLeaderUserId2 <= 0;
    }

    public void OnPlayerInfoClick() => StartRoutine(OpenPlayerInfo());

    public void OnReconnaissanceClick() =>
        ViewService.Instance.ChangeView(
            new VisitView.Context { UserId = allianceMember.UserId, IsMatchBattle = false }
        );

    public void OnLeaderOrder() => Confirm(OrderType.LeaderOrder, TextId.Friend130, TextId.Friend131, TextId.Friend132);

    /// <summary>
    /// Appointing and demoting share one OrderType. The isSubLeader flag picks the question here
    /// and the request in Request, so the two agree.
    /// </summary>
    public void OnSubLeaderOrder()
    {
        if (isSubLeader)
            Confirm(OrderType.SubLeaderOrder, TextId.Friend127, TextId.Friend128, TextId.Friend129);
        else
            Confirm(OrderType.SubLeaderOrder, TextId.Friend124, TextId.Friend125, TextId.Friend126);
    }

    public void OnForcedLeave() => Confirm(OrderType.ForcedLeave, TextId.Friend133, TextId.Friend134, TextId.Friend135);

    /// <summary>
    /// The order and its texts go into fields because the player answers later, and Request and
    /// SendOrder read them from there.
    /// </summary>
    private void Confirm(OrderType order, string titleId, string bodyId, string bandId)
    {
        var text = LanguageService.Instance;
        (this.order, title, body, blackBand) = (
            order,
            text.Text(titleId, ""),
            text.Text(bodyId, allianceMember.Nickname ?? ""),
            bandId
        );
        CreatePopup();
    }

    private void CreatePopup() =>
        ViewService.Instance.AddView(
            new ConfirmView.YesNoContext
            {
                CloseEnable = true,
                Title = title,
                Body = body,
                OnYes = _ => StartRoutine(SendOrder()),
            }
        );

    /// <summary>
    /// The guarded sub-leader arm must stand before the plain one, which covers demotions as well.
    /// The last arm takes whatever is left, at present ForcedLeave, so a new OrderType needs an arm
    /// of its own above it.
    /// </summary>
    private AllianceMemberOperationStruct Request() =>
        order switch
        {
            OrderType.LeaderOrder => AllianceMemberOperationStruct.ChangeLeaderStructFactory(allianceMember.UserId),
            OrderType.SubLeaderOrder when isSubLeader => AllianceMemberOperationStruct.DemotionSubLeaderStructFactory(
                allianceMember.UserId
            ),
            OrderType.SubLeaderOrder => AllianceMemberOperationStruct.SetSubLeaderStructFactory(allianceMember.UserId),
            _ => AllianceMemberOperationStruct.ForcingWithdrawalStructFactory(allianceMember.UserId),
        };

    private IEnumerator SendOrder()
    {
        // Stays null when no answer arrives; no message is shown then, but the reload and the
        // closing below still happen.
        StatusCode? status = null;
        yield return ModalHelper.WebAPIModalSendCoroutine(Request(), answer => status = answer?.StatusCode);
        // This status replaces the order's own message, and the check below lets it through so
        // that the player sees the new one. Other failures raise no message here.
        if (status == StatusCode.NoAllianceUser)
            blackBand = TextId.Friend152;
        if (status is StatusCode.Ok or StatusCode.NoAllianceUser)
            createPopup?.Invoke(blackBand, allianceMember.Nickname ?? "");
        // Runs whatever the status was, so the list is also refreshed after an order that failed.
        reload?.Invoke(allianceInfo.AllianceId);
        SceneObject.Destroy();
    }

    private IEnumerator OpenPlayerInfo()
    {
        yield return ModalHelper.WebAPIModalSendCoroutine(
            OtherUserStruct.GetFactory(allianceMember.UserId),
            answer => allianceMemberInfo = answer
        );
        // Without an answer the callback is skipped, and the popup closes all the same.
        if (allianceMemberInfo is not null)
            callOtherUser?.Invoke(allianceMemberInfo);
        SceneObject.Destroy();
    }
}
