/*
 * Pairs a string id with one whole-number tuning value; BattleParameterList carries these pairs.
 */
namespace Vardok.Structs;

/// <summary>One named tuning value of the battle simulation.</summary>
public class BattleParameterStruct : BaseVardokStruct
{
    public string BattleParameterId = null!;
    public int BattleParameter;

    public BattleParameterStruct() { }

    public BattleParameterStruct(string battleParameterId, int battleParameter)
    {
        BattleParameterId = battleParameterId;
        BattleParameter = battleParameter;
    }

    public override string GetKeyString() => "";

    /// <summary>
    /// The id decides, not the value, so a parameter set to 0 is still present. A null id and an
    /// empty one are treated alike.
    /// </summary>
    public static bool NullCompare(BattleParameterStruct record) => string.IsNullOrEmpty(record.BattleParameterId);

    public static bool operator ==(BattleParameterStruct? a, BattleParameterStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(BattleParameterStruct? a, BattleParameterStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
