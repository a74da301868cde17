namespace Vardok.Structs.Config;

/// <summary>The screen that a mission banner leads to.</summary>
public enum MissionBannarLinkType
{
    None = 0,
    Scout = 1,
    Laboratory = 2,
    Factory = 3,
    Battle = 4,
    Dormitory = 5,
    FactoryMenu = 6,
    MetalStorageMenu = 7,
}
