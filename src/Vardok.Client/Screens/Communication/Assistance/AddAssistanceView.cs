/*
 * Lets the player send an ally support and pay for it in gold. The context hands over the request
 * and two callbacks, OnViewDidAdd fills in the sizes, and Choose turns the picked chip into a
 * status, a cost and a ring count held in fields. Confirming opens a cost dialog, whose callback
 * OnRequestSend checks the gold before SendAssistance sends the support. After that a message is
 * shown, the caller's list is reloaded and the view closes. The confirm button stays off until a
 * size with a readable price is chosen.
 */
using System.Globalization;

namespace Vardok.Client.View;

/// <summary>Sends an ally support of a chosen size, for gold.</summary>
public sealed partial class AddAssistanceView : ViewBase
{
    private TextStyle redText = null!;
    private TextStyle whiteText = null!;
    private CustomText assistanceName = null!;
    private CustomText assistanceConfirmText = null!;
    private CustomButton assistanceConfirmButton = null!;
    private SceneObject[] gaugeImage = [];
    /// <summary>
    /// Holds the size chips, not the gauge segments, in the order of Sizes.
    /// </summary>
    private SceneObject[] gaugeButton = [];
    private CustomText[] sizeCostTexts = new CustomText[Sizes.Length];
    private CustomText[] sizeRingTexts = new CustomText[Sizes.Length];

    [NotCloned]
    private MatchBattleRequestSupportStruct assistance = new();

    [NotCloned]
    private Action? reloadAssistanceList;

    [NotCloned]
    private Action<string>? createBlackPopup;

    /// <summary>
    /// Starts as the level the request has reached and becomes the size to send once Choose runs;
    /// SendAssistance sends whatever it holds.
    /// </summary>
    private SupportStatus assistanceStatus;
    private int needResource;
    private int ringNum;

    /// <summary>Each size with the text ids of its ring count and of its gold cost.</summary>
    private static readonly (SupportStatus Size, string RingId, string CostId)[] Sizes =
    [
        (SupportStatus.Small, "AllianceBattle8150", "AllianceBattle8146"),
        (SupportStatus.Meduim, "AllianceBattle8151", "AllianceBattle8147"),
        (SupportStatus.Large, "AllianceBattle8152", "AllianceBattle8148"),
    ];

    private static UserStruct User => UserService.Instance.Cache.Get<UserStruct>();

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        if (viewLoadEvent.GetContext<Context>() is { } context)
            (assistance, reloadAssistanceList, createBlackPopup) = (
                context.AssistanceStruct,
                context.ReloadAssistanceList,
                context.CreteBlackPopup
            );
        for (var i = 0; i < Sizes.Length; i++)
        {
            sizeCostTexts[i].SetTextParams(Price(Sizes[i].CostId) ?? 0);
            sizeRingTexts[i].SetTextParams(Text(Sizes[i].RingId));
        }

        SetRequest(assistance);
    }

    public void OnSetAssistanceSmall(bool isOn) => Choose(isOn, 0);

    public void OnSetAssistanceMeduim(bool isOn) => Choose(isOn, 1);

    public void OnSetAssistanceLarge(bool isOn) => Choose(isOn, 2);

    public void OnSetConfirmWindow() =>
        Dialogs.Open(
            new ConfirmView.CostContext
            {
                IconType = ResourceIcon.IconTypes.Gold,
                Cost = needResource.ToString("n0", CultureInfo.InvariantCulture),
                CostTextStyle = CostStyle(),
                CloseEnable = true,
                OnCost = OnRequestSend,
            },
            Text(TextId.Friend214),
            Text(TextId.Friend227, assistance.AllianceUserStruct.Nickname, ringNum)
        );

    public void OnClose() => ViewService.Instance.RemoveView(this);

    private void SetRequest(MatchBattleRequestSupportStruct request)
    {
        assistanceName.SetTextParams(request.AllianceUserStruct?.Nickname ?? "");
        assistanceConfirmText.SetTextParams(0);
        // Turned off before the range check below, so an unknown state also leaves nothing to
        // confirm until a size is chosen.
        assistanceConfirmButton.Interactable = false;
        assistanceStatus = request.SupportState;
        if (assistanceStatus is < SupportStatus.No or > SupportStatus.Large)
            return;
        Communication.SupportGauge.Draw(gaugeImage, assistanceStatus);
        // Each level reached hides one chip from the right: with reached 1, i < 3 - 1 keeps the
        // first two chips; with 3, none remain.
        var reached = (int)assistanceStatus;
        for (var i = 0; i < gaugeButton.Length; i++)
            gaugeButton[i].SetActive(i < gaugeButton.Length - reached);
    }

    private void Choose(bool isOn, int index)
    {
        // An exclusive group may report one chip off and another on; acting on the on call alone
        // makes their order irrelevant.
        if (!isOn)
            return;
        assistanceStatus = Sizes[index].Size;
        ringNum = Price(Sizes[index].RingId) ?? 0;
        SetNeedsResourceText(Sizes[index].CostId);
    }

    /// <summary>A price that is not a plain number shows nothing to pay and cannot be sent.</summary>
    private void SetNeedsResourceText(string id)
    {
        var price = Price(id);
        // Set before CostStyle runs, which compares the player's gold with this field. An
        // unreadable price gives 0 here, but it is the null, not the 0, that turns the button off
        // below, so a price of "0" can be sent.
        needResource = price ?? 0;
        assistanceConfirmText.TextStyle = CostStyle();
        assistanceConfirmText.SetTextParams(needResource);
        assistanceConfirmButton.Interactable = price is not null;
    }

    /// <summary>The prices and ring counts live in the text table, as plain numbers.</summary>
    private static int? Price(string id) =>
        int.TryParse(Text(id), NumberStyles.Integer, CultureInfo.InvariantCulture, out var price) ? price : null;

    /// <summary>
    /// Red only when gold is short: 500 gold against a cost of 500 gives white, 499 gives red.
    /// </summary>
    private TextStyle CostStyle() => User.Resource.Gold < needResource ? redText : whiteText;

    private void OnRequestSend(ConfirmView dialog)
    {
        // Checked first, because a cost above the maximum is refused whatever gold is held: with a
        // maximum of 1000, a cost of 1200 shows the message and closes the view. Without a popup
        // callback the checks below decide.
        if (needResource > User.ResourceMax.Gold && createBlackPopup is not null)
        {
            createBlackPopup(TextId.Construction027);
            OnClose();
        }
        else if (User.Resource.Gold >= needResource)
            StartRoutine(SendAssistance());
        else
            ConsumeCheck.ResourceCheck(
                new ResourceStruct
                {
                    Oil = 0,
                    Metal = 0,
                    Gold = needResource,
                },
                dialog.Transform,
                () => StartRoutine(SendAssistance())
            );
    }

    private IEnumerator SendAssistance()
    {
        // Stays null when no answer is delivered, and CreateTextPopup then uses its default text.
        MatchBattleRequestSupportAndUserSupportStruct? answer = null;
        yield return ModalHelper.WebAPIModalSendCoroutine(
            MatchBattleRequestSupportAndUserSupportStruct.SupportFactory(
                assistance.AllianceUserStruct.UserId,
                assistanceStatus
            ),
            received => answer = received
        );
        CreateTextPopup(answer?.StatusCode);
        reloadAssistanceList?.Invoke();
        OnClose();
    }

    private void CreateTextPopup(StatusCode? status) =>
        createBlackPopup?.Invoke(
            status switch
            {
                StatusCode.Ok => TextId.Friend234,
                StatusCode.MaxSupport => TextId.Friend255,
                _ => TextId.AllianceBattle115,
            }
        );

    private static string Text(string id, params object[] parameters) => LanguageService.Instance.Text(id, parameters);

    public sealed class Context : ViewContext
    {
        public MatchBattleRequestSupportStruct AssistanceStruct { get; set; } = new();

        public Action? ReloadAssistanceList { get; set; }

        public Action<string>? CreteBlackPopup { get; set; }
    }
}
