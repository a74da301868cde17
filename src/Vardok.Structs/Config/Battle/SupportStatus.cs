namespace Vardok.Structs.Config;

/// <summary>The strength of alliance support fire.</summary>
public enum SupportStatus
{
    No = 0,
    Small = 1,
    Meduim = 2,
    Large = 3,
}
