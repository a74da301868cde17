namespace Vardok.Structs;

/// <summary>The supporters offered to one player.</summary>
public class SupporterList : BaseVardokList<SupporterStruct>
{
    public long UserId;

    public SupporterList() { }

    public SupporterList(long userId) => UserId = userId;

    public static SupporterList GetFactory() => new() { RequestCode = StructRequestCode.Get };

    public override string GetKeyString() => Key(UserId);

    public static bool NullCompare(SupporterList record) => record.UserId == 0;

    public static bool operator ==(SupporterList? a, SupporterList? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(SupporterList? a, SupporterList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
