using System.Globalization;

namespace Vardok.Client;

/// <summary>The text ids of an alliance's settings and search options, and the rule on who may join.</summary>
public static class AllianceHelper
{
    /// <summary>Reward rates arrive in ten-thousandths.</summary>
    private const float rewardRatePercentage = 10000;

    private static readonly string[] LevelTextIds = Numbered("AllianceEntryLevel", 10);
    private static readonly string[] ApprovalTextIds = [TextId.Friend238, TextId.Friend110, TextId.Friend111];
    private static readonly string[] PlayStyleTextIds = [TextId.Friend238, .. Numbered("Friend", 8, first: 102)];
    private static readonly string[] AllianceRankTextIds = Numbered("AllianceRank", 12);
    private static readonly string[] MedalTextIds = Numbered("AllianceEntryMedal", 12);
    private static readonly string[] TotalStarTextIds = Numbered("AllianceSearchTotalStar", 12);
    private static readonly string[] SearchTargetTextIds = [TextId.Friend237, TextId.Friend236];
    private static readonly string[] MemberTextIds = Numbered("AllianceSearchMemberCount", 11);

    public static string GetLevelString(AllianceLevelConditions level) => At(LevelTextIds, (int)level - 1);

    public static string GetAprrovalString(AllianceApprovalType approval) => At(ApprovalTextIds, (int)approval);

    public static string GetPlayStyleString(PlayStyle playStyleId) => At(PlayStyleTextIds, (int)playStyleId);

    public static string GetAllianceRankString(AllianceRank rank) => At(AllianceRankTextIds, (int)rank - 1);

    public static string GetStringMedal(AllianceMedalConditions medal) => At(MedalTextIds, (int)medal - 1);

    public static string GetTotalStarString(AllianceSearchTotalStar star) => At(TotalStarTextIds, (int)star - 1);

    public static string GetSearchTargetString(AlliancesSearchTarget target) =>
        At(SearchTargetTextIds, (int)target - 1);

    public static string GetMemeberCountString(AllianceSearchMemberCount member) => At(MemberTextIds, (int)member - 1);

    public static string GetRankingRewardRateText(int rate) =>
        (rate / rewardRatePercentage).ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>Whether the player's level is high enough for an alliance with that condition.</summary>
    public static bool CheckJoinLevel(AllianceLevelConditions level) =>
        AllianceRules.MeetsJoinLevel(UserService.Instance.Cache.Get<UserStruct>().Level, level);

    /// <summary>Whether the player may ask to join an alliance once more, the wait after leaving one being over.</summary>
    public static bool HasWaitedAfterLeaving(UserStruct user) =>
        AllianceRules.WaitAfterLeavingIsOver(user.AllianceEntryPossibleDate, TimeService.Instance.NowUnixTime);

    /// <summary>The player's communication building, if one is placed.</summary>
    public static UserBuildingStruct? Communication() =>
        UserService
            .Instance.Cache.Get<UserBuildingList>()
            ?.ListData.Find(building => building.BuildingTypeId == BuildingTypeId.Communication);

    /// <summary>Whether the communication building counts for alliances and support yet.</summary>
    public static bool Stands(UserBuildingStruct communication) =>
        AllianceRules.CommunicationStands(communication.Level, communication.BuildingStatus);

    private static string[] Numbered(string family, int count, int first = 1) =>
        [.. Enumerable.Range(first, count).Select(number => $"{family}{number:D3}")];

    private static string At(string[] textIds, int row) => textIds.ElementAtOrDefault(row) ?? "";
}
