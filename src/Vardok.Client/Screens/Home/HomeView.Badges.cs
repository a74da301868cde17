/*
 * Keeps the home screen's badges in step with missions, presents and new shop buildings.
 * SetupNotices registers a handler for each kind of data, then requests missions and presents from
 * the server and reads the buildings from the cache. The handlers turn an answer into a flag and a
 * badge, and the mission and present answers are also kept for the screens opened from here.
 */
namespace Vardok.Client.View;

public sealed partial class HomeView
{
    private SceneObject missionNotice = null!;
    private SceneObject presentNotice = null!;
    private SceneObject constructionNotice = null!;
    private SceneObject informationNotice = null!;

    private PresentBoxList? present;
    private Routine? missionRequest;
    private bool missionState;
    private bool presentState;
    private bool constructionState;

    public SceneObject ScoutMissionBanner { get; private set; } = null!;

    public UserMissionStruct? UserMission { get; private set; }

    private void SetupNotices()
    {
        SetupMission();
        SetupPresent();
        SetupConstructionNotice();
        if (PlatformHelper.IsSP)
            informationNotice.SetActive(home!.NewInformationFlag || missionState || constructionState || presentState);
    }

    private void SetupMission()
    {
        // Registered before the request is sent so that the answer finds its handler, which also
        // takes the answer to the later request from OnScoutMissionsClaimed.
        Receive<UserMissionStruct>(OnMissionUpdate);
        missionRequest = StartRoutine(WebAPIService.Instance.SendCoroutine(UserMissionStruct.GetFactory()));
    }

    private void OnMissionUpdate(UserMissionStruct mission)
    {
        // A refusal echoes the request, which lists no missions.
        if (mission == null || mission.Statuses is null)
            return;
        UserMission = mission;
        ScoutMissionBanner.SetActive(!mission.ClearPanelMissionGroupIds.Contains(PanelMissionGroupId.ScoutMission));
        missionState = HomeBadges.HasCurrentReward(mission.Statuses.ListData);
        missionNotice.SetActive(missionState);
    }

    private void SetupPresent()
    {
        Receive<PresentBoxList>(OnPresentUpdate);
        StartRoutine(WebAPIService.Instance.SendCoroutine(PresentBoxList.GetFactory()));
    }

    private void OnPresentUpdate(PresentBoxList list)
    {
        // A list marked as a receive result is skipped, so the stored list and the badge keep
        // their last values.
        if (list.IsReceiveResult)
            return;
        present = list;
        presentState = HomeBadges.ShowUnopened(presentNotice, list);
    }

    private void SetupConstructionNotice()
    {
        Receive<ShopBuildingList>(OnConstructionUpdate);
        // Shows the cached list at once instead of sending a request; the handler reads ListData
        // directly, so the list has to be cached by now.
        OnConstructionUpdate(Cache.Get<ShopBuildingList>());
    }

    private void OnConstructionUpdate(ShopBuildingList list)
    {
        constructionState = HomeBadges.HasNewBuilding(list.ListData);
        constructionNotice.SetActive(constructionState);
    }
}
