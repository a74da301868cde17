namespace Vardok.Structs.Config;

/// <summary>The kind of shell that a gun fires.</summary>
public enum ShellType
{
    None = 0,
    He = 1,
    Ap = 2,
}
