namespace Vardok.Content.Models;

/// <summary>What sets a tank's outline apart from others of its type; lengths are in cells.</summary>
public sealed record TankLook(
    HullShape Hull,
    TurretShape Turret,
    float TurretShift,
    float GunLength,
    int Wheels,
    TankFeatures Features
);

/// <summary>The side view of a hull.</summary>
public enum HullShape
{
    Boxy,
    Sloped,
    Cast,

    /// <summary>Tall tracks run around the whole hull.</summary>
    Wrapped,
}

/// <summary>What carries the gun; a casemate and a shield are fixed, and only the gun turns in them.</summary>
public enum TurretShape
{
    Round,
    Dome,
    Box,
    Wedge,
    Rocking,
    Open,
    Casemate,
    Shield,
    Mount,
    Rack,
    Mortar,
}

/// <summary>The fittings that a tank may carry.</summary>
[Flags]
public enum TankFeatures
{
    None = 0,
    Aerial = 1 << 0,
    Banner = 1 << 1,
    Brake = 1 << 2,
    Cupola = 1 << 3,
    Detector = 1 << 4,
    Dozer = 1 << 5,
    Drums = 1 << 6,
    HalfTrack = 1 << 7,
    HullGun = 1 << 8,
    Log = 1 << 9,
    Radar = 1 << 10,
    SideTurrets = 1 << 11,
    Skirts = 1 << 12,
    Spade = 1 << 13,
    Spare = 1 << 14,
    Stowage = 1 << 15,
    Stripe = 1 << 16,
    Tail = 1 << 17,
    Twin = 1 << 18,
}
