/*
 * Runs a two-step form for founding an alliance, changing its settings, or renaming it together
 * with its settings. A setup method fills the fields, then OnConfirmation moves editState along:
 * the first press locks the fields for review and the second sends them. The answer either hides
 * or closes the form or, for most refusals, unlocks it again through OnChangeDefaultFrame. The
 * flag isRewrite turns the founding steps into the rename, so it has to be set before a setup
 * method runs. SetEventHandler supplies the callbacks through which the owner refreshes, reopens
 * or closes the form.
 */
namespace Vardok.Client.View.Profile;

/// <summary>
/// The form that founds an alliance or changes its settings, in two steps: the player fills it in, then confirms it
/// as it will be sent.
/// </summary>
public sealed partial class AllianceEdit : CachedBehaviour
{
    /// <summary>
    /// Index into FieldLooks for a field that takes input; decisionImage is the one for a locked
    /// field.
    /// </summary>
    private const int selectImage = 0;
    private const int decisionImage = 1;
    private const int createLimitLevel = SharedConfig.MakeAllianceNeedUserLevel;
    /// <summary>
    /// These three index dropDownList, so they have to follow the order in which Build creates the
    /// dropdowns.
    /// </summary>
    private const int dropDownPolicy = 0;
    private const int dropDownLevel = 1;
    private const int dropDownApproval = 2;

    private Dropdown[] dropDownList = [];
    private CustomInputField allianceNameInput = null!;
    private CustomInputField explanatoryText = null!;
    private AllianceEmblem allianceEmblem = null!;
    private ImageSelector emblemBaseImage = null!;
    private SceneObject allianceEmblemButton = null!;
    private CustomText titleText = null!;
    private CustomText titleUnderText = null!;
    private CustomText confirmationText = null!;
    private CustomButton reEditButton = null!;
    private CustomButton confirmButton = null!;
    private TextStyle confirmTextStyle = null!;
    private TextStyle inputTextStyle = null!;
    private int useGold;

    private AllianecEditMode editState;
    private AllianceStruct allianceInfo = new();
    private int emblemNumber = 1;
    private UserStruct? userInfo;
    /// <summary>
    /// While set, the two founding steps serve a rename: no price is shown or checked, the level
    /// rule is off, and the second press runs RewriteAllianceInformation instead of Create.
    /// </summary>
    private bool isRewrite;
    private Action? setupAlliance;
    private Action<bool>? reEdit;
    private Action<string, string?>? createPopup;
    private Action? onClose;

    /// <summary>
    /// Each value says what the next press of the confirm button does. In Confirmation and
    /// ConfirmationCreateAlliance the fields are editable and a press locks them; in Update and
    /// CreateAlliance they are locked and a press sends them. Confirmation leads to Update, and
    /// ConfirmationCreateAlliance to CreateAlliance.
    /// </summary>
    public enum AllianecEditMode
    {
        Confirmation,
        Update,
        ConfirmationCreateAlliance,
        CreateAlliance,
    }

    public AllianecEditMode EditState => editState;

    public bool IsRewrite
    {
        set => isRewrite = value;
    }

    public AllianceStruct AllianceInfo
    {
        set => allianceInfo = value;
    }

    public int EmblemNumeber
    {
        set => emblemNumber = value;
    }

    /// <summary>
    /// Read from the cache on first use and then kept for as long as the form exists.
    /// </summary>
    private UserStruct User => userInfo ??= UserService.Instance.Cache.Get<UserStruct>();

    public void SetEventHandler(
        Action setAlliance,
        Action<bool> reEdit,
        Action<string, string?> createPopup,
        Action close
    ) => (setupAlliance, this.reEdit, this.createPopup, onClose) = (setAlliance, reEdit, createPopup, close);

    /// <summary>
    /// Leaves isRewrite alone, so the owner must have cleared it for a real founding. The state set
    /// on the first line does not last: OnChangeDefaultFrame moves it on to
    /// ConfirmationCreateAlliance, the editable step.
    /// </summary>
    public void SetupCreateAlliance()
    {
        editState = AllianecEditMode.CreateAlliance;
        allianceInfo = new();
        emblemNumber = 1;
        StartRoutine(SetupAllianceImage());
        SetDropDown();
        (allianceNameInput.Text, explanatoryText.Text) = ("", "");
        // Selects the first option of each list, which works only after SetDropDown has filled
        // them.
        foreach (var dropdown in dropDownList)
            dropdown.Value = 0;
        OnChangeDefaultFrame(isCreateAlliance: true);
        titleUnderText.SetTextId(TextId.Friend043);
        OnNameLimit();
    }

    /// <summary>
    /// Fills the form from an existing record, but does not lock or unlock anything; that is left
    /// to OnChangeDefaultFrame. The flag isRewrite decides whether the form then follows the rename
    /// steps or the plain settings steps.
    /// </summary>
    public void SetupDefaultInformation(AllianceStruct allianceInfo)
    {
        editState = isRewrite ? AllianecEditMode.ConfirmationCreateAlliance : AllianecEditMode.Confirmation;
        this.allianceInfo = allianceInfo;
        emblemNumber = (int)allianceInfo.EmblemId;
        titleText.SetTextId(TextId.Friend057);
        titleUnderText.SetTextId(TextId.Friend058);
        allianceNameInput.Text = allianceInfo.Name ?? "";
        StartRoutine(SetupAllianceImage());
        SetDropDown();
        // OnChangeDefaultFrame brings back the plain button face only for the founding steps, so
        // the settings form has to do it here.
        ShowFounding(false);
        // Option 0 stands for value 1, because SetDropDown leaves out the first play style. A
        // PlayStyleId of 3 therefore selects option 2; the requests add the 1 back.
        dropDownList[dropDownPolicy].Value = (int)allianceInfo.PlayStyleId - 1;
        dropDownList[dropDownApproval].Value = (int)allianceInfo.Approval - 1;
        // Looks up the position in the same list of values that fills the dropdown.
        dropDownList[dropDownLevel].Value = Array.IndexOf(
            EnumHelper.GetValues<AllianceLevelConditions>(),
            allianceInfo.LevelConditionsId
        );
        explanatoryText.Text = allianceInfo.Description ?? "";
        foreach (var dropdown in dropDownList)
        {
            dropdown.RefreshShownValue();
            ((CustomText)dropdown.Caption).TextStyle = inputTextStyle;
        }

        OnNameLimit();
    }

    /// <summary>
    /// Makes the form editable again and sets editState to the matching first step, so callers need
    /// not set it themselves. The name is editable only in the founding and rename steps; in the
    /// settings form it stays locked, since the update request carries no name.
    /// </summary>
    public void OnChangeDefaultFrame(bool isCreateAlliance)
    {
        reEditButton.SetActive(false);
        allianceNameInput.SetActive(true);
        if (isCreateAlliance)
        {
            editState = AllianecEditMode.ConfirmationCreateAlliance;
            ShowFounding(false);
            Look(allianceNameInput, editable: true);
            titleText.SetTextId(isRewrite ? TextId.Friend057 : TextId.Friend042);
        }
        else
        {
            editState = AllianecEditMode.Confirmation;
            Look(allianceNameInput, editable: false);
            titleText.SetTextId(TextId.Friend057);
        }

        foreach (var dropdown in dropDownList)
            Look(dropdown, editable: true);
        Look(explanatoryText, editable: true);
        allianceEmblemButton.SetActive(true);
        emblemBaseImage.SelectedIndex = selectImage;
        // Undoes the label that ChangeConfirm puts on the button for the review step.
        confirmationText.SetTextId(TextId.Button089);
    }

    /// <summary>
    /// The flag is stored first because SetupDefaultInformation reads it to choose the state.
    /// </summary>
    public void SetRewriteAllianceInformation(bool isRename, AllianceStruct myAlliance)
    {
        (isRewrite, allianceInfo) = (isRename, myAlliance);
        SetupDefaultInformation(myAlliance);
    }

    /// <summary>
    /// For a founding, the first press turns ConfirmationCreateAlliance into CreateAlliance and
    /// shows the price, and the second starts Create. For settings, the first turns Confirmation
    /// into Update and the second calls UpdateAlliance.
    /// </summary>
    public void OnConfirmation()
    {
        switch (editState)
        {
            case AllianecEditMode.Confirmation:
                ChangeConfirm(isCreateAlliance: false);
                editState = AllianecEditMode.Update;
                break;
            case AllianecEditMode.Update:
                UpdateAlliance();
                break;
            case AllianecEditMode.ConfirmationCreateAlliance:
                // A rename passes false and so gets the same review title and button label as a
                // settings change; a founding keeps its title and shows the price face instead.
                ChangeConfirm(!isRewrite);
                editState = AllianecEditMode.CreateAlliance;
                if (!isRewrite)
                    ShowFounding(true);
                break;
            case AllianecEditMode.CreateAlliance:
                StartRoutine(isRewrite ? RewriteAllianceInformation() : Create());
                break;
        }
    }

    /// <summary>
    /// Only reports to the owner, with false from the founding or rename review and true from the
    /// settings review. Nothing is unlocked until ChangeInfo or OnChangeDefaultFrame is called.
    /// </summary>
    public void OnReEditButton() => reEdit?.Invoke(editState != AllianecEditMode.CreateAlliance);

    public void OnOpenEmblemSelecter() =>
        ViewService.Instance.AddView(
            new EmblemView.Context
            {
                AllianceInfo = allianceInfo,
                EmblemNum = emblemNumber,
                SetEmblemNum = SetEmblemNum,
            }
        );

    /// <summary>The level rule is for founding only, so that a leader below it can still change the settings.</summary>
    public void OnNameLimit() =>
        confirmButton.Interactable =
            allianceNameInput.Text.Length > 0
            && (
                editState is AllianecEditMode.Confirmation or AllianecEditMode.Update
                || isRewrite
                || User.Level >= createLimitLevel
            );

    /// <summary>A description is one paragraph, so a line break typed into it becomes a space.</summary>
    public void OnCheckInputText(InputField input)
    {
        input.Text = LanguageHelper.CheckedInput(input.MultiLine ? input.Text.Replace('\n', ' ') : input.Text);
        // Cleaning may change the length of the name, and assigning the text is not relied on to
        // update the button.
        OnNameLimit();
    }

    public void OpenHelp() =>
        ViewService.Instance.AddView(
            new WebView.Context { DisPlay = WebView.DisPlayMode.Help, HelpMode = WebView.HelpMode.EditAlliance }
        );

    public void UpdateAlliance() => StartRoutine(UpdateInformation());

    /// <summary>
    /// The argument names the form to go back to, not the state that results: CreateAlliance ends
    /// in ConfirmationCreateAlliance and Update ends in Confirmation, both editable.
    /// ConfirmationCreateAlliance has no case and changes nothing.
    /// </summary>
    public void ChangeInfo(AllianecEditMode cs)
    {
        switch (cs)
        {
            case AllianecEditMode.Confirmation:
                editState = AllianecEditMode.Confirmation;
                OnChangeDefaultFrame(isCreateAlliance: false);
                break;
            case AllianecEditMode.CreateAlliance:
                editState = AllianecEditMode.ConfirmationCreateAlliance;
                OnChangeDefaultFrame(isCreateAlliance: true);
                break;
            case AllianecEditMode.Update:
                // The owner's setup runs first, so the frame reset after it has the last word on
                // state and looks.
                setupAlliance?.Invoke();
                OnChangeDefaultFrame(isCreateAlliance: false);
                break;
        }
    }

    public void SetEmblemNum(int num)
    {
        if (emblemNumber <= 0)
            return;
        emblemNumber = num;
        StartRoutine(SetupAllianceImage());
    }

    /// <summary>
    /// Relies on the order of the two faces in Build: child 0 is the plain label, child 1 the one
    /// with the price.
    /// </summary>
    private void ShowFounding(bool isFounding)
    {
        confirmButton.Transform.GetChild(0).SceneObject.SetActive(!isFounding);
        confirmButton.Transform.GetChild(1).SceneObject.SetActive(isFounding);
    }

    /// <summary>
    /// Locks every field for review and offers the way back. It leaves editState alone;
    /// OnConfirmation moves that on after the call.
    /// </summary>
    private void ChangeConfirm(bool isCreateAlliance)
    {
        if (!isCreateAlliance)
        {
            titleText.SetTextId(TextId.Friend056);
            confirmationText.SetTextId(TextId.Friend112);
        }

        foreach (var dropdown in dropDownList)
            Look(dropdown, editable: false);
        reEditButton.SetActive(true);
        Look(explanatoryText, editable: false);
        allianceEmblemButton.SetActive(false);
        emblemBaseImage.SelectedIndex = decisionImage;
        Look(allianceNameInput, editable: false);
    }

    private void Look(Dropdown dropdown, bool editable)
    {
        dropdown.Interactable = editable;
        // Picks the second Image found under the dropdown and hides it while locked, so this
        // depends on the order of images inside the widget.
        dropdown.GetComponentsInChildren<Image>()[1].Enabled = editable;
        ((CustomText)dropdown.Caption).TextStyle = editable ? inputTextStyle : confirmTextStyle;
        dropdown.RefreshShownValue();
    }

    private void Look(CustomInputField input, bool editable)
    {
        input.Interactable = editable;
        input.GetComponent<ImageSelector>()!.SelectedIndex = editable ? selectImage : decisionImage;
        ((CustomText)input.TextComponent).TextStyle = editable ? inputTextStyle : confirmTextStyle;
    }

    private void SetDropDown()
    {
        // The setup methods may run many times on one form, and without clearing, each run would
        // append the options again.
        foreach (var dropdown in dropDownList)
            dropdown.ClearOptions();
        // The first play style is not offered, so option 0 is the second value of the enum.
        // Reading and sending the choice both count on this shift of 1.
        Fill(dropDownPolicy, EnumHelper.GetValues<PlayStyle>().Skip(1).Select(AllianceHelper.GetPlayStyleString));
        Fill(dropDownLevel, EnumHelper.GetValues<AllianceLevelConditions>().Select(AllianceHelper.GetLevelString));
        // Listed by hand so that option 0 is Auto and option 1 is Manual; the order must match the
        // values that Value + 1 is cast to.
        Fill(
            dropDownApproval,
            new[] { AllianceApprovalType.Auto, AllianceApprovalType.Manual }.Select(AllianceHelper.GetAprrovalString)
        );
    }

    private void Fill(int dropdown, IEnumerable<string> textIds) =>
        dropDownList[dropdown].AddOptions(textIds.Select(id => LanguageService.Instance.Text(id)));

    private IEnumerator Create()
    {
        // Too little gold opens the resource check instead, and its callback starts this coroutine
        // from the top, so the gold is compared again before anything is sent.
        if (User.Resource.Gold < useGold)
        {
            ConsumeCheck.ResourceCheck(new ResourceStruct(0, 0, useGold), Transform, () => StartRoutine(Create()));
            yield break;
        }

        // Copied before the inspections, so the text that was inspected is the text that is sent.
        var (name, description) = (allianceNameInput.Text, explanatoryText.Text);
        var (nameId, descriptionId) = ("", "");
        using (ModalService.Instance.ScopeLock())
        {
            // A null inspection id is sent as an empty string.
            yield return TextInspectionService.Instance.Inspect(name, id => nameId = id ?? "");
            yield return TextInspectionService.Instance.Inspect(description, id => descriptionId = id ?? "");
        }

        AllianceStruct? answer = null;
        yield return ModalHelper.WebAPIModalSendCoroutine(
            AllianceStruct.AddAlliancesStructFactory(
                name,
                (EmblemId)emblemNumber,
                (PlayStyle)(dropDownList[dropDownPolicy].Value + 1),
                (AllianceApprovalType)(dropDownList[dropDownApproval].Value + 1),
                (AllianceLevelConditions)(dropDownList[dropDownLevel].Value + 1),
                description,
                nameId,
                descriptionId
            ),
            received => answer = received
        );
        CreateErrorPopup(answer);
    }

    /// <summary>
    /// Inspects only the description, because the settings form cannot change the name.
    /// </summary>
    private IEnumerator UpdateInformation()
    {
        var description = explanatoryText.Text;
        var descriptionId = "";
        using (ModalService.Instance.ScopeLock())
            yield return TextInspectionService.Instance.Inspect(description, id => descriptionId = id ?? "");

        AllianceStruct? answer = null;
        yield return ModalHelper.WebAPIModalSendCoroutine(
            UpdateRequest(description, descriptionId),
            received => answer = received
        );
        CreateErrorPopup(answer);
    }

    /// <summary>A refusal of either request keeps the form and what it holds, and says why.</summary>
    private IEnumerator RewriteAllianceInformation()
    {
        StatusCode? status;
        // One lock spans both inspections and both requests, so it is not released between the
        // rename and the update.
        using (ModalService.Instance.ScopeLock())
        {
            var (name, nameId) = (allianceNameInput.Text, "");
            yield return TextInspectionService.Instance.Inspect(name, id => nameId = id ?? "");
            AllianceStruct? renamed = null;
            yield return WebAPIService.Instance.SendCoroutine(
                AllianceStruct.RenameStructFactory(allianceInfo.AllianceId, name, nameId),
                answer => renamed = answer
            );
            // The settings are sent only after an accepted rename. The second answer then
            // overwrites status, so the single check below covers both requests.
            status = renamed?.StatusCode;
            if (status == StatusCode.Ok)
            {
                var (description, descriptionId) = (explanatoryText.Text, "");
                yield return TextInspectionService.Instance.Inspect(description, id => descriptionId = id ?? "");
                yield return WebAPIService.Instance.SendCoroutine(
                    UpdateRequest(description, descriptionId),
                    answer => status = answer?.StatusCode
                );
            }
        }

        if (status == StatusCode.Ok)
        {
            onClose?.Invoke();
            yield break;
        }

        // A missing answer brings no message, but the form is still unlocked below.
        if (status is not null)
            createPopup?.Invoke(SocialRefusals.TextOf(status), null);
        ChangeInfo(AllianecEditMode.CreateAlliance);
    }

    /// <summary>
    /// Each dropdown counts from 0 and the values sent count from 1, so option 0 goes out as 1 and
    /// option 2 as 3. This holds only while the options stand in the order of the enum values, with
    /// no gaps.
    /// </summary>
    private AllianceStruct UpdateRequest(string description, string descriptionId) =>
        AllianceStruct.UpdateStructFactory(
            allianceInfo.AllianceId,
            (EmblemId)emblemNumber,
            (PlayStyle)(dropDownList[dropDownPolicy].Value + 1),
            (AllianceApprovalType)(dropDownList[dropDownApproval].Value + 1),
            (AllianceLevelConditions)(dropDownList[dropDownLevel].Value + 1),
            description,
            descriptionId
        );

    /// <summary>A refused request goes back to the editable form of the same kind, with what the player typed.</summary>
    private void CreateErrorPopup(AllianceStruct? answer)
    {
        // Without an answer the form stays locked in its review step, where another press sends
        // the same content again.
        if (answer is null)
            return;
        // Read before the cases below, since OnChangeDefaultFrame overwrites editState.
        var isFounding = editState == AllianecEditMode.CreateAlliance;
        switch (answer.StatusCode)
        {
            // Shows the message and leaves the form in its review step, unlike the other refusals.
            case StatusCode.NotLeaveOtherAlliance:
                createPopup?.Invoke(TextId.Friend246, null);
                break;
            case StatusCode.ContainNgWord:
                createPopup?.Invoke(TextId.Friend174, null);
                OnChangeDefaultFrame(isFounding);
                break;
            case StatusCode.Ok:
                if (isFounding)
                    createPopup?.Invoke(TextId.Friend240, null);
                // The answer becomes the current record and the form turns into the settings form
                // of that alliance before it is hidden, so after a founding it no longer stands in
                // the founding steps.
                allianceInfo = answer;
                editState = AllianecEditMode.Confirmation;
                OnChangeDefaultFrame(isCreateAlliance: false);
                setupAlliance?.Invoke();
                SceneObject.SetActive(false);
                break;
            default:
                createPopup?.Invoke(SocialRefusals.TextOf(answer.StatusCode), null);
                OnChangeDefaultFrame(isFounding);
                break;
        }
    }

    private IEnumerator SetupAllianceImage()
    {
        using var modal = ModalService.Instance.ScopeLock();
        // Emblem numbers count from 1. A chosen number of 5 shows emblem 5, while 0 or less falls
        // back to the emblem stored in the record.
        yield return allianceEmblem.SetupAllianceImage(
            emblemNumber >= 1 ? (EmblemId)emblemNumber : allianceInfo.EmblemId
        );
    }
}
