/*
 * Shows the missions of one category as rows cloned from a template, using the last good server
 * answer, which is kept in missionStruct. A category or footer choice goes through Build, which
 * replaces the running list routine with a new one; that routine reloads, clears the old rows and
 * then adds the new ones. Each reload also recomputes the notice badges. Rows in progress receive
 * ReloadMission as their callback, which reloads again and moves the row on to the next link of
 * its chain.
 */
namespace Vardok.Client.View;

/// <summary>The list of missions and their rewards: one category at a time, those in progress or those completed.</summary>
public sealed partial class MissionView : ViewBase
{
    private MissionObject missionObject = null!;
    private Transform missionRoot = null!;
    private CustomToggle inProgressButton = null!;
    private CustomToggle completeButton = null!;
    private TabHeader categoryTabs = null!;
    private SceneObject mainNotice = null!;
    private SceneObject dailyNotice = null!;
    private SceneObject weeklyNotice = null!;
    private Scrollbar scrollbar = null!;
    private Transform animatorTransform = null!;
    private CustomText emptyText = null!;

    private MissionCategory category = MissionCategory.Main;
    /// <summary>
    /// Null until the first successful answer; readers then fall back to empty lists.
    /// </summary>
    private UserMissionStruct? missionStruct;
    /// <summary>
    /// Scratch list for the main badge, refilled by SettingMainMission on each CheckNotice. The
    /// rows on screen come from InProgress instead.
    /// </summary>
    private readonly List<UserMissionStatusStruct> nowMission = [];

    /// <summary>The list being built; a newer build stops it, so two never fill the list together.</summary>
    private Routine? building;

    public MissionCategory Category => category;

    public IReadOnlyList<MissionObject> Rows =>
        [
            .. missionRoot
                .Children.Where(child => child.SceneObject.ActiveSelf)
                .Select(child => child.GetComponent<MissionObject>()!)
                .Where(row => row != null),
        ];

    public bool IsBuilding => building is { IsRunning: true };

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent) => OnCreateInProgressMission(0);

    /// <summary>
    /// The index is that of the category tab. Choosing a category returns the footer to the tab of
    /// missions in progress.
    /// </summary>
    public void OnCreateInProgressMission(int i)
    {
        ChangeProgress();
        PreparationForDisplay(i);
        Build(CreateInProgressMission());
    }

    /// <summary>
    /// PreparationForDisplay turns the in-progress toggle on, so the two toggles must be flipped
    /// after it, not before.
    /// </summary>
    public void OnCreateCompleteMission(int i)
    {
        ChangeProgress();
        PreparationForDisplay(i);
        inProgressButton.SetIsOnWithoutNotify(false);
        completeButton.SetIsOnWithoutNotify(true);
        Build(CreateCompleteMission());
    }

    public void OnFooterCreateInProgress()
    {
        // A toggle also reports being switched off; without this check, leaving the tab would
        // start a build of the list being left.
        if (!inProgressButton.IsOn)
            return;
        ChangeProgress();
        Build(CreateInProgressMission());
    }

    public void OnFooterCreateComplete()
    {
        if (!completeButton.IsOn)
            return;
        ChangeProgress();
        Build(CreateCompleteMission());
    }

    public void ChangeProgress() => scrollbar.Value = 1;

    /// <summary>
    /// The toggles are set without notifying, because their callbacks would start a build of their
    /// own beside the one the caller starts. An index other than 1 or 2 falls back to the main
    /// category and tab 0.
    /// </summary>
    public void PreparationForDisplay(int i)
    {
        inProgressButton.SetIsOnWithoutNotify(true);
        completeButton.SetIsOnWithoutNotify(false);
        category = i switch
        {
            2 => MissionCategory.Weekly,
            1 => MissionCategory.Daily,
            _ => MissionCategory.Main,
        };
        categoryTabs.SelectedIndex = i is 1 or 2 ? i : 0;
    }

    /// <summary>
    /// An answer that is missing or not Ok leaves the previous missionStruct in place, so lists and
    /// badges are then drawn from the older data.
    /// </summary>
    public IEnumerator ReloadInformation()
    {
        yield return WebAPIService.Instance.SendCoroutine(
            UserMissionStruct.GetFactory(),
            answer =>
            {
                if (answer is { StatusCode: StatusCode.Ok })
                    missionStruct = answer;
            }
        );
        CheckNotice();
    }

    public IEnumerator CreateInProgressMission()
    {
        using var modal = ModalService.Instance.ScopeLock();
        yield return ReloadInformation();
        // Cleared only after the reload, so the old rows stay on screen while the request runs.
        ClearObject();
        var missions = InProgress(missionStruct?.Statuses.ListData ?? [], category);
        emptyText.SetTextId(TextId.Mission009);
        yield return CoroutineHelper.ListProcessCoroutine(
            missions,
            mission => NewRow().Setup(mission, ReloadMission, animatorTransform)
        );
    }

    public IEnumerator CreateCompleteMission()
    {
        yield return ReloadInformation();
        ClearObject();
        var records = missionStruct?.Records.ListData ?? [];
        // Completed beginner missions have no tab of their own: they come first under the main
        // category, and the other categories list just their own records.
        var shown = (category == MissionCategory.Main ? records.Where(IsBeginner) : [])
            .Concat(records.Where(record => record.MissionCategory == category))
            .ToList();
        emptyText.SetTextId(TextId.Mission010);
        foreach (var record in shown)
            NewRow().Setup(record);
    }

    /// <summary>The rows of the list in progress: of the main category one per chain, its lowest unclaimed link, beginner chains first.</summary>
    public static List<UserMissionStatusStruct> InProgress(
        IReadOnlyList<UserMissionStatusStruct> statuses,
        MissionCategory category
    )
    {
        if (category is MissionCategory.Daily or MissionCategory.Weekly)
            return [.. statuses.Where(status => status.MissionCategory == category && !status.Confirmed)];
        // With links 1 (claimed), 2 and 3 in a chain, the filter drops 1 and the minimum picks 2,
        // so link 3 stays out of sight until 2 is claimed. GroupBy keeps the order in which groups
        // first appear, which is why the beginner statuses are put in front before grouping.
        return
        [
            .. statuses
                .Where(IsBeginner)
                .Concat(statuses.Where(status => status.MissionCategory == MissionCategory.Main))
                .Where(status => !status.Confirmed)
                .GroupBy(status => status.GroupId)
                .Select(chain => chain.First(status => status.GroupIndex == chain.Min(link => link.GroupIndex)))
                .Where(status => status != null),
        ];
    }

    public IEnumerator ResetMission(UserMissionStatusStruct status, MissionObject row)
    {
        // The reload must come first, as Successor searches the fresh statuses. A rebuild may
        // clear the row during the wait, hence the check after it.
        yield return ReloadInformation();
        if (row == null)
            yield break;
        row.Setup(Successor(status), null, animatorTransform);
    }

    /// <summary>A claim the server refused leaves the mission where it was: the row shows it as it now stands.</summary>
    public IEnumerator RefreshMission(UserMissionStatusStruct status, MissionObject row)
    {
        yield return ReloadInformation();
        if (row == null)
            yield break;
        // Looks the mission up again by id. If it is still unclaimed the row keeps it, with its
        // callback; if it is claimed or gone from the list, the row moves on to the next link.
        var current = missionStruct?.Statuses.ListData.Find(mission => mission.MissionId == status.MissionId);
        if (current is { Confirmed: false })
            row.Setup(current, ReloadMission, animatorTransform);
        else
            row.Setup(Successor(status), null, animatorTransform);
    }

    public void ClearObject()
    {
        // Destroyed rows stay until the end of the frame; hidden at once, they neither count nor show. The effect of
        // a claim whose row goes with them goes too.
        foreach (var child in missionRoot.Children.Concat(animatorTransform.Children).ToList())
        {
            child.SceneObject.SetActive(false);
            child.SceneObject.Destroy();
        }
    }

    /// <summary>
    /// Collects what may light the main badge: the lowest unclaimed link of each main chain, and a
    /// single beginner mission, the one with the lowest GroupIndex among all unclaimed beginner
    /// missions. If link 2 is not attained but link 3 is, link 2 is collected and the badge stays
    /// dark for that chain.
    /// </summary>
    public void SettingMainMission()
    {
        nowMission.Clear();
        var statuses = missionStruct?.Statuses.ListData ?? [];
        var main = statuses.Where(status => status.MissionCategory == MissionCategory.Main).ToList();
        foreach (var groupId in main.Select(status => status.GroupId).Distinct())
            if (
                main.Where(status => status.GroupId == groupId && !status.Confirmed).MinBy(status => status.GroupIndex)
                    is { } lowest
                && lowest != null
            )
                nowMission.Add(lowest);
        if (
            statuses.Where(status => IsBeginner(status) && !status.Confirmed).MinBy(status => status.GroupIndex) is
            { } beginner
        )
            nowMission.Add(beginner);
    }

    /// <summary>
    /// Daily and weekly missions are not reduced to one link per chain, so any claimable one lights
    /// its badge.
    /// </summary>
    public void CheckNotice()
    {
        SettingMainMission();
        var statuses = missionStruct?.Statuses.ListData ?? [];
        mainNotice.SetActive(nowMission.Exists(IsClaimable));
        dailyNotice.SetActive(
            statuses.Exists(status => status.MissionCategory == MissionCategory.Daily && IsClaimable(status))
        );
        weeklyNotice.SetActive(
            statuses.Exists(status => status.MissionCategory == MissionCategory.Weekly && IsClaimable(status))
        );
    }

    public void ReloadMission(UserMissionStatusStruct status, MissionObject row) =>
        StartRoutine(ResetMission(status, row));

    public void OnClose() => StartRoutine(Close());

    public IEnumerator Close()
    {
        // The view is removed only once this request has finished.
        yield return ModalHelper.WebAPIModalSendCoroutine(UserGrowthStruct.GrowthFactory());
        ViewService.Instance.RemoveView(this);
    }

    /// <summary>
    /// Finds the link with the next GroupIndex in the same group, so link 2 leads to link 3. The
    /// result is null after the last link, for daily and weekly missions, and before any answer has
    /// arrived.
    /// </summary>
    private UserMissionStatusStruct? Successor(UserMissionStatusStruct status) =>
        status.MissionCategory is MissionCategory.Main or MissionCategory.Beginner
            ? missionStruct?.Statuses.ListData.Find(next =>
                next.GroupId == status.GroupId && next.GroupIndex == status.GroupIndex + 1
            )
            : null;

    /// <summary>
    /// The list routines wait on the server between clearing and filling, so the old one has to be
    /// stopped before the new one starts.
    /// </summary>
    private void Build(IEnumerator list)
    {
        building?.Stop();
        building = StartRoutine(list);
    }

    private MissionObject NewRow()
    {
        var row = missionObject.CloneObject(missionRoot);
        row.SetActive(true);
        return row;
    }

    private static bool IsBeginner(MissionStruct mission) => mission.MissionCategory == MissionCategory.Beginner;

    private static bool IsClaimable(UserMissionStatusStruct status) => status is { Attained: true, Confirmed: false };

    public sealed class Context : ViewContext;
}
