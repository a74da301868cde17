namespace Vardok.Client;

/// <summary>The device's description as it travels with the login and with crash reports; memory is in megabytes.</summary>
public sealed class DeviceParameter
{
    public string os = "";
    public string device_type = "";
    public string device_model = "";
    public string graphics_device = "";
    public string processor_type = "";
    public int graphics_memory;
    public int system_memory;
}
