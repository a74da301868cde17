namespace Vardok.Client;

/// <summary>The numbers of the hit effects on armour.</summary>
internal enum HitLook
{
    Ricochet = 1,
    SmallShot,
    LargeShot,
    SmallShell,
    LargeShell,
}
