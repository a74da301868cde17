namespace Vardok.Structs;

/// <summary>One day of a login bonus.</summary>
public class LoginBonusStruct : BaseVardokStruct
{
    public int PresentId;
    public LoginBonusFrameId LoginBonusFrameId;
    public string LoginBonusIcon = null!;

    /// <summary>The day's number within the bonus, from 1.</summary>
    public int LoginCount;
    public PresentGoodsList Bonus = null!;

    public override string GetKeyString() => Key(LoginCount);

    public static bool NullCompare(LoginBonusStruct record) => record.LoginCount == 0;

    public static bool operator ==(LoginBonusStruct? a, LoginBonusStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(LoginBonusStruct? a, LoginBonusStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="LoginBonusStruct"/>.</summary>
public class LoginBonusRequestCode : StructRequestCode
{
    public const int GetLoginEventBonus = 3;
}
