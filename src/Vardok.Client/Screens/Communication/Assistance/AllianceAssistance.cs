/*
 * Loads the alliance's support requests and shows them as rows, with the player's own request in a
 * panel of its own. CreateAllianceRequestList stores the popup callback and starts
 * LoadAllianceRequest, which replaces assistanceList and redraws from it. Asking for support runs
 * the same load afterwards, and each row gets Reload so that sending support from the dialog does
 * so too. Build must have filled the widget fields first.
 */
namespace Vardok.Client.View.Communication;

/// <summary>The support tab: the allies who ask for support in the match battle, and the player's own request.</summary>
public sealed partial class AllianceAssistance : CachedBehaviour
{
    private RequestAssistanceObject assistanceObject = null!;
    private Transform assistanceObjectTransform = null!;
    private RequestAssistanceObject myRequest = null!;

    /// <summary>The player's own request under its caption.</summary>
    private SceneObject myRequestRoot = null!;
    private SceneObject requestButton = null!;
    private SceneObject usedText = null!;
    private SceneObject noRequestText = null!;

    private MatchBattleRequestSupportAndUserSupportStruct assistanceList = new();
    private Action<string>? createPopup;

    private static long PlayerId => UserService.Instance.UserId;

    public void CreateAllianceRequestList(Action<string> popup)
    {
        createPopup = popup;
        StartRoutine(LoadAllianceRequest());
    }

    public void OnSendAllianceAssistance() => StartRoutine(SendAllianceAssistance());

    public void OpenHelp() =>
        ViewService.Instance.AddView(
            new WebView.Context { DisPlay = WebView.DisPlayMode.Help, HelpMode = WebView.HelpMode.Support }
        );

    private IEnumerator SendAllianceAssistance()
    {
        yield return ModalHelper.WebAPIModalSendCoroutine(MatchBattleRequestSupportStruct.RequestSupportFactory());
        // The answer to the request is not read here; loading again brings its new state to the
        // panel.
        yield return LoadAllianceRequest();
    }

    private IEnumerator LoadAllianceRequest()
    {
        // A null answer is replaced by an empty result, so that old requests do not linger on
        // screen.
        yield return ModalHelper.WebAPIModalSendCoroutine(
            MatchBattleRequestSupportAndUserSupportStruct.GetFactory(),
            answer => assistanceList = answer ?? new()
        );
        var requests = assistanceList.AllianceRequestSupportStructList;
        if (assistanceList != null && requests.Exists(IsOpen))
        {
            noRequestText.SetActive(false);
            SetAllianceAssistaceRequest();
            yield break;
        }

        // No request is open, so old rows go and the note appears; the player's own may still be
        // unused or used up, and its panel is set all the same.
        assistanceObjectTransform.DestroyChildren();
        noRequestText.SetActive(true);
        SetOwnAllianceRequestStatus(requests.Find(IsOwn));
    }

    private void SetAllianceAssistaceRequest()
    {
        assistanceObjectTransform.DestroyChildren();
        foreach (var request in assistanceList.AllianceRequestSupportStructList)
        {
            // The player's own request goes to the panel whatever its state; the others become
            // rows only while open.
            if (IsOwn(request))
                SetOwnAllianceRequestStatus(request);
            else if (request != null && IsOpen(request))
            {
                var row = assistanceObject.CloneObject(assistanceObjectTransform);
                row.SetActive(true);
                row.SetRequest(request, Reload, CanSendTo(request), createPopup);
            }
        }
    }

    private void Reload() => StartRoutine(LoadAllianceRequest());

    /// <summary>
    /// True until UserSupportList holds an entry for this requester: with a sent entry for user 7,
    /// the row of user 7 gets a disabled button.
    /// </summary>
    private bool CanSendTo(MatchBattleRequestSupportStruct request) =>
        !assistanceList.UserSupportList.ListData.Exists(sent =>
            sent.ReceiveUserId == request.AllianceUserStruct.UserId
        );

    private void SetOwnAllianceRequestStatus(MatchBattleRequestSupportStruct? request)
    {
        // All three are hidden first, so at most one shows afterwards, and a missing request or
        // another state leaves the panel empty.
        requestButton.SetActive(false);
        myRequestRoot.SetActive(false);
        usedText.SetActive(false);
        if (request is null || request == null)
            return;
        switch (request.RequestSupportState)
        {
            case RequestSupportStatus.UnUsed:
                requestButton.SetActive(true);
                break;
            case RequestSupportStatus.Using:
                myRequestRoot.SetActive(true);
                myRequest.SetOwnRequest(request);
                break;
            case RequestSupportStatus.Used:
                usedText.SetActive(true);
                break;
        }
    }

    private static bool IsOpen(MatchBattleRequestSupportStruct request) =>
        request.RequestSupportState == RequestSupportStatus.Using;

    /// <summary>
    /// A request without a user is not the player's, for null never equals an id.
    /// </summary>
    private static bool IsOwn(MatchBattleRequestSupportStruct request) =>
        request.AllianceUserStruct?.UserId == PlayerId;
}
