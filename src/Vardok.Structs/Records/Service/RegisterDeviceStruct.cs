/*
 * Carries the account id and token issued to a device.
 */
namespace Vardok.Structs;

/// <summary>The account that the server issues to a new device.</summary>
public class RegisterDeviceStruct : BaseVardokStruct
{
    public string SpId = null!;
    public string Token = null!;

    public override string GetKeyString() => "";

    /// <summary>
    /// SpId alone decides: a record with a token but a null or empty SpId counts as null.
    /// </summary>
    public static bool NullCompare(RegisterDeviceStruct record) => string.IsNullOrEmpty(record.SpId);

    public static bool operator ==(RegisterDeviceStruct? a, RegisterDeviceStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(RegisterDeviceStruct? a, RegisterDeviceStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
