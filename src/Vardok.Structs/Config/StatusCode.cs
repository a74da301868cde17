/*
 * Gives each outcome of a request a fixed number whose thousands tell who reports it, so a range
 * test can sort codes without listing them: 1628 is a game result, 2001 a server error and 3003 a
 * client failure. Zero is not a member, which is why BaseVardokStruct starts its status at Ok
 * explicitly. A new code must stay inside its band.
 */
namespace Vardok.Structs.Config;

/// <summary>The result of a request: game results lie below 2000, server errors below 3000, client failures above.</summary>
public enum StatusCode
{
    // Success and version
    Ok = 1000,
    /// <summary>
    /// Lies in the game result band, so a test for codes of 2000 and above does not catch it.
    /// </summary>
    VersionUp = 1001,

    // Resources, stones and timers
    NoStone = 1002,
    NoResource = 1003,
    NoGift = 1004,
    OverResource = 1005,
    NoHangarVacancy = 1006,
    Cancel = 1010,

    // Nickname and text checks
    NotValidPassword = 1100,
    ContainNotValidWord = 1101,
    ContainNgWord = 1102,
    OverMaxNicknameLength = 1110,

    // Building and job timers
    NoUnlock = 1120,
    NoSkip = 1121,
    NoBoostStatus = 1122,
    NoOverCompletAt = 1123,

    // Users and presents
    NoSearchUser = 1130,
    NoSearchMyUser = 1131,
    /// <summary>
    /// Differs from the next code only by the plural, so check the number as well: 1140 here, 1141
    /// there.
    /// </summary>
    NoReceivePresent = 1140,
    NoReceivePresents = 1141,

    // Friends
    OverUserFriend = 1160,
    NoUserFriendApproval = 1161,
    NoOtherFriendApproval = 1162,
    NoFriendReject = 1163,
    NoFriendRequestUser = 1164,
    NoFriendUserRequest = 1165,
    OverUserFriendRequest = 1166,
    NoDeleteFriendUser = 1167,

    // Attacks and care
    IsLogin = 1170,
    EnabledShield = 1171,
    MaxConditionHealth = 1180,
    NoBoostEvent = 1190,

    // Battles and alliance battles
    NoBattleStartInfo = 1200,
    ChangedDefenseBuildings = 1201,
    NoAuthority = 1210,
    MemberNotEnough = 1211,
    CanNotParticipate = 1212,
    CanNotCancel = 1213,
    NotParticipateUser = 1214,
    NoMatchBattle = 1215,
    MaxAttackCount = 1216,
    DefenseUserOnBattle = 1217,
    CanNotSimulation = 1218,
    MaxSupport = 1219,
    UsedSupport = 1220,

    // Shop
    CanNotBuy = 1250,

    // Laboratory, research and production
    NoSkipLaboratory = 1300,
    UnmatchBlueprintGachaId = 1301,
    NoFactoryVardokCancel = 1400,
    /// <summary>
    /// Each hundred opens a block here: 1300 for the laboratory, 1400 for production and 1500 for
    /// character draws, which is why the two unmatched draw ids are far apart.
    /// </summary>
    UnmatchCharacterGachaId = 1500,

    // Alliances
    NoAlliance = 1600,
    NoAllianceName = 1601,
    NoPlayStyleId = 1602,
    NoAllianceUser = 1603,
    NotBuildingCommunication = 1604,
    NotReferenceLevel = 1605,
    ShortOfGold = 1606,
    MaxAllianceMemberCount = 1607,
    NotEntryAlliance = 1608,
    NoAllianceEntryDelete = 1609,
    AlredyAllianceEntry = 1610,
    MaxAllianceEntryCount = 1611,
    NoEntryAllianceUser = 1612,
    NoWithdrawalAlliance = 1613,
    NoForcingWithdrawalAlliance = 1614,
    NotLeaveOtherAlliance = 1615,
    NotWithdrawalLeader = 1616,
    NoAllianceLeader = 1617,
    NoAllianceSubLeader = 1618,
    AlreadyAllianceSubLeader = 1619,
    MaxAllianceSubLeaderCount = 1620,
    LessThanZeroStar = 1621,
    SearchAllianceMemberCountFault = 1622,
    /// <summary>
    /// This code and the next three keep the reasons for a refused entry apart: needed level, date,
    /// medals and level conditions.
    /// </summary>
    NotAllianceEntryNeedLevel = 1623,
    NotAllianceEntryPossibleDate = 1624,
    NotAllianceEntryMedalConditions = 1625,
    NotAllianceEntryLevelConditions = 1626,
    OverCanBuyAllianceItem = 1627,
    NoAuthorityAllianceUser = 1628,

    // Events and messages
    ExpireEvent = 1700,
    AcceptMessage = 1800,

    // Server errors
    Error = 2000,
    /// <summary>
    /// Counts as a server error in a range test, so code that treats maintenance differently must
    /// check for it first.
    /// </summary>
    Maintenance = 2001,
    MysqlNotConnection = 2002,
    SessionError = 2003,
    AuthentificationError = 2004,

    // Client failures
    ClientError = 3000,
    LoginError = 3001,
    AssetDownloadError = 3002,
    APIParseError = 3003,
}
