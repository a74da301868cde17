namespace Vardok.Structs.Config;

/// <summary>The two camps that the nations belong to.</summary>
public enum AlliedNations
{
    Ap = 100,
    Un = 110,
}
