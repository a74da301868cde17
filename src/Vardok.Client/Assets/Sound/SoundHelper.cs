namespace Vardok.Client;

/// <summary>Picks the sound of setting a building down: the larger it is, the heavier.</summary>
public static class SoundHelper
{
    private static readonly (int Size, SeId Sound)[] BuildingInstallationSeId =
    [
        (4, SeId.Se008),
        (3, SeId.Se007),
        (2, SeId.Se006),
        (1, SeId.Se005),
    ];

    public static SeId GetBuildingInstallationSeId(BuildingStruct building) =>
        Array.Find(BuildingInstallationSeId, entry => entry.Size <= Math.Max(building.SizeX, building.SizeY)).Sound;
}
