/*
 * Carries one developer command at a time. Each factory pairs a request code with the fields that
 * its command uses and leaves the rest at 0, so the code tells which fields have meaning.
 */
namespace Vardok.Structs;

/// <summary>The commands of the developer screen.</summary>
public class DebugStruct : BaseVardokStruct
{
    public long UserId;
    public int UserLevel;
    public int UserMedal;
    public long AllianceId;

    /// <summary>
    /// Sends no user id: UserId stays 0 here and in UserMedalSetFactory, whereas
    /// UserAllianceEntryFactory names the user.
    /// </summary>
    public static DebugStruct UserLevelUpFactory(int userLevel) =>
        new() { UserLevel = userLevel, RequestCode = DebugStructRequestCode.UserLevelUp };

    public static DebugStruct UserMedalSetFactory(int userMedal) =>
        new() { UserMedal = userMedal, RequestCode = DebugStructRequestCode.UserMedalSet };

    public static DebugStruct UserAllianceEntryFactory(long userId, long allianceId) =>
        new()
        {
            UserId = userId,
            AllianceId = allianceId,
            RequestCode = DebugStructRequestCode.UserAllianceEntry,
        };

    public override string GetKeyString() => "";
}

/// <summary>The requests made with a <see cref="DebugStruct"/>.</summary>
public class DebugStructRequestCode : StructRequestCode
{
    public const int UserLevelUp = 3;
    public const int UserMedalSet = 4;
    public const int UserAllianceEntry = 5;
}
