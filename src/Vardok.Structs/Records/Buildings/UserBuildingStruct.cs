/*
 * Adds to the master data of a building what belongs to one placed copy: owner, position, timing,
 * stored goods and the needs of the next level. It also serves as the request for actions on a
 * single building, and each factory fills in just the fields that its action needs. Most actions
 * name the placed building by UserBuildingId, while creation and the tutorial steps name the kind
 * by BuildingId. UserBuildingList carries the actions on several buildings at once.
 */
namespace Vardok.Structs;

/// <summary>One placed building of a player, with the master data of its present level.</summary>
public class UserBuildingStruct : BuildingStruct, IMapPlace
{
    /// <summary>
    /// Identifies this placed copy; the inherited BuildingId names the master row, so two copies of
    /// one kind at one level share that but not this.
    /// </summary>
    public long UserBuildingId;
    public long UserId;
    public int ActualPlaceX;
    public int ActualPlaceY;
    public int ActualTargetAngle;
    public long StartAt;

    /// <summary>When the running construction, upgrade, removal or boost ends; 0 when none runs.</summary>
    public long CompleteAt;
    public BuildingStatus BuildingStatus;
    /// <summary>
    /// Created with the record, like the other resource and gift fields here, so a new building can
    /// be read without a null check.
    /// </summary>
    public ResourceStruct StorageResource = new();
    public GiftStruct StorageGift = new();
    /// <summary>
    /// Together with NextNeedTime this decides IsMaxLevel, so both must be filled in before that
    /// property is read.
    /// </summary>
    public ResourceStruct NextNeedResource = new();
    public ResourceStruct FreightTrainCharacterBoostResource = new();
    public int NextNeedTime;
    public bool CanUpgrade;
    public bool CanBoost;
    public bool CanSupport;
    public int NextNeedHeadquatersLevel;
    public int NextNeedUserLevel;
    public AllianceRank NextNeedAllianceRank;
    public long LastResourceCollectDate;
    public long LastGiftCollectDate;
    public long ExpireDate;
    public long IncreaseHp;
    public long DecreaseFireInterval;

    public UserBuildingStruct() { }

    /// <summary>
    /// Leaves UserId at 0, so NullCompare stays true until an owner is set.
    /// </summary>
    public UserBuildingStruct(long userBuildingId) => UserBuildingId = userBuildingId;

    /// <summary>
    /// Shares its storage with ActualPlaceX, as the next two properties do with their fields, so
    /// the two names cannot disagree.
    /// </summary>
    public int PlaceX
    {
        get => ActualPlaceX;
        set => ActualPlaceX = value;
    }

    public int PlaceY
    {
        get => ActualPlaceY;
        set => ActualPlaceY = value;
    }

    public int TargetAngle
    {
        get => ActualTargetAngle;
        set => ActualTargetAngle = value;
    }

    /// <summary>
    /// Does not look at the clock: once the end time has passed this stays false until CompleteAt
    /// is set to 0. A running removal or boost makes it false too.
    /// </summary>
    public bool IsComplete => CompleteAt == 0;

    /// <summary>
    /// No cost and no time means that there is no next level. With all three resources at 0 but a
    /// NextNeedTime of 60 it is false, and a null NextNeedResource also gives false.
    /// </summary>
    public bool IsMaxLevel => NextNeedResource is { Oil: 0, Metal: 0, Gold: 0 } && NextNeedTime == 0;

    public static UserBuildingStruct GetFactory(long userBuildingId) =>
        new() { UserBuildingId = userBuildingId, RequestCode = StructRequestCode.Get };

    /// <summary>
    /// No UserBuildingId is set, because the placed building does not exist yet; the kind and the
    /// position describe it.
    /// </summary>
    public static UserBuildingStruct CreateFactory(int buildingId, int placeX, int placeY, int targetAngle) =>
        new()
        {
            BuildingId = buildingId,
            ActualPlaceX = placeX,
            ActualPlaceY = placeY,
            ActualTargetAngle = targetAngle,
            RequestCode = UserBuildingStructRequestCode.Create,
        };

    /// <summary>
    /// Sends the whole position, so a caller who only turns the building must still pass its
    /// present cell.
    /// </summary>
    public static UserBuildingStruct MoveStructFactory(long userBuildingId, int placeX, int placeY, int targetAngle) =>
        new()
        {
            UserBuildingId = userBuildingId,
            ActualPlaceX = placeX,
            ActualPlaceY = placeY,
            ActualTargetAngle = targetAngle,
            RequestCode = UserBuildingStructRequestCode.Move,
        };

    public static UserBuildingStruct UpgradeFactory(long userBuildingId) =>
        new() { UserBuildingId = userBuildingId, RequestCode = UserBuildingStructRequestCode.Upgrade };

    public static UserBuildingStruct CompleteFactory(long userBuildingId) =>
        new() { UserBuildingId = userBuildingId, RequestCode = UserBuildingStructRequestCode.Complete };

    public static UserBuildingStruct SkipFactory(long userBuildingId) =>
        new() { UserBuildingId = userBuildingId, RequestCode = UserBuildingStructRequestCode.Skip };

    public static UserBuildingStruct BoostFactory(long userBuildingId) =>
        new() { UserBuildingId = userBuildingId, RequestCode = UserBuildingStructRequestCode.Boost };

    /// <summary>
    /// Ends a boost with a code of its own, apart from CompleteFactory, although both kinds of work
    /// share CompleteAt.
    /// </summary>
    public static UserBuildingStruct CompleteBoostFactory(long userBuildingId) =>
        new() { UserBuildingId = userBuildingId, RequestCode = UserBuildingStructRequestCode.CompleteBoost };

    public static UserBuildingStruct CreateTutorialBuildingFactory(int buildingId) =>
        new() { BuildingId = buildingId, RequestCode = UserBuildingStructRequestCode.CreateTutorialBuilding };

    /// <summary>
    /// Names the building by its kind, as the matching create request does, and sends neither a
    /// position nor a UserBuildingId.
    /// </summary>
    public static UserBuildingStruct CompleteTutorialBuildingFactory(int buildingId) =>
        new() { BuildingId = buildingId, RequestCode = UserBuildingStructRequestCode.CompleteTutorialBuilding };

    public static UserBuildingStruct ExtensionFactory(long userBuildingId) =>
        new() { UserBuildingId = userBuildingId, RequestCode = UserBuildingStructRequestCode.Extension };

    /// <summary>
    /// Replaces the inherited key on BuildingId, under which two copies of one kind would collide.
    /// </summary>
    public override string GetKeyString() => Key(UserBuildingId);

    /// <summary>
    /// Tests the owner, where BuildingStruct tests BuildingId. Operators are chosen by the declared
    /// type, so the same object in a BuildingStruct variable is compared by the other rule. The
    /// factories set no UserId, so this is true for their requests.
    /// </summary>
    public static bool NullCompare(UserBuildingStruct record) => record.UserId == 0;

    public static bool operator ==(UserBuildingStruct? a, UserBuildingStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserBuildingStruct? a, UserBuildingStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="UserBuildingStruct"/>.</summary>
public class UserBuildingStructRequestCode : StructRequestCode
{
    /// <summary>
    /// The numbers differ from those of the list requests: Move is 4 here but 3 in
    /// UserBuildingListRequestCode, and Boost is 8 here but 5 there.
    /// </summary>
    public const int Create = 3;
    public const int Move = 4;
    public const int Upgrade = 5;
    public const int Complete = 6;
    public const int Skip = 7;
    public const int Boost = 8;
    public const int CompleteBoost = 9;
    public const int CreateTutorialBuilding = 10;
    public const int CompleteTutorialBuilding = 11;
    public const int Extension = 12;
}
