namespace Vardok.Structs.Config;

/// <summary>A setting that is off or on.</summary>
public enum Switch
{
    Off = 0,
    On = 1,
}
