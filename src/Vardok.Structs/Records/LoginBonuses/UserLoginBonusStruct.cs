namespace Vardok.Structs;

/// <summary>A running login bonus and the player's place in it.</summary>
public class UserLoginBonusStruct : BaseVardokStruct
{
    public long LoginBonusId;
    public LoginBonusType LoginBonusType;
    public string EventPanel = null!;
    public bool IsDaily;
    public string EventTitle = null!;
    public string TextEventPeriod = null!;
    public long StartDate;
    public long EndDate;
    public long UserId;
    public LoginBonusList LoginBonusList = new();
    public int UserLoginCount;

    /// <summary>Today's day within the bonus, from 1.</summary>
    public int UserLoginDayCount;
    public int UserLoginLoopCount;
    public int ContinuousLoginCount;
    public int Rate;

    public UserLoginBonusStruct() { }

    public UserLoginBonusStruct(long userId) => UserId = userId;

    public override string GetKeyString() => Key(UserId);

    public static bool NullCompare(UserLoginBonusStruct record) => record.UserId == 0;

    public static bool operator ==(UserLoginBonusStruct? a, UserLoginBonusStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserLoginBonusStruct? a, UserLoginBonusStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
