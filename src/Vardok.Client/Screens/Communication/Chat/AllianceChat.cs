/*
 * Shows the alliance's chat and sends the player's lines. SetAllianceDisplay, called when the tab
 * is opened, picks the column to show and has the alliance's record loaded. Pushed lines arrive in
 * SetLog, which SetChatReceiver registers once; CreateLog turns each accepted one into a row and
 * SetAdjustmentObject then trims the list. OnSubmit only sends and adds no row itself.
 */
namespace Vardok.Client.View.Communication;

/// <summary>
/// The chat of the player's alliance: its history, newest at the top, and every line the server sends while the
/// window lives, whichever tab is shown.
/// </summary>
public sealed partial class AllianceChat : CachedBehaviour
{
    private SceneObject allianceJoin = null!;
    private SceneObject allianceOut = null!;
    private Transform chatTranform = null!;
    private Scrollbar scrollbar = null!;
    private CustomInputField input = null!;
    private ChatObject chatObject = null!;
    private ChatObject systemObject = null!;
    private AllianceEmblem allianceImage = null!;
    private CustomText allianceName = null!;
    /// <summary>
    /// The number of rows that SetAdjustmentObject leaves after a pushed line.
    /// </summary>
    private int maxChatLogCount = 50;

    private ChatList chatList = new();
    /// <summary>
    /// Replaced by SetAllianceInfo when the server answers; OnSubmit takes the alliance id of a
    /// sent line from it.
    /// </summary>
    private AllianceStruct alliance = new();

    /// <summary>The alliance that the rows belong to; another one's lines go when the player changes alliance.</summary>
    private long shownAllianceId;

    /// <summary>
    /// Registers on the window's receiver instead of one of its own, so lines arrive while the tab
    /// is hidden. Each call adds a further receiver for SetLog, so call it once per window. It ends
    /// without waiting for anything.
    /// </summary>
    public IEnumerator SetChatReceiver(SceneObject view)
    {
        view.GetComponent<WebAPIReceiver>()!.AddReceiver(new WebAPIService.TypeReceiver<ChatStruct>(SetLog));
        yield break;
    }

    public void SetAllianceDisplay()
    {
        var user = UserService.Instance.Cache.Get<UserStruct>();
        if (user.AllianceId <= 0)
        {
            allianceJoin.SetActive(false);
            allianceOut.SetActive(true);
            return;
        }

        // shownAllianceId starts at 0 and this point is reached only with a positive id, so the
        // first display also passes here. Opening the tab again in the same alliance keeps its
        // rows.
        if (user.AllianceId != shownAllianceId)
        {
            chatList = new();
            chatTranform.DestroyChildren();
            shownAllianceId = user.AllianceId;
        }

        // The name stays hidden until SetAllianceInfo has the record, so a former alliance's name
        // is not shown meanwhile.
        allianceName.SetActive(false);
        allianceJoin.SetActive(true);
        allianceOut.SetActive(false);
        StartRoutine(SetAllianceInfo());
        StartRoutine(LoadChatList());
    }

    public void OnSubmit()
    {
        // The check can change the text, so it has to come before the test for an empty line.
        OnCheckInputText(input);
        if (input.Text.Length == 0)
            return;
        WebAPIService.Instance.SendAsync(
            ChatStruct.SayAllianceChatStructFactory(UserService.Instance.UserId, input.Text, alliance.AllianceId)
        );
        input.Text = "";
        // Enter gives up the field's focus, as it ends a form; in a chat the next line follows.
        input.Focus();
    }

    public void OnCheckInputText(InputField field) => field.Text = LanguageHelper.CheckedInput(field.Text);

    public void OnOpenAllianceDetail()
    {
        if (UserService.Instance.Cache.Get<UserStruct>().AllianceId > 0)
            ViewService.Instance.AddView(new ProfileView.Context { DisplayMode = ProfileView.DisplayMode.Alliance });
    }

    public void OpenAllianceSearch() =>
        ViewService.Instance.AddView(new ProfileView.Context { DisplayMode = ProfileView.DisplayMode.SearchAlliance });

    /// <summary>
    /// An AcceptMessage answer makes no row. Other codes reach SetMessage, which lets two of them
    /// through.
    /// </summary>
    private void SetLog(ChatStruct log)
    {
        if (log.StatusCode == StatusCode.AcceptMessage)
            return;
        SetMessage(log);
        SetAdjustmentObject();
    }

    private void SetMessage(ChatStruct log)
    {
        if (log.StatusCode is StatusCode.Ok or StatusCode.ContainNgWord)
            CreateLog(log, isAddlog: true);
    }

    /// <summary>A pushed line goes to the top; the history is laid out top down as it is given.</summary>
    private void CreateLog(ChatStruct log, bool isAddlog)
    {
        var isSystem = log.SendType == ChatTypeEnum.System;
        // The template is hidden and so is its clone, which is why the row has to be activated.
        var row = (isSystem ? systemObject : chatObject).CloneObject(chatTranform);
        row.SetActive(true);
        // The chat's own rectangle is the frame in which a row later tests whether it is in view.
        var frame = RectTransform;
        if (isSystem)
            row.SetNgTexts(log, frame);
        else
            row.SetChatTexts(log, frame);
        if (isAddlog)
            row.Transform.SetAsFirstSibling();
    }

    private void SetAdjustmentObject()
    {
        // Pushed rows enter at the top, so the last child is the one to drop: with 51 rows, index
        // 50 goes. DestroyNow matters, because the loop ends only when ChildCount falls at once.
        while (chatTranform.ChildCount > maxChatLogCount)
            chatTranform.GetChild(chatTranform.ChildCount - 1).SceneObject.DestroyNow();
    }

    private IEnumerator SetAllianceInfo()
    {
        var user = UserService.Instance.Cache.Get<UserStruct>();
        // A missing answer becomes an empty record, so the lines below can read it without a null
        // test.
        yield return ModalHelper.WebAPIModalSendCoroutine(
            AllianceStruct.GetStructFactory(user.AllianceId),
            answer => alliance = answer ?? new()
        );
        yield return allianceImage.SetupAllianceImage(alliance.EmblemId);
        allianceName.SetActive(true);
        allianceName.SetTextParams(alliance.Name ?? "");
    }

    private IEnumerator LoadChatList()
    {
        if (chatList != null)
            yield break;
        yield return ModalHelper.WebAPIModalSendCoroutine(
            ChatList.GetChatLogStructFactory(UserService.Instance.UserId, ChatTypeEnum.Group),
            answer => chatList = answer ?? new()
        );
        CreateAllianeChat();
    }

    private void CreateAllianeChat()
    {
        scrollbar.Value = 1;
        chatTranform.DestroyChildren();
        InstanceChatObject();
    }

    private void InstanceChatObject()
    {
        // CreateLog appends these rows, so the newest must come first: times 10, 30, 20 give rows
        // 30, 20, 10.
        foreach (var record in chatList.ListData.OrderByDescending(record => record.Timestamp))
            CreateLog(record, isAddlog: false);
    }
}
