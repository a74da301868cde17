/*
 * Shows one support request and opens the dialog for answering it. SetRequest and SetOwnRequest
 * both draw through Show; only SetRequest also keeps the callbacks, which OnAddAssistane hands on
 * with the stored request to AddAssistanceView.
 */
namespace Vardok.Client.View.Communication;

/// <summary>An ally's request for support with the support it has reached, or the player's own.</summary>
public sealed partial class RequestAssistanceObject : CachedBehaviour
{
    private CustomText allianceNum = null!;
    private CustomText level = null!;
    private CustomText nameText = null!;
    private SceneObject[] gaugeImage = [];
    private CustomButton? assistanceButton;

    private MatchBattleRequestSupportStruct assistance = new();
    private SupportStatus assistanceStatus;
    private Action? reloadAssiastance;
    private Action<string>? createPopup;

    public MatchBattleRequestSupportStruct Assistance => assistance;

    public CustomButton? SendButton => assistanceButton;

    /// <summary>
    /// Despite its name, isSended is true while support may still be sent. The button works only if
    /// that holds and the request has not reached Large: true with Small enables it, true with
    /// Large disables it, and so does false.
    /// </summary>
    public void SetRequest(MatchBattleRequestSupportStruct assist, Action reload, bool isSended, Action<string>? popup)
    {
        (reloadAssiastance, createPopup) = (reload, popup);
        Show(assist);
        if (assistanceButton is not null)
            assistanceButton.Interactable = isSended && assist.SupportState != SupportStatus.Large;
    }

    public void SetOwnRequest(MatchBattleRequestSupportStruct assist) => Show(assist);

    public void OnAddAssistane() =>
        ViewService.Instance.AddView(
            new AddAssistanceView.Context
            {
                AssistanceStruct = assistance,
                ReloadAssistanceList = reloadAssiastance,
                CreteBlackPopup = createPopup,
            }
        );

    /// <summary>
    /// The request must carry an AllianceUserStruct, since rank, level and name come from it. The
    /// status is stored before the gauge is drawn from it.
    /// </summary>
    private void Show(MatchBattleRequestSupportStruct assist)
    {
        assistance = assist;
        assistanceStatus = assist.SupportState;
        var requester = assist.AllianceUserStruct;
        allianceNum.SetTextParams(requester.Ranking);
        level.SetTextParams(requester.Level);
        nameText.SetTextParams(requester.Nickname);
        SetGaugeImage();
    }

    private void SetGaugeImage() => SupportGauge.Draw(gaugeImage, assistanceStatus);
}
