/*
 * Holds an alliance's identity, leaders, settings and counters, and doubles as the request by
 * which an alliance is fetched, added, updated, renamed or left. Each static factory fills just
 * the fields it takes as parameters and stamps the matching RequestCode; the constructors fill
 * fields but set no code. AllianceId ties the class together: it gives the key string, and the
 * null test behind == and != takes 0 to mean no alliance.
 */
namespace Vardok.Structs;

/// <summary>One alliance with its settings and statistics.</summary>
public class AllianceStruct : BaseVardokStruct
{
    public long AllianceId;
    public long LeaderUserId;
    public long SubLeaderUserId1;
    public long SubLeaderUserId2;
    public string Name = null!;
    public int MemberCount;
    public int MaxMemberCount;
    public int TotalMedal;
    public int TotalStar;
    public AllianceRank AllianceRank;
    public EmblemId EmblemId;
    public PlayStyle PlayStyleId;
    public string PlayStyleName = null!;
    public AllianceApprovalType Approval;
    public int MedalConditions;
    public AllianceMedalConditions MedalConditionsId;
    public AllianceLevelConditions LevelConditionsId;
    public long AllianceRanking;
    public int BattleCount;
    public int VictoryCount;
    public int LoseCount;
    public int DrawCount;
    public int MatchBattleCount;
    public int MatchBattleWinCount;
    public int MatchBattleLoseCount;
    public int MatchBattleDrawCount;
    public int ContinuingVictoryCount;
    public string Description = null!;
    public string NameQenTextId = null!;
    public string DescriptionQenTextId = null!;
    public bool IsDispersed;

    public AllianceStruct() { }

    public AllianceStruct(long allianceId) => AllianceId = allianceId;

    public AllianceStruct(long allianceId, long userId)
    {
        AllianceId = allianceId;
        LeaderUserId = userId;
    }

    /// <summary>
    /// For an alliance without an id: AllianceId stays 0, so NullCompare is true of the record
    /// until one is assigned. The string in second place tells this overload from the next, which
    /// takes a long there.
    /// </summary>
    public AllianceStruct(
        long userId,
        string name,
        EmblemId emblemId,
        PlayStyle playStyleId,
        AllianceApprovalType approval,
        string description
    )
    {
        LeaderUserId = userId;
        Name = name;
        EmblemId = emblemId;
        PlayStyleId = playStyleId;
        Approval = approval;
        Description = description;
    }

    /// <summary>
    /// Takes an id but no name, so Name stays null and a reader must allow for that.
    /// </summary>
    public AllianceStruct(
        long allianceId,
        long userId,
        EmblemId emblemId,
        PlayStyle playStyleId,
        AllianceApprovalType approval,
        string description
    )
    {
        AllianceId = allianceId;
        LeaderUserId = userId;
        EmblemId = emblemId;
        PlayStyleId = playStyleId;
        Approval = approval;
        Description = description;
    }

    public static AllianceStruct GetStructFactory(long allianceId) =>
        new() { AllianceId = allianceId, RequestCode = StructRequestCode.Get };

    /// <summary>
    /// Passes neither an alliance id nor a leader, so both stay 0 in the request and NullCompare is
    /// true of it.
    /// </summary>
    public static AllianceStruct AddAlliancesStructFactory(
        string name,
        EmblemId emblemId,
        PlayStyle playStyleId,
        AllianceApprovalType approval,
        AllianceLevelConditions levelConditionsId,
        string description,
        string nameQenTextId,
        string descriptionQenTextId
    ) =>
        new()
        {
            Name = name,
            EmblemId = emblemId,
            PlayStyleId = playStyleId,
            Approval = approval,
            LevelConditionsId = levelConditionsId,
            Description = description,
            NameQenTextId = nameQenTextId,
            DescriptionQenTextId = descriptionQenTextId,
            RequestCode = AllianceRequestCode.Add,
        };

    /// <summary>
    /// Only the id is filled; the other fields keep their defaults and say nothing of the
    /// alliance's real state.
    /// </summary>
    public static AllianceStruct WithdrawalAlliancesStructFactory(long allianceId) =>
        new() { AllianceId = allianceId, RequestCode = AllianceRequestCode.Withdrawal };

    /// <summary>
    /// Has no name parameter: Name and NameQenTextId stay null, and a new name goes through
    /// RenameStructFactory under its own code.
    /// </summary>
    public static AllianceStruct UpdateStructFactory(
        long allianceId,
        EmblemId emblemId,
        PlayStyle playStyleId,
        AllianceApprovalType approval,
        AllianceLevelConditions levelConditionsId,
        string description,
        string descriptionQenTextId
    ) =>
        new()
        {
            AllianceId = allianceId,
            EmblemId = emblemId,
            PlayStyleId = playStyleId,
            Approval = approval,
            LevelConditionsId = levelConditionsId,
            Description = description,
            DescriptionQenTextId = descriptionQenTextId,
            RequestCode = AllianceRequestCode.Update,
        };

    public static AllianceStruct RenameStructFactory(long allianceId, string allianceName, string nameQenTextId) =>
        new()
        {
            AllianceId = allianceId,
            Name = allianceName,
            NameQenTextId = nameQenTextId,
            RequestCode = AllianceRequestCode.Rename,
        };

    public override string GetKeyString() => Key(AllianceId);

    /// <summary>
    /// 0 is what a long holds until it is assigned, so a record that was never filled passes
    /// without any extra flag.
    /// </summary>
    public static bool NullCompare(AllianceStruct record) => record.AllianceId == 0;

    /// <summary>
    /// Replaces reference comparison for operands declared as AllianceStruct. A test written as "is
    /// null" bypasses this operator and looks at the reference alone, so the two can differ for a
    /// record whose AllianceId is 0.
    /// </summary>
    public static bool operator ==(AllianceStruct? a, AllianceStruct? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(AllianceStruct? a, AllianceStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with an <see cref="AllianceStruct"/>.</summary>
public class AllianceRequestCode : StructRequestCode
{
    /// <summary>
    /// The numbers are told apart only within one record class: 3 is Add here but
    /// GetMatchBattleAllUser in AllianceUserListRequestCode. As constants they are compiled into
    /// the callers, which must be rebuilt when a value changes.
    /// </summary>
    public const int Add = 3;
    public const int Withdrawal = 4;
    public const int Update = 5;
    public const int Rename = 6;
}
