namespace Vardok.Structs.Config;

/// <summary>An edition of the client.</summary>
public enum PlatformType
{
    WebGl = 1,
    Android = 2,
    Ios = 3,
}
