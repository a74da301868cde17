/*
 * Describes a defender's base and doubles as the request for it. Both factories go through the
 * constructor that names the defender in EnemyUser, then set the request code that decides what is
 * asked.
 */
namespace Vardok.Structs;

/// <summary>A defender's base in an alliance match battle, with what an attack on it can win.</summary>
public class MatchBattleEnemyStruct : BaseBattleEnemyStruct
{
    public long UserId;
    public ResourceStruct AvailableLootResource = new();
    public ResourceStruct AvailableLootResourceFromStorage = new();
    public GiftStruct AvailableLootGift = new();
    public GiftStruct AvailableLootGiftFromStorage = new();
    /// <summary>
    /// The decks and tanks are null until filled, whereas the loot objects above start as empty
    /// instances.
    /// </summary>
    public UserDefenseDeckList DefenseDecks = null!;
    public UserVardokList DefenseVardoks = null!;
    public int Cost;
    public SupportStatus SupportStatus;
    public int Power;

    public MatchBattleEnemyStruct() { }

    /// <summary>
    /// Puts the id into EnemyUser; UserId is not touched.
    /// </summary>
    public MatchBattleEnemyStruct(long enemyUserId) => EnemyUser = new OtherUserStruct(enemyUserId);

    public static MatchBattleEnemyStruct GetFactory(long enemyUserId) =>
        new(enemyUserId) { RequestCode = StructRequestCode.Get };

    /// <summary>
    /// Differs from GetFactory only in the request code.
    /// </summary>
    public static MatchBattleEnemyStruct SimulationFactory(long enemyUserId) =>
        new(enemyUserId) { RequestCode = MatchBattleEnemyStructRequestCode.Simulation };
}

/// <summary>The requests made with a <see cref="MatchBattleEnemyStruct"/>.</summary>
public class MatchBattleEnemyStructRequestCode : StructRequestCode
{
    public const int Simulation = 3;
}
