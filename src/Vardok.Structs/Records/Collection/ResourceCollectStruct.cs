namespace Vardok.Structs;

/// <summary>Collects what a building has produced, answered with the amounts and the building afterwards.</summary>
public class ResourceCollectStruct : BaseVardokStruct
{
    public UserBuildingStruct UserBuilding = new();
    public ResourceStruct CollectedResource = null!;

    /// <summary>Whether the building is the freight train and its track reaches the trade field.</summary>
    public bool Connected;

    public ResourceCollectStruct() { }

    public ResourceCollectStruct(long userBuildingId, bool connected)
    {
        UserBuilding.UserBuildingId = userBuildingId;
        Connected = connected;
    }

    public static ResourceCollectStruct CollectFactory(long userBuildingid, bool connected) =>
        new(userBuildingid, connected) { RequestCode = ResourceCollectStructRequestCode.Collect };

    public static ResourceCollectStruct StartTutorialCollectFactory() =>
        new() { RequestCode = ResourceCollectStructRequestCode.StartTutorialCollect };

    public override string GetKeyString() => Key(UserBuilding?.UserBuildingId ?? 0);

    public static bool NullCompare(ResourceCollectStruct record) => record.UserBuilding == null;

    public static bool operator ==(ResourceCollectStruct? a, ResourceCollectStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(ResourceCollectStruct? a, ResourceCollectStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="ResourceCollectStruct"/>.</summary>
public class ResourceCollectStructRequestCode : StructRequestCode
{
    public const int Collect = 3;
    public const int StartTutorialCollect = 4;
}
