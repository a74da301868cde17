/*
 * Describes an area and one player's state in it, keyed by user and area because the same area can
 * occur once for each player.
 */
namespace Vardok.Structs;

/// <summary>One area of the campaign, with a player's progress in it.</summary>
public class SingleBattleAreaStruct : BaseVardokStruct
{
    public long UserId;
    public int AreaId;
    public string Name = null!;
    public string BackgroundImage = null!;
    public int PreareaId;
    public bool Locked;
    /// <summary>
    /// Null until assigned; the null! merely quiets the compiler.
    /// </summary>
    public SingleBattleStageList Stages = null!;

    public SingleBattleAreaStruct() { }

    public SingleBattleAreaStruct(long userId, int areaId)
    {
        UserId = userId;
        AreaId = areaId;
    }

    /// <summary>
    /// UserId stays 0 in this request, so NullCompare is true for it even though AreaId is set.
    /// </summary>
    public static SingleBattleAreaStruct GetFactory(int areaId) =>
        new() { AreaId = areaId, RequestCode = StructRequestCode.Get };

    public override string GetKeyString() => Key(UserId, AreaId);

    public static bool NullCompare(SingleBattleAreaStruct record) => record.UserId == 0;

    public static bool operator ==(SingleBattleAreaStruct? a, SingleBattleAreaStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(SingleBattleAreaStruct? a, SingleBattleAreaStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
