/*
 * Shows one alliance with its members and lets the player leave it. DisplayAlliance and
 * DisplayOtherAlliance both lead to Show, which stores the record in allianceInfo, fills the texts
 * and starts one coroutine for the members and one for the emblem; both read that field. A null
 * record makes DisplayAlliance start ReloadAllianceInfo, which hands its answer back to
 * DisplayAlliance. SetEventHandler belongs before DisplayAlliance, since callbacks that are still
 * null are skipped without a message.
 */
using System.Globalization;

namespace Vardok.Client.View.Profile;

/// <summary>One alliance with its members: the player's own in the profile's alliance tab, or any on an outsider's page.</summary>
public sealed partial class AllianceDetail : CachedBehaviour
{
    private CustomText alliaceName = null!;
    private CustomText allianceMemberNum = null!;
    private CustomText allianceRanking = null!;
    private CustomText allianceBattleEvaluationText = null!;
    private CustomText explanatoryText = null!;
    private SceneObject noRulesText = null!;
    private CustomText allianceRank = null!;
    private CustomText alliancePolicy = null!;
    private CustomText joinLevel = null!;
    private CustomText joinAccept = null!;
    private BattleLog battleLog = null!;
    private AllianceEmblem allianceEmblem = null!;
    private AllianceMemberObj memberObj = null!;
    private Transform memberObjGroup = null!;
    private Transform popupPoint = null!;
    private SceneObject? allianceEditButton;
    private CustomText? allianceLeaveButtonText;

    /// <summary>
    /// Starts as a blank record rather than null, so the setup methods and the leader checks can
    /// read it without a null test.
    /// </summary>
    private AllianceStruct allianceInfo = new();
    private AllianceUserList allianceMembers = new();
    private UserStruct userInfo = new();
    private Action? moveEditAlliane;
    private Action<OtherUserStruct>? callOtherUser;
    private Action<string, string?>? createPopup;

    /// <summary>Set while an empty answer is being reloaded, so that a second empty one ends the reloading.</summary>
    private bool isReloading;

    public AllianceStruct AllianceInfo => allianceInfo;

    public void SetEventHandler(
        Action? moveEdit,
        Action<OtherUserStruct>? callOtherUser,
        Action<string, string?>? createPopup
    ) => (moveEditAlliane, this.callOtherUser, this.createPopup) = (moveEdit, callOtherUser, createPopup);

    /// <summary>An empty record reloads the player's own alliance once; one that is gone sends the player to the profile.</summary>
    public void DisplayAlliance(AllianceStruct? allianceInfo)
    {
        // With fewer than two members the button gets a different label, in line with
        // OnAllianceLeave, where a leader who is the last member dissolves the alliance. The label
        // is null on an outsider's page.
        if (allianceInfo is not null && allianceLeaveButtonText is not null)
            allianceLeaveButtonText.SetTextId(allianceInfo.MemberCount < 2 ? TextId.Button165 : TextId.Button095);
        userInfo = UserService.Instance.Cache.Get<UserStruct>();
        if (allianceInfo != null)
        {
            isReloading = false;
            Show(allianceInfo!);
        }
        else if (!isReloading)
        {
            isReloading = true;
            StartRoutine(ReloadAllianceInfo(userInfo.AllianceId));
        }
        else
        {
            isReloading = false;
            createPopup?.Invoke(TextId.Popup099, "");
            moveEditAlliane?.Invoke();
        }

        // Only the leader gets the edit button. The test reads the field, not the parameter of the
        // same name, because the parameter may be null here while the field still holds a record.
        allianceEditButton?.SetActive(this.allianceInfo.LeaderUserId == userInfo.UserId);
    }

    /// <summary>
    /// Needs a record, as nothing is reloaded here. It replaces two of the three callbacks and
    /// leaves moveEditAlliane as it was.
    /// </summary>
    public void DisplayOtherAlliance(
        AllianceStruct allianceInfo,
        Action<OtherUserStruct>? callOther,
        Action<string, string?>? popup
    )
    {
        (callOtherUser, createPopup) = (callOther, popup);
        userInfo = UserService.Instance.Cache.Get<UserStruct>();
        Show(allianceInfo);
    }

    public IEnumerator ReloadAllianceInfo(long allianceId)
    {
        // An id of 0 or below stands for no alliance: nothing is requested and a blank record is
        // displayed.
        if (allianceId > 0)
        {
            // An answer that is null or not Ok is replaced by a blank record, so the previous
            // alliance's data is not shown as if it were fresh.
            yield return WebAPIService.Instance.SendCoroutine(
                AllianceStruct.GetStructFactory(allianceId),
                answer => allianceInfo = answer is { StatusCode: StatusCode.Ok } ? answer : new()
            );
            userInfo = UserService.Instance.Cache.Get<UserStruct>();
        }
        else
        {
            allianceInfo = new();
        }

        DisplayAlliance(allianceInfo);
    }

    public void OnClearPopup() => popupPoint.DestroyChildren();

    public void OnAllianceLeave()
    {
        OnClearPopup();
        var text = LanguageService.Instance;
        // Decided before the player confirms and passed on to Leave, so the closing message
        // matches the question that was answered. A leader with MemberCount 1 dissolves the
        // alliance; a leader with 3 members, or anyone else, just leaves it.
        var isDissolution = allianceInfo.LeaderUserId == userInfo.UserId && allianceInfo.MemberCount <= 1;
        var (title, body) = isDissolution ? (TextId.Friend139, TextId.Friend140) : (TextId.Friend136, TextId.Friend137);
        ViewService.Instance.AddView(
            new ConfirmView.YesNoContext
            {
                Title = text.Text(title),
                Body = text.Text(body),
                OnYes = _ => StartRoutine(Leave(isDissolution)),
            }
        );
    }

    public void OpenHelp() =>
        ViewService.Instance.AddView(
            new WebView.Context { DisPlay = WebView.DisPlayMode.Help, HelpMode = WebView.HelpMode.Alliance }
        );

    private void Show(AllianceStruct alliance)
    {
        // Must come before the calls below, which take no record and read this field.
        allianceInfo = alliance;
        SetupAllianceInfo();
        StartRoutine(SetupAllianceMember());
        StartRoutine(SetupAllianceImage());
    }

    private void SetupAllianceInfo()
    {
        // A ranking of 0 or less shows a fixed text in place of a number.
        allianceRanking.SetTextParams(
            allianceInfo.AllianceRanking > 0
                ? allianceInfo.AllianceRanking.ToString(CultureInfo.InvariantCulture)
                : LanguageService.Instance.Text(TextId.Common050)
        );
        alliaceName.SetTextParams(allianceInfo.Name ?? "");
        allianceBattleEvaluationText.SetTextParams(allianceInfo.TotalStar);
        allianceMemberNum.SetTextParams(allianceInfo.MemberCount, allianceInfo.MaxMemberCount);
        explanatoryText.SetTextParams(allianceInfo.Description ?? "");
        // A null description and an empty one both bring up the notice.
        noRulesText.SetActive(string.IsNullOrEmpty(allianceInfo.Description));
        battleLog.SetBattleLogObj(allianceInfo);
        allianceRank.SetTextId(AllianceHelper.GetAllianceRankString(allianceInfo.AllianceRank));
        alliancePolicy.SetTextId(AllianceHelper.GetPlayStyleString(allianceInfo.PlayStyleId));
        joinLevel.SetTextId(AllianceHelper.GetLevelString(allianceInfo.LevelConditionsId));
        joinAccept.SetTextId(AllianceHelper.GetAprrovalString(allianceInfo.Approval));
    }

    private IEnumerator SetupAllianceImage()
    {
        using var modal = ModalService.Instance.ScopeLock();
        yield return allianceEmblem.SetupAllianceImage(allianceInfo.EmblemId);
    }

    private IEnumerator SetupAllianceMember()
    {
        using var modal = ModalService.Instance.ScopeLock();
        // The old rows go before the request is sent, so another alliance's members are not on
        // screen while the answer is awaited.
        memberObjGroup.DestroyChildren();
        // A null answer becomes an empty list, and the loop below then adds no rows.
        yield return ModalHelper.WebAPIModalSendCoroutine(
            AllianceUserList.GetFactory(allianceInfo.AllianceId),
            answer => allianceMembers = answer ?? new()
        );
        // Lowest ranking number first; OrderBy is stable, so members with equal rankings keep the
        // order of the answer.
        foreach (var member in allianceMembers.ListData.OrderBy(member => member.Ranking))
        {
            var row = memberObj.CloneObject(memberObjGroup);
            // The template is hidden, so its copy has to be switched on.
            row.SetActive(true);
            row.SetAlliance(allianceInfo, popupPoint, member, Reload, callOtherUser, createPopup);
        }
    }

    /// <summary>
    /// Handed to each member row, so that a row can have the whole alliance fetched and drawn
    /// again.
    /// </summary>
    private void Reload(long allianceId) => StartRoutine(ReloadAllianceInfo(allianceId));

    /// <summary>Only a withdrawal that the server has made takes the alliance buildings down and says the player left.</summary>
    private IEnumerator Leave(bool isDissolution)
    {
        // Stays null if no answer arrives, which counts as a refusal below.
        StatusCode? status = null;
        yield return ModalHelper.WebAPIModalSendCoroutine(
            AllianceStruct.WithdrawalAlliancesStructFactory(allianceInfo.AllianceId),
            answer => status = answer?.StatusCode
        );
        if (status != StatusCode.Ok)
        {
            createPopup?.Invoke(SocialRefusals.TextOf(status), "");
            yield break;
        }

        if (MapManager.Valid)
        {
            // ToList finishes reading BuildingList before the first building is removed from the
            // map.
            var allianceBuildings = MapManager
                .Instance.BuildingList.Where(building => building.Data.IsAllianceBuilding)
                .ToList();
            if (allianceBuildings.Count > 0)
                createPopup?.Invoke(TextId.Popup089, "");
            allianceBuildings.ForEach(MapManager.Instance.RemoveBuilding);
        }

        moveEditAlliane?.Invoke();
        createPopup?.Invoke(isDissolution ? TextId.Friend141 : TextId.Friend138, "");
    }
}
