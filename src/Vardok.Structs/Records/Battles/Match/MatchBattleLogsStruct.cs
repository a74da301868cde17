/*
 * Pairs an alliance with its battle history and serves as the request for it, in which GetFactory
 * sets only the code.
 */
namespace Vardok.Structs;

/// <summary>An alliance's past match battles.</summary>
public class MatchBattleLogsStruct : BaseVardokStruct
{
    public AllianceStruct Alliance = null!;
    public List<MatchBattleLogStruct> MatchBattleLogList = [];

    public static MatchBattleLogsStruct GetFactory() => new() { RequestCode = StructRequestCode.Get };

    public override string GetKeyString() => "";

    /// <summary>
    /// Looks at Alliance and not at the list, so having no past battles does not make the record
    /// empty.
    /// </summary>
    public static bool NullCompare(MatchBattleLogsStruct record) => record.Alliance == null;

    public static bool operator ==(MatchBattleLogsStruct? a, MatchBattleLogsStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(MatchBattleLogsStruct? a, MatchBattleLogsStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
