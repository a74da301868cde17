namespace Vardok.Structs;

/// <summary>Opens a battle against a campaign stage.</summary>
public class SingleBattleStartStruct : BaseBattleStartStruct
{
    public int StageId;

    public static SingleBattleStartStruct StartFactory(
        int stageId,
        int selectAttackDeckIndex,
        SupporterStruct? supporter
    ) =>
        new()
        {
            StageId = stageId,
            SelectAttackDeckIndex = selectAttackDeckIndex,
            Supporter = supporter,
            RequestCode = SingleBattleStartStructRequestCode.Start,
        };
}

/// <summary>The requests made with a <see cref="SingleBattleStartStruct"/>.</summary>
public class SingleBattleStartStructRequestCode : StructRequestCode
{
    public const int Start = 3;
}
