namespace Vardok.Structs.Config;

/// <summary>The numbers of the game that client and server share; times are seconds unless the name says otherwise.</summary>
public static class Config
{
    // Start and limits of a player
    public const int InitFreeStone = 500;
    public const int InitVardokUnit = 5;
    public const int MaxEngineer = 5;
    public const int MaxVardokUnit = 9;
    public const int MaxVardokRarity = 5;
    public const int MaxVardokProductionLine = 5;
    public const int DefenseMaxUnit = 1;
    public const int MaxUserMedal = 999999;
    public const int MaxNicknameLength = 10;
    public const int MaxPlayerIdLength = 9;
    public const int MaxBattleLogCount = 10;
    public const int MaxBattleStar = 3;

    // Day and time
    public const int SwitchHour = 4;
    public const int WeekSecond = 604800;
    public const int MonthSecond = 2419200;
    public const int RevivalInterval = 43200;
    public const int FreeScoutInterval = 86400;
    public const int LastLoginDateMax = 7;
    public const long UnUseAvailableDate = 0;

    // Boosts
    public const int FactoryBoostTime = 3600;
    public const int FactoryBoostRate = 2;
    public const int ResourceBoostTime = 86400;
    public const int ResourceBoostRate = 2;

    // Characters
    public const int MaxCharacterSynthesisLevel = 6;
    public const int MaxCharacterLevel = 50;
    public const int ConditionHelthThreshold = 10;
    public const int MaxCharacterConditionHealth = 50;
    public const int DecreaseConditionHealthAfterBattle = 3;
    public const int RecoverConditionHealthNeedStone = 100;
    public const int LeavingVoicePlayTime = 180;

    // Loot
    public const double LootRateForResourceProductionBuilding = 0.5;
    public const double LootRateForResourceStorageBuilding = 0.2;
    public const double LootRateForGiftProductionBuilding = 0.01;
    public const double LootRateForGiftStorageBuilding = 0.006;
    public const double MatchBattleLootRate = 0.5;
    public const double ShowResourceBalloonRate = 0.1;

    // Friends and supporters
    public const int AddUserFriendEntryCount = 10;
    public const int AddUserFriendReceiveApprovalCount = 10;
    public const int UserSupporterLatency = 14400;
    public const double SupporterFriendRewardRate = 5.0;
    public const double SupporterAllianceRewardRate = 1.5;
    public const int SupporterMedalRange = 100;
    public const int SupporterRankingRange = 20;

    // Alliances
    public const int MaxAllianceEntryCount = 10;
    public const int AllianceEntryNeedUserLevel = 10;
    public const int AddAllianceEntryPossibleCount = 10;
    public const int MaxAllianceMemberCount = 50;
    public const int MakeAllianceNeedUserLevel = 20;
    public const int MakeAllianceNeedGold = 15000;
    public const int MaxEntryAllianceMedalConditions = 50000;
    public const int AllianceEntryPenaltySecond = 172800;
    public const int RecommendAlliancesCount = 50;
    public const double AllianceSubLeaderBuildingIncreaseRate = 0.4;
    public const int AllianceRankingRewardDistributionHour = 6;
    public const int MaxAllianceNameLength = 16;
    public const int MaxAllianceDescriptionLength = 120;
    public const int MaxAllianceChatLength = 100;

    // Alliance match battle
    /// <summary>An alliance needs this many members to enter, and an opponent as many.</summary>
    public const int MatchBattleMinAllianceMember = 5;

    /// <summary>Each member attacks this often in a battle.</summary>
    public const int MatchBattleAttackCount = 2;

    /// <summary>The leader may take the entry back until this long before matching begins.</summary>
    public const int MatchBattleCancelDeadline = 1800;

    public const int MatchBattleSimulationDeadline = 180;
    public const int AllianceBattleHistoryDateMax = 7;
    public const int AllianceDestructionRatePercentageMax = 100;
    public const int AllianceHistoryDisplayLogMax = 15;

    // Rankings
    public const int RankingDisplayCount = 100;
    public const int NotDisplayRanking20170714 = int.MaxValue;

    // Login bonus
    public const int CameBackLoginBonusIntervalDays = 30;
    public const int LoginBonusIncreaseRate = 50;
    public const int LoginBonusResourceIncreaseQuantity = 1300;
    public const int BeginnerLoginBonusReceiveLevel = 10;

    // Beginner period
    public const int BeginnerPeriodSecond = 432000;
    public const int BeginnerCharacterBattleExpRate = 2;
    public const int BeginnerVardokProductCost = 100;
    public const int BeginnerVardokProductNeedTime = 30;
    public const int FirstLaboratryNeedSecond = 10;

    // Base grid
    public const int MAX_PLACE_X = 66;
    public const int MAX_PLACE_Y = 66;
    public const int MARGIN_X = 3;
    public const int MARGIN_Y = 3;

    // Sound
    public const int MaxVolume = 100;
    public const int MinVolume = 0;
    public const int DefaultVolume = 50;

    // Data linkage
    public const int UserLinkageCodeLength = 6;
    public const int UserLinkagePasswordLength = 6;
    public const int UserLinkageMaxFailCount = 10;

    // Push notifications
    public const int PushNotificationInterval = 3;
    public const int KeepPushNotificationTime = 10;
    public const int PushNotificationExclusionDay = 8;

    // Server side
    public const int LockFileExpireTime = 900;
    public const string ClientVersionPrefix = "client_version_";

    // What a character adds to the tank or train that suits it
    public const float StatusSpecialtyBoost = 1.1f;
    public const float StatusCountryBoost = 1.05f;
    public const float FreightTrainCountryBoost = 1.05f;
    public const double FreightTrainConnectionBoost = 1.1;

    public const int UserPresentBoxDisplayCount = 200;

    /// <summary>The factor on a battle's rewards, by stars won.</summary>
    public static readonly double[] StarBonusRate = [1.0, 1.0, 1.1, 1.2];

    /// <summary>How full a skill gauge starts, by <see cref="ConditionHealthType"/> less one.</summary>
    public static readonly float[] ConditionInitSkillChargeValue = [0.5f, 0.25f, 0f, 0f, 0f];

    /// <summary>How fast a skill gauge charges, by <see cref="ConditionHealthType"/> less one.</summary>
    public static readonly float[] ConditionSkillChargeRate = [1f, 0.75f, 0.5f, 0.25f, 0f];

    /// <summary>The stones found by one removal after another.</summary>
    public static readonly int[] RemoveBuildingFindStones =
    [
        9,
        0,
        6,
        8,
        2,
        5,
        3,
        0,
        0,
        8,
        2,
        0,
        5,
        6,
        0,
        0,
        8,
        0,
        2,
        0,
    ];
}
