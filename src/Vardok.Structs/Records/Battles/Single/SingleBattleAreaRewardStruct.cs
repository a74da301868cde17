namespace Vardok.Structs;

/// <summary>The tank given for clearing or completing an area.</summary>
public class SingleBattleAreaRewardStruct : BaseVardokStruct
{
    public string AreaName = null!;
    public int VardokId;

    /// <summary>Paid in place of the tank; 0 when the tank itself was given.</summary>
    public int SaleMilitaryCurrency;

    public override string GetKeyString() => "";

    public static bool NullCompare(SingleBattleAreaRewardStruct record) => string.IsNullOrEmpty(record.AreaName);

    public static bool operator ==(SingleBattleAreaRewardStruct? a, SingleBattleAreaRewardStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(SingleBattleAreaRewardStruct? a, SingleBattleAreaRewardStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
