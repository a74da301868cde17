/*
 * Gathers the values for the tutorial's building, battle and reward in one record.
 */
namespace Vardok.Structs;

/// <summary>The scripted data of the first-run tutorial.</summary>
public class StartTutorialDataStruct : BaseVardokStruct
{
    public int CollectMetal;
    public BuildingTypeId ConstructBuildingType;
    public int ConstructBuildingX;
    public int ConstructBuildingY;
    public UserVardokStruct EnemyVardok = null!;
    public int EnemyVardokX;
    public int EnemyVardokY;
    public PresentGoodsList CompleteReward = null!;
    public List<CellPositionStruct> VardokPositions = null!;
    public SingleBattleStageStruct TutorialBattleStage = null!;

    /// <summary>
    /// Sets only the request code, so the enemy, reward, positions and stage are null and the
    /// numbers 0 until the data is filled in.
    /// </summary>
    public static StartTutorialDataStruct GetFactory() => new() { RequestCode = StructRequestCode.Get };

    public override string GetKeyString() => "";
}
