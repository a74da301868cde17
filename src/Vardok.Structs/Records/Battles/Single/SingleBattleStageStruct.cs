/*
 * Combines the description of a stage with one player's Star and Locked state. The key takes both
 * the user id and the stage id, so the results of two players on one stage stay apart.
 * SingleBattleStageList gathers these records for an area.
 */
namespace Vardok.Structs;

/// <summary>One stage of the campaign, with a player's best result on it.</summary>
public class SingleBattleStageStruct : BaseVardokStruct
{
    public long UserId;
    public int StageId;
    public string Name = null!;
    public int AreaId;
    public int Number;
    public string TerrainModel = null!;
    public int Type;

    /// <summary>The difficulty.</summary>
    public int Level;
    public int Cost;

    /// <summary>The loot in the stage's storages.</summary>
    public ResourceStruct Resource = null!;
    public GiftStruct Gift = null!;
    public int HeadquartersLevel;
    public int PrestageId;
    public int Star;
    public bool Locked;

    /// <summary>
    /// Asks by stage id alone: UserId stays 0, so NullCompare is true for the request.
    /// </summary>
    public static SingleBattleStageStruct GetFactory(int stageId) =>
        new() { StageId = stageId, RequestCode = StructRequestCode.Get };

    public override string GetKeyString() => Key(UserId, StageId);

    public static bool NullCompare(SingleBattleStageStruct record) => record.UserId == 0;

    public static bool operator ==(SingleBattleStageStruct? a, SingleBattleStageStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(SingleBattleStageStruct? a, SingleBattleStageStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
