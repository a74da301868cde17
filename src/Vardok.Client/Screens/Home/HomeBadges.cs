namespace Vardok.Client.View;

/// <summary>When the badges of the home screen, its menu and its shop show.</summary>
public static class HomeBadges
{
    /// <summary>
    /// Whether the mission list has a reward to claim, for the head-up display and the menu alike: of a chain only the
    /// current mission counts, and the scout board's missions, which the list does not show, never do.
    /// </summary>
    public static bool HasCurrentReward(IReadOnlyList<UserMissionStatusStruct> missions)
    {
        var open = missions.Where(mission => !mission.Confirmed).ToLookup(mission => mission.MissionCategory);
        var nowMission = open[MissionCategory.Main]
            .GroupBy(mission => mission.GroupId, (_, chain) => Current(chain))
            .Append(Current(open[MissionCategory.Beginner]));
        return nowMission
            .Concat(open[MissionCategory.Daily])
            .Concat(open[MissionCategory.Weekly])
            .Any(mission => mission is { Attained: true });
    }

    public static bool HasNewBuilding(IEnumerable<ShopBuildingStruct> entries) =>
        entries.Any(entry => entry.NewShopBuildingFlag);

    /// <summary>Puts the number of unopened presents on the badge, and tells whether there are any.</summary>
    public static bool ShowUnopened(SceneObject badge, PresentBoxList presents)
    {
        var count = presents.ListData.Count(present => present.OpenedDate == 0);
        badge.SetActive(count > 0);
        LanguageHelper.CheckNoticeMax(badge.GetComponentInChildren<CustomText>(includeInactive: true)!, count);
        return count > 0;
    }

    private static UserMissionStatusStruct? Current(IEnumerable<UserMissionStatusStruct> chain) =>
        chain.MinBy(mission => mission.GroupIndex);
}
