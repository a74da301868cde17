/*
 * Reports a gain of experience: the values before it, the amount added, whether a level was
 * reached and the notices that go with it.
 */
namespace Vardok.Structs;

/// <summary>The experience that a player has gained, and what a new level unlocks.</summary>
public class UserGrowthStruct : BaseVardokStruct
{
    public long UserId;
    public int BeforeExp;
    public int BeforeLevel;
    public int AddExp;
    public bool IsLevelUp;
    /// <summary>
    /// Null until it is filled, as no constructor or factory here creates it.
    /// </summary>
    public UserLevelNoticeList UserLevelNotices = null!;

    public UserGrowthStruct() { }

    public UserGrowthStruct(long userId) => UserId = userId;

    /// <summary>
    /// Sends neither a player id nor an amount, only the request code; UserId is 0, so NullCompare
    /// returns true for the request.
    /// </summary>
    public static UserGrowthStruct GrowthFactory() => new() { RequestCode = UserGrowthStructRequestCode.Growth };

    public override string GetKeyString() => "";

    public static bool NullCompare(UserGrowthStruct record) => record.UserId == 0;

    public static bool operator ==(UserGrowthStruct? a, UserGrowthStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserGrowthStruct? a, UserGrowthStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="UserGrowthStruct"/>.</summary>
public class UserGrowthStructRequestCode : StructRequestCode
{
    public const int Growth = 3;
}
