namespace Vardok.Client.View.Communication;

/// <summary>The players who ask to join the alliance, for its leader and sub-leaders to take in or turn down.</summary>
public sealed partial class AllianceManagement : CachedBehaviour
{
    /// <summary>A row anchored at or below this height opens its popup upwards.</summary>
    private const float LowerPopupY = -200;

    private UserParameterObject userObject = null!;
    private Transform userGroup = null!;
    private CustomText allianceCountText = null!;
    private CommunicationPopupAction popupBig = null!;
    private CommunicationPopupAction popupBigUpper = null!;
    private CommunicationPopupAction popupBigUnder = null!;
    private PopupCatcher popupKiller = null!;
    private SceneObject scrollArea = null!;
    private CustomText noRequestText = null!;

    private OtherUserList allianceList = new();
    private AllianceStruct allianceMemeber = new();
    private Transform? popupGroup;
    private Action? updateCount;
    private Action<string>? createBlackBand;
    private Action<string, string, Action<ConfirmView>>? addConfirmView;

    public Transform? PopupGroup
    {
        set => popupGroup = value;
    }

    public void SetCallbacks(
        Action update,
        Action<string> createBlackBand,
        Action<string, string, Action<ConfirmView>> addConfirmView
    )
    {
        (updateCount, this.createBlackBand, this.addConfirmView) = (update, createBlackBand, addConfirmView);
        allianceCountText.SetActive(false);
    }

    public IEnumerator LoadAllianceList()
    {
        yield return ModalHelper.WebAPIModalSendCoroutine(
            OtherUserList.GetAllianceEntryUsersFactory(AllianceId),
            answer => allianceList = answer ?? new()
        );
        yield return ModalHelper.WebAPIModalSendCoroutine(
            AllianceStruct.GetStructFactory(AllianceId),
            answer => allianceMemeber = answer ?? new()
        );
        if (allianceList != null)
        {
            scrollArea.SetActive(true);
            noRequestText.SetActive(false);
            SetAllianceEntryList();
        }
        else
        {
            ShowMemberCount();
            scrollArea.SetActive(false);
            noRequestText.SetActive(true);
        }
    }

    public void OpenHelp() =>
        ViewService.Instance.AddView(
            new WebView.Context { DisPlay = WebView.DisPlayMode.Help, HelpMode = WebView.HelpMode.Chat }
        );

    public void DeletePopup() => popupGroup?.DestroyChildren();

    private static long AllianceId => UserService.Instance.Cache.Get<UserStruct>().AllianceId;

    private void ShowMemberCount()
    {
        allianceCountText.SetActive(true);
        allianceCountText.SetTextParams(allianceMemeber.MemberCount, allianceMemeber.MaxMemberCount);
    }

    private void SetAllianceEntryList()
    {
        ShowMemberCount();
        ClearArea(userGroup);
        foreach (var applicant in allianceList.ListData)
        {
            var row = userObject.CloneObject(userGroup);
            row.SetActive(true);
            row.OtherUserInfo = applicant;
            row.GetComponent<CustomButton>()!.OnClick.Bind(() => CreateSelectPopup(row, applicant));
        }
    }

    /// <summary>
    /// One taken in is a member at once, so the count beside the list is fetched anew; once the last applicant is
    /// decided on, the tab says that none is left, as it does when it opens on none.
    /// </summary>
    private void OnDecided()
    {
        updateCount?.Invoke();
        StartRoutine(ReloadMemberCount());
    }

    private IEnumerator ReloadMemberCount()
    {
        yield return WebAPIService.Instance.SendCoroutine(
            AllianceStruct.GetStructFactory(AllianceId),
            answer => allianceMemeber = answer is { StatusCode: StatusCode.Ok } ? answer : allianceMemeber
        );
        ShowMemberCount();
        if (
            userGroup
                .GetComponentsInChildren<UserParameterObject>()
                .Any(row => row != null && row.SceneObject.ActiveSelf)
        )
            yield break;
        scrollArea.SetActive(false);
        noRequestText.SetActive(true);
    }

    private static void ClearArea(Transform? area) => area?.DestroyChildren();

    private void CreateSelectPopup(UserParameterObject user, OtherUserStruct other)
    {
        popupKiller.Catch();
        ClearArea(popupGroup);
        var anchor = user.TargetObj.Position;
        var popup = SetPopupPosition(anchor).CloneObject(popupGroup);
        popup.SetActive(true);
        popup.Transform.Position = anchor;
        SetPopupValue(popup, other, user);
    }

    private CommunicationPopupAction SetPopupPosition(Vector3 position) =>
        position.Y >= 0 ? popupBigUpper
        : position.Y <= LowerPopupY ? popupBigUnder
        : popupBig;

    private void SetPopupValue(CommunicationPopupAction popup, OtherUserStruct other, UserParameterObject user)
    {
        popup.SetCallbacks(OnDecided, createBlackBand, addConfirmView);
        popup.SetPopupInformation(other, popup.SceneObject, user.SceneObject);
    }
}
