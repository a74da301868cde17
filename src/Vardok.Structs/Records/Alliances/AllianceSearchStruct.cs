/*
 * Carries the criteria of an alliance search together with an AllianceList for what it finds.
 * GetFactory builds the request and sets its RequestCode, while the eight-argument constructor
 * fills a record that names the searching user and starts with an empty result list. The == and !=
 * operators judge a record through NullCompare, which looks at UserId alone.
 */
namespace Vardok.Structs;

/// <summary>A search for alliances and its result.</summary>
public class AllianceSearchStruct : BaseVardokStruct
{
    public long UserId;
    public string Name = null!;
    public AllianceSearchMemberCount MemberMin;
    public AllianceSearchMemberCount MemberMax;
    public AllianceSearchTotalStar TotalStar;
    public AllianceLevelConditions LevelConditionsId;
    public AllianceApprovalType Approval;
    public PlayStyle PlayStyleId;
    public AlliancesSearchTarget SearchTarget;
    public AllianceList Alliances = null!;

    public AllianceSearchStruct() { }

    /// <summary>
    /// Leaves LevelConditionsId at its default and sets no RequestCode, so a caller that needs
    /// either must assign it afterwards.
    /// </summary>
    public AllianceSearchStruct(
        long userId,
        string name,
        AllianceSearchMemberCount memberMin,
        AllianceSearchMemberCount memberMax,
        AllianceSearchTotalStar totalStar,
        AllianceApprovalType approval,
        PlayStyle playStyleId,
        AlliancesSearchTarget searchTarget
    )
    {
        UserId = userId;
        Name = name;
        MemberMin = memberMin;
        MemberMax = memberMax;
        TotalStar = totalStar;
        Approval = approval;
        PlayStyleId = playStyleId;
        SearchTarget = searchTarget;
        Alliances = new AllianceList();
    }

    /// <summary>
    /// Takes no user id and leaves Alliances null, so the result list must not be read before
    /// something has filled it.
    /// </summary>
    public static AllianceSearchStruct GetFactory(
        string name,
        AllianceSearchMemberCount memberMin,
        AllianceSearchMemberCount memberMax,
        AllianceSearchTotalStar totalStar,
        AllianceLevelConditions levelConditionsId,
        AllianceApprovalType approval,
        PlayStyle playStyleId,
        AlliancesSearchTarget searchTarget
    ) =>
        new()
        {
            Name = name,
            MemberMin = memberMin,
            MemberMax = memberMax,
            TotalStar = totalStar,
            LevelConditionsId = levelConditionsId,
            Approval = approval,
            PlayStyleId = playStyleId,
            SearchTarget = searchTarget,
            RequestCode = StructRequestCode.Get,
        };

    public override string GetKeyString() => "";

    /// <summary>
    /// Reads a field of the record, so it must not be given null. A record fresh from GetFactory
    /// has UserId 0 and passes this test.
    /// </summary>
    public static bool NullCompare(AllianceSearchStruct record) => record.UserId == 0;

    public static bool operator ==(AllianceSearchStruct? a, AllianceSearchStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(AllianceSearchStruct? a, AllianceSearchStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
