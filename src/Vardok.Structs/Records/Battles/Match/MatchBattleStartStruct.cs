namespace Vardok.Structs;

/// <summary>Opens a match-battle attack; the answer adds the support fire granted.</summary>
public class MatchBattleStartStruct : BaseBattleStartStruct
{
    public long DefenseUserId;
    public SupportStatus SupportStatus;
    public int Power;

    public static MatchBattleStartStruct StartFactory(
        long defenseUserId,
        int selectAttackDeckIndex,
        SupporterStruct? supporter
    ) =>
        new()
        {
            DefenseUserId = defenseUserId,
            SelectAttackDeckIndex = selectAttackDeckIndex,
            Supporter = supporter,
            RequestCode = MatchBattleStartStructRequestCode.Start,
        };
}

/// <summary>The requests made with a <see cref="MatchBattleStartStruct"/>.</summary>
public class MatchBattleStartStructRequestCode : StructRequestCode
{
    public const int Start = 3;
}
