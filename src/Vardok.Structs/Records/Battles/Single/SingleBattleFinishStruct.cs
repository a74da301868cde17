namespace Vardok.Structs;

/// <summary>Reports a stage battle; the answer adds what it unlocked and earned.</summary>
public class SingleBattleFinishStruct : BaseBattleFinishStruct
{
    public int StageId;
    public SingleBattleAreaRewardStruct? AreaClearReward;
    public SingleBattleAreaRewardStruct? AreaCompleteReward;
    public string? UnlockAreaName;
    public int UnlockStageId;

    public bool HasAreaClearReward => AreaClearReward != null;

    public bool HasAreaCompleteReward => AreaCompleteReward != null;

    public static SingleBattleFinishStruct FinishFactory(BattleOutcome outcome) =>
        Telling<SingleBattleFinishStruct>(outcome, SingleBattleFinishStructRequestCode.Finish);
}

/// <summary>The requests made with a <see cref="SingleBattleFinishStruct"/>.</summary>
public class SingleBattleFinishStructRequestCode : StructRequestCode
{
    public const int Finish = 3;
}
