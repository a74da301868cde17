/*
 * Builds the request that opens a practice attack from the defender's id and the index of the
 * chosen attack deck. Two factories set the same request code and differ only in whether a
 * supporter can be given.
 */
namespace Vardok.Structs;

/// <summary>Opens a practice attack on a member of one's own alliance.</summary>
public class MatchBattleSimulationStartStruct : BaseBattleStartStruct
{
    public long DefenseUserId;

    public static MatchBattleSimulationStartStruct StartFactory(long defenseUserId, int selectAttackDeckIndex) =>
        new()
        {
            DefenseUserId = defenseUserId,
            SelectAttackDeckIndex = selectAttackDeckIndex,
            RequestCode = MatchBattleSimulationStartStructRequestCode.Start,
        };

    /// <summary>
    /// A null supporter is allowed, which stands for attacking without one.
    /// </summary>
    public static MatchBattleSimulationStartStruct StartFactory(
        long defenseUserId,
        int selectAttackDeckIndex,
        SupporterStruct? supporter
    ) =>
        new()
        {
            DefenseUserId = defenseUserId,
            SelectAttackDeckIndex = selectAttackDeckIndex,
            Supporter = supporter,
            RequestCode = MatchBattleSimulationStartStructRequestCode.Start,
        };

    /// <summary>
    /// Neither factory sets BattleId, so the key identifies a battle only after the id has been
    /// filled in.
    /// </summary>
    public override string GetKeyString() => Key(BattleId);
}

/// <summary>The requests made with a <see cref="MatchBattleSimulationStartStruct"/>.</summary>
public class MatchBattleSimulationStartStructRequestCode : StructRequestCode
{
    public const int Start = 3;
}
