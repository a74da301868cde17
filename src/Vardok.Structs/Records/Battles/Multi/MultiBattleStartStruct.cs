/*
 * Builds the request that opens an attack on a player, with the deck, an optional supporter and,
 * for a revenge, the earlier battle.
 */
namespace Vardok.Structs;

/// <summary>Opens an attack on another player's base.</summary>
public class MultiBattleStartStruct : BaseBattleStartStruct
{
    public long DefenseUserId;
    public long RevengeBattleId;

    /// <summary>
    /// Derived from the id, so no separate flag can disagree with it: 57 gives true, 0 gives false.
    /// </summary>
    public bool IsRevenge => RevengeBattleId > 0;

    public static MultiBattleStartStruct StartFactory(
        long defenseUserId,
        int selectAttackDeckIndex,
        SupporterStruct? supporter,
        long revengeBattleId
    ) =>
        new()
        {
            DefenseUserId = defenseUserId,
            SelectAttackDeckIndex = selectAttackDeckIndex,
            Supporter = supporter,
            RevengeBattleId = revengeBattleId,
            RequestCode = MultiBattleStartStructRequestCode.Start,
        };
}

/// <summary>The requests made with a <see cref="MultiBattleStartStruct"/>.</summary>
public class MultiBattleStartStructRequestCode : StructRequestCode
{
    public const int Start = 3;
}
