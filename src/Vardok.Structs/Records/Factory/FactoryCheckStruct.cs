/*
 * Builds the request to settle ended productions and has room in Completes for the finished counts
 * per factory.
 */
namespace Vardok.Structs;

/// <summary>Has the server settle the productions that have ended.</summary>
public class FactoryCheckStruct : BaseVardokStruct
{
    public long UserId;
    /// <summary>
    /// Null in a new record, not an empty list, so it must be assigned or tested before a loop.
    /// </summary>
    public List<FactoryCompleteStruct> Completes = null!;

    public FactoryCheckStruct() { }

    public FactoryCheckStruct(long userId) => UserId = userId;

    /// <summary>
    /// Sends no user id, so NullCompare is true for the request itself.
    /// </summary>
    public static FactoryCheckStruct CheckFactory() => new() { RequestCode = FactoryCheckStructRequestCode.Check };

    public override string GetKeyString() => Key(UserId);

    public static bool NullCompare(FactoryCheckStruct record) => record.UserId == 0;

    public static bool operator ==(FactoryCheckStruct? a, FactoryCheckStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(FactoryCheckStruct? a, FactoryCheckStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="FactoryCheckStruct"/>.</summary>
public class FactoryCheckStructRequestCode : StructRequestCode
{
    public const int Check = 3;
}
