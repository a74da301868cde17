/*
 * Holds a list of alliances and the requests that fetch one. The two factories send an empty list
 * in which only the request code matters, so their results equal null under the operators below.
 */
namespace Vardok.Structs;

/// <summary>Alliances: recommended, applied to or found.</summary>
public class AllianceList : BaseVardokList<AllianceStruct>
{
    public AllianceList() { }

    /// <summary>
    /// Wraps the user id in a single alliance as its leader, so the list is not empty; the request
    /// code stays 0 for the caller to set.
    /// </summary>
    public AllianceList(long userId) => ListData.Add(new AllianceStruct { LeaderUserId = userId });

    public static AllianceList GetEntryFactory() => new() { RequestCode = AllianceListRequestCode.GetEntry };

    public static AllianceList RecommendFactory() => new() { RequestCode = AllianceListRequestCode.Recommend };

    public static bool NullCompare(AllianceList record) => record.ListData.Count == 0;

    public static bool operator ==(AllianceList? a, AllianceList? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(AllianceList? a, AllianceList? b) => StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with an <see cref="AllianceList"/>.</summary>
public class AllianceListRequestCode : StructRequestCode
{
    /// <summary>
    /// Codes are numbered per record class: 3 is GetEntry here but Cancel for an
    /// AllianceEntryStruct, so a code means nothing without its record type.
    /// </summary>
    public const int GetEntry = 3;
    public const int Recommend = 4;
}
