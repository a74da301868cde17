/*
 * Switches the alliance tab between two child panels, the detail panel and the edit form, both
 * built hidden. SetInitialization has to run first, because it stores the host's callbacks and
 * connects the panels to them. SetAllianceInformation and ReNameAlliance fetch the alliance into a
 * shared field through LoadAlliance, then show a panel or, on a failed status, raise a message and
 * call the host's changeProfile callback. CreateAlliance and ChangeEditAlliance swap the panels
 * without fetching.
 */
namespace Vardok.Client.View.Profile;

/// <summary>The profile's alliance tab: the player's own alliance, or the form that founds or changes one.</summary>
public sealed class AllianceManagement : CachedBehaviour
{
    private AllianceEdit allianceEdit = null!;
    private AllianceDetail allianceDetail = null!;

    private AllianceStruct alliance = new();
    /// <summary>
    /// Set only by ReNameAlliance. While it is true, ReEditAlliance takes the rename route whatever
    /// its argument says; a call to ReNameAlliance(false) clears it.
    /// </summary>
    private bool isReName;
    private Action<bool>? backFunction;
    private Action<string, string?>? createPopup;
    private Action? changeActiveTab;

    public static AllianceManagement Build() =>
        Widget<AllianceManagement>(tab =>
            Box(
                    (tab.allianceDetail = AllianceDetail.Build(ownAlliance: true, () => tab.ReEditAlliance(true)))
                        .RectTransform.Fill()
                        .Hidden(),
                    (tab.allianceEdit = AllianceEdit.Build()).RectTransform.Fill().Hidden()
                )
                .Named(nameof(AllianceManagement))
        );

    public void SetInitialization(
        Action close,
        Action<bool> back,
        Action<OtherUserStruct> callOther,
        Action<string, string?> createPopup,
        Action changeProfile
    )
    {
        (backFunction, this.createPopup, changeActiveTab) = (back, createPopup, changeProfile);
        allianceDetail.SetEventHandler(changeProfile, callOther, createPopup);
        allianceEdit.SetEventHandler(SetupAlliance, ChangeEditAlliance, createPopup, close);
    }

    public IEnumerator SetAllianceInformation()
    {
        // The answer fills the alliance field during this wait, so the status may only be read
        // afterwards; before that the field still holds the previous record.
        yield return LoadAlliance();
        if (alliance.StatusCode == StatusCode.Ok)
        {
            ClearPopup();
            backFunction?.Invoke(false);
            allianceEdit.SetActive(false);
            allianceDetail.SetActive(true);
            allianceDetail.DisplayAlliance(alliance);
        }
        else
        {
            allianceDetail.SetActive(false);
            ShowErrorPopup(alliance.StatusCode);
            changeActiveTab?.Invoke();
        }
    }

    public void SetupAlliance() => StartRoutine(SetAllianceInformation());

    public void CreateAlliance()
    {
        backFunction?.Invoke(false);
        allianceDetail.SetActive(false);
        allianceEdit.SetActive(true);
        allianceEdit.SetupCreateAlliance();
    }

    public void ReEditAlliance(bool isExistAlliance)
    {
        if (isReName)
        {
            StartRoutine(ReNameAlliance(true));
            return;
        }

        ChangeEditAlliance(isExistAlliance);
        // The form is filled from the record of the last load, without a new request, so a call
        // with true relies on an earlier load.
        if (isExistAlliance)
            allianceEdit.SetupDefaultInformation(alliance);
    }

    public IEnumerator ReNameAlliance(bool canRename)
    {
        isReName = canRename;
        yield return LoadAlliance();
        allianceDetail.SetActive(false);
        if (alliance.StatusCode != StatusCode.Ok)
        {
            ShowErrorPopup(alliance.StatusCode);
            changeActiveTab?.Invoke();
            yield break;
        }

        allianceEdit.SetActive(true);
        backFunction?.Invoke(false);
        // A rename asks for the create frame although the alliance exists, while
        // ChangeEditAlliance(true) asks for the other frame.
        allianceEdit.OnChangeDefaultFrame(isCreateAlliance: canRename);
        allianceEdit.IsRewrite = canRename;
        allianceEdit.AllianceInfo = alliance;
        allianceEdit.SetupDefaultInformation(alliance);
    }

    public void ChangeEditAlliance(bool isExistAlliance)
    {
        allianceDetail.SetActive(false);
        allianceEdit.SetActive(true);
        backFunction?.Invoke(isExistAlliance);
        allianceEdit.OnChangeDefaultFrame(isCreateAlliance: !isExistAlliance);
    }

    public void ClearPopup() => allianceDetail.OnClearPopup();

    public void ActiveAllianceInfo()
    {
        backFunction?.Invoke(false);
        // While the form is in either of its two creating modes it stays on screen, and only the
        // back callback above has run.
        if (
            allianceEdit.EditState
            is AllianceEdit.AllianecEditMode.ConfirmationCreateAlliance
                or AllianceEdit.AllianecEditMode.CreateAlliance
        )
            return;
        allianceDetail.SetActive(true);
        allianceEdit.ChangeInfo(AllianceEdit.AllianecEditMode.Confirmation);
        allianceEdit.SetActive(false);
    }

    /// <summary>
    /// The alliance id is read from the cached user at each call, so a later load follows a change
    /// of alliance in the cache. A null answer becomes a record with status NoAlliance, which lets
    /// the callers test StatusCode without a null check.
    /// </summary>
    private IEnumerator LoadAlliance() =>
        WebAPIService.Instance.SendCoroutine(
            AllianceStruct.GetStructFactory(UserService.Instance.Cache.Get<UserStruct>().AllianceId),
            answer => alliance = answer ?? new() { StatusCode = StatusCode.NoAlliance }
        );

    /// <summary>An alliance that is gone says so; any other failure shows the band without a message.</summary>
    private void ShowErrorPopup(StatusCode code) =>
        createPopup?.Invoke(code == StatusCode.NoAlliance ? TextId.Popup099 : "", null);
}
