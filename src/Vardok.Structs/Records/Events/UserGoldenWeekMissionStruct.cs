/*
 * Gathers a player's battle and win counts for the golden-week event with the list of mission
 * statuses; GetFactory builds the request for it.
 */
namespace Vardok.Structs;

/// <summary>The player's state in the golden-week event.</summary>
public class UserGoldenWeekMissionStruct : BaseVardokStruct
{
    public long UserId;
    public int BattleCount;
    public int WinCount;
    public int WinningStreakCount;
    /// <summary>
    /// A plain field that does not follow WinningStreakCount: raising the streak from 3 to 4 leaves
    /// a maximum of 3 until it is set too.
    /// </summary>
    public int MaxWinningStreakCount;
    public List<UserGoldenWeekMissionStatusStruct> Statuses = [];

    public UserGoldenWeekMissionStruct() { }

    public UserGoldenWeekMissionStruct(long userId) => UserId = userId;

    public static UserGoldenWeekMissionStruct GetFactory() => new() { RequestCode = StructRequestCode.Get };

    public override string GetKeyString() => Key(UserId);

    public static bool NullCompare(UserGoldenWeekMissionStruct record) => record.UserId == 0;

    public static bool operator ==(UserGoldenWeekMissionStruct? a, UserGoldenWeekMissionStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserGoldenWeekMissionStruct? a, UserGoldenWeekMissionStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
