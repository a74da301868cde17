namespace Vardok.Structs;

/// <summary>The days of a login bonus.</summary>
public class LoginBonusList : BaseVardokList<LoginBonusStruct>
{
    public static bool NullCompare(LoginBonusList record) => record.ListData.Count == 0;

    public static bool operator ==(LoginBonusList? a, LoginBonusList? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(LoginBonusList? a, LoginBonusList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
