namespace Vardok.Structs;

/// <summary>Collects the gifts that a building has made, answered with the amounts and the building afterwards.</summary>
public class GiftCollectStruct : BaseVardokStruct
{
    public UserBuildingStruct UserBuilding = new();
    public GiftStruct CollectedGift = null!;

    public GiftCollectStruct() { }

    public GiftCollectStruct(long userBuildingId) => UserBuilding.UserBuildingId = userBuildingId;

    public static GiftCollectStruct CollectFactory(long userBuildingid) =>
        new(userBuildingid) { RequestCode = GiftCollectStructRequestCode.Collect };

    public override string GetKeyString() => Key(UserBuilding?.UserBuildingId ?? 0);

    public static bool NullCompare(GiftCollectStruct record) => record.UserBuilding == null;

    public static bool operator ==(GiftCollectStruct? a, GiftCollectStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(GiftCollectStruct? a, GiftCollectStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="GiftCollectStruct"/>.</summary>
public class GiftCollectStructRequestCode : StructRequestCode
{
    public const int Collect = 3;
}
