/*
 * Signals the presence of a client, with a Get request as its message.
 */
namespace Vardok.Structs;

/// <summary>Tells the server that a reconnected client is still there.</summary>
public class PingStruct : BaseVardokStruct
{
    public long UserId;

    public static PingStruct GetFactory() => new() { RequestCode = StructRequestCode.Get };

    public override string GetKeyString() => "";

    /// <summary>
    /// A ping fresh from GetFactory counts as null, because its UserId is still 0.
    /// </summary>
    public static bool NullCompare(PingStruct record) => record.UserId == 0;

    public static bool operator ==(PingStruct? a, PingStruct? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(PingStruct? a, PingStruct? b) => StructHelper.NotNullCompare(a, b, NullCompare);
}
