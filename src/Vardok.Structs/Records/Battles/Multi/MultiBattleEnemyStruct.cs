/*
 * Describes an opponent's base with the loot and medals at stake, and doubles as the request for
 * it. The factories name the opponent through the constructor and then choose between looking and
 * attacking by the request code.
 */
namespace Vardok.Structs;

/// <summary>Another player's base, with what an attack on it can win or lose.</summary>
public class MultiBattleEnemyStruct : BaseBattleEnemyStruct
{
    public long UserId;
    public int AvailableLootMedal;
    public int DefeatLostMedal;
    /// <summary>
    /// This and the other loot fields are null until filled, so check them before reading a record
    /// that was only built as a request.
    /// </summary>
    public ResourceStruct AvailableLootResource = null!;
    public ResourceStruct AvailableLootResourceFromStorage = null!;
    public GiftStruct AvailableLootGift = null!;
    public GiftStruct AvailableLootGiftFromStorage = null!;
    public UserDefenseDeckList DefenseDecks = null!;
    public UserVardokList DefenseVardoks = null!;
    public int Cost;

    public MultiBattleEnemyStruct() { }

    public MultiBattleEnemyStruct(long enemyUserId) => EnemyUser = new OtherUserStruct(enemyUserId);

    /// <summary>
    /// The chained constructor sets EnemyUser first, then UserId is stored here.
    /// </summary>
    public MultiBattleEnemyStruct(long userId, long enemyUserId)
        : this(enemyUserId) => UserId = userId;

    public static MultiBattleEnemyStruct GetFactory(long enemyUserId) =>
        new(enemyUserId) { RequestCode = StructRequestCode.Get };

    public static MultiBattleEnemyStruct AttackFactory(long enemyUserId) =>
        new(enemyUserId) { RequestCode = MultiBattleEnemyStructRequestCode.Attack };
}

/// <summary>The requests made with a <see cref="MultiBattleEnemyStruct"/>.</summary>
public class MultiBattleEnemyStructRequestCode : StructRequestCode
{
    /// <summary>
    /// Must not clash with the inherited codes, since RequestCode can hold either.
    /// </summary>
    public const int Attack = 3;
}
