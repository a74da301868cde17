namespace Vardok.Structs;

/// <summary>The description of the device that is sent with the login.</summary>
public class UserDeviceInformationStruct : BaseVardokStruct
{
    /// <summary>All the device's parameters as JSON.</summary>
    public string UserAgent = null!;
    public string? Os;
    public string? DeviceType;
    public string? DeviceModel;
    public string? GraphicsDevice;
    public string? ProcessorType;
    public string? GraphicsMemory;
    public string? SystemMemory;

    public override string GetKeyString() => "";

    public static bool NullCompare(UserDeviceInformationStruct record) => string.IsNullOrEmpty(record.UserAgent);

    public static bool operator ==(UserDeviceInformationStruct? a, UserDeviceInformationStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserDeviceInformationStruct? a, UserDeviceInformationStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="UserDeviceInformationStruct"/>.</summary>
public class UserDeviceInformationStructRequestCode : StructRequestCode
{
    public const int SetSmartPhone = 3;
    public const int SetPC = 4;
}
