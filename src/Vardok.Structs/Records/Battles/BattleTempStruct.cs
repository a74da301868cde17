namespace Vardok.Structs;

/// <summary>The battle a player has begun and not yet finished.</summary>
public class BattleTempStruct : BaseVardokStruct
{
    public long BattleId;
    public long AttackUserId;

    /// <summary>0 when the enemy is a campaign stage.</summary>
    public long DefenseUserId;
    public BattleStartInfoStruct StartInfo = null!;
    public int StageId;
    public SingleBattleStageMapStruct SingleBattleStageMap = new();
    public long MatchBattleId;
    public int TryCount;

    public BattleTempStruct() { }

    public BattleTempStruct(long userId) => AttackUserId = userId;

    public bool Exists => BattleId > 0;

    public bool IsSingleBattle => Exists && DefenseUserId == 0;

    public bool IsMatchBattle => Exists && MatchBattleId > 0;

    public static BattleTempStruct GetFactory() => new() { RequestCode = StructRequestCode.Get };

    public static BattleTempStruct TryGetFactory() => new() { RequestCode = BattleTempStructRequestCode.TryGet };

    // The codec runs the hook of the outermost record only.
    public override void AfterDeserialize() => SingleBattleStageMap?.AfterDeserialize();

    public override string GetKeyString() => "";

    public static bool NullCompare(BattleTempStruct record) => record.BattleId == 0;

    public static bool operator ==(BattleTempStruct? a, BattleTempStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(BattleTempStruct? a, BattleTempStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="BattleTempStruct"/>.</summary>
public class BattleTempStructRequestCode : StructRequestCode
{
    public const int TryGet = 3;
}
