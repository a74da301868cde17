/*
 * Holds the state of both sides at the start of a battle: users, decks, tanks, characters, the
 * defender's buildings, and the loot and medals at stake. GetFactory builds the request for one
 * battle from its id, and the same id gives the key string and the null test. BattleTempStruct
 * also holds such a record for a battle still under way.
 */
namespace Vardok.Structs;

/// <summary>Everything a battle began with, from which a replay sets it up again.</summary>
public class BattleStartInfoStruct : BaseVardokStruct
{
    public long BattleId;
    public UserStruct AttackUser = null!;
    public UserAttackDeckStruct AttackDeck = null!;
    public UserVardokList Vardoks = null!;
    public UserCharacterList Characters = null!;
    /// <summary>
    /// Declared nullable, unlike the other records here, so a battle without a supporter must be
    /// handled.
    /// </summary>
    public SupporterStruct? Supporter;
    public UserStruct DefenseUser = null!;
    public DefenseUserBuildingList DefenseBuildings = null!;
    public UserDefenseDeckList DefenseDecks = null!;
    public UserVardokList DefenseVardoks = null!;
    public ResourceStruct AvailableLootResource = null!;
    public ResourceStruct AvailableLootResourceFromStorage = null!;
    public GiftStruct AvailableLootGift = null!;
    public GiftStruct AvailableLootGiftFromStorage = null!;
    public int AvailableLootMedal;
    public int DefeatLostMedal;
    public long RevengeBattleId;
    public long MatchBattleId;
    public SupportStatus SupportStatus;
    public int Power;
    public bool IsSimulation;
    public List<CampaignId> CampaignIds = null!;

    public BattleStartInfoStruct() { }

    /// <summary>
    /// Sets the id but no RequestCode; use GetFactory for a record that is to be sent as a request.
    /// </summary>
    public BattleStartInfoStruct(long battleId) => BattleId = battleId;

    /// <summary>
    /// An unset id is 0 and means no revenge. Nothing here excludes IsMatchBattle, so both can be
    /// true if both ids are set.
    /// </summary>
    public bool IsRevenge => RevengeBattleId > 0;

    public bool IsMatchBattle => MatchBattleId > 0;

    public static BattleStartInfoStruct GetFactory(long battleId) =>
        new() { BattleId = battleId, RequestCode = StructRequestCode.Get };

    public override string GetKeyString() => Key(BattleId);

    public static bool NullCompare(BattleStartInfoStruct record) => record.BattleId == 0;

    public static bool operator ==(BattleStartInfoStruct? a, BattleStartInfoStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(BattleStartInfoStruct? a, BattleStartInfoStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
