/*
 * Bundles the player's account, buildings, tanks, characters, decks and items with shared
 * parameters in one record. GetFactory builds the request for it, and the constructor with a
 * player id starts a record for that player. The account in User supplies both the key and the
 * emptiness test.
 */
namespace Vardok.Structs;

/// <summary>Everything with which the client fills its cache after login.</summary>
public class UserDataCacheStruct : BaseVardokStruct
{
    public UserStruct User = null!;
    public UserBuildingList UserBuildings = null!;
    public UserBuildingAssignList UserBuildingAssignCharacters = null!;
    public BuildingList MaxLevelBuildings = null!;
    public UserVardokList UserVardoks = null!;
    public UserCharacterList UserCharacters = null!;
    public UserAttackDeckList AttackDecks = null!;
    public UserDefenseDeckList DefenseDecks = null!;
    public ShopBuildingList ShopBuildings = null!;
    public UserItemList UserItems = null!;
    public UserCharacterVoiceList UnlockVoiceIds = null!;
    public List<string> DebugParameters = null!;
    public BattleParameterList BattleParameters = null!;
    public UserPushNoticeList UserPushNotices = null!;
    public CharacterLevelMstList CharacterLevelMst = null!;
    public CharacterGrowthTypeMstList CharacterGrowthTypeMst = null!;

    public UserDataCacheStruct() { }

    public UserDataCacheStruct(long userId) => User = new UserStruct { UserId = userId };

    /// <summary>
    /// Eight lists start out empty instead of null; User and the remaining members stay null in the
    /// request.
    /// </summary>
    public static UserDataCacheStruct GetFactory() =>
        new()
        {
            UserBuildings = new(),
            UserVardoks = new(),
            UserCharacters = new(),
            ShopBuildings = new(),
            AttackDecks = new(),
            DefenseDecks = new(),
            UserItems = new(),
            UnlockVoiceIds = new(),
            RequestCode = StructRequestCode.Get,
        };

    /// <summary>
    /// The ?. guards against a missing User, which is the case after GetFactory, and 0 then takes
    /// the place of the id.
    /// </summary>
    public override string GetKeyString() => Key(User?.UserId ?? 0);

    /// <summary>
    /// This == is the operator of UserStruct, which passes that type's own test on UserId to
    /// StructHelper, and not a plain reference check.
    /// </summary>
    public static bool NullCompare(UserDataCacheStruct record) => record.User == null;

    public static bool operator ==(UserDataCacheStruct? a, UserDataCacheStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserDataCacheStruct? a, UserDataCacheStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
