/*
 * Bundles what the home screen needs into one record, so that a single request from GetFactory
 * covers the login bonuses, notices, growth, flags and events.
 */
namespace Vardok.Structs;

/// <summary>The notices, flags and events that the home screen asks for when it opens.</summary>
public class HomeStruct : BaseVardokStruct
{
    public long UserId;
    /// <summary>
    /// May be null, as may the notices and GrowthStatus below; test them before reading, whereas
    /// Events starts as an empty list.
    /// </summary>
    public UserLoginBonusList? LoginBonuses;
    public UserSupporterNoticeStruct? SupporterNotice;
    public UserBattleNoticeList? BattleNotices;
    public UserTextInspectionNoticeList? TextInspectionNotices;
    public UserAllianceJoinNoticeStruct? AllianceJoinNotice;
    public UserGrowthStruct? GrowthStatus;
    public bool NewInformationFlag;
    public bool NewEventFlag;
    /// <summary>
    /// Set on its own: adding an event to Events does not change this flag.
    /// </summary>
    public bool IsGoldenWeek;
    public List<EventId> Events = [];

    public HomeStruct() { }

    public HomeStruct(long userId) => UserId = userId;

    public static HomeStruct GetFactory() => new() { RequestCode = StructRequestCode.Get };

    public override string GetKeyString() => Key(UserId);

    public static bool NullCompare(HomeStruct record) => record.UserId == 0;

    public static bool operator ==(HomeStruct? a, HomeStruct? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(HomeStruct? a, HomeStruct? b) => StructHelper.NotNullCompare(a, b, NullCompare);
}
