/*
 * Transfers the battle tuning values as a list of BattleParameterStruct. GetFactory makes the
 * request, which has no parameters, and a list without entries counts as null for == and !=.
 */
namespace Vardok.Structs;

/// <summary>The server's battle tuning.</summary>
public class BattleParameterList : BaseVardokList<BattleParameterStruct>
{
    public static BattleParameterList GetFactory() => new() { RequestCode = StructRequestCode.Get };

    public static bool NullCompare(BattleParameterList record) => record.ListData.Count == 0;

    public static bool operator ==(BattleParameterList? a, BattleParameterList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(BattleParameterList? a, BattleParameterList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
