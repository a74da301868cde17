/*
 * Gives each shared building behaviour a number, in blocks with gaps between them: production and
 * storage take 11 to 14, for example, and zero, an unset field's default, names no role.
 */
namespace Vardok.Structs.Config;

/// <summary>The behaviour that several building kinds may share.</summary>
public enum BuildingRoleTypeId
{
    Headquarters = 1,
    ResourceProduction = 11,
    ResourceStorage = 12,
    GiftProduction = 13,
    GiftStorage = 14,
    FreightTrain = 21,
    Wall = 22,
    Gate = 23,
    Rail = 24,
    TradeField = 25,
    GuardTower = 31,
    Cannon = 32,
    AntitankGun = 33,
    RailwayGun = 34,
    Mine = 35,
    AntiaircraftGun = 36,
    Tochka = 37,
    Factory = 41,
    Hangar = 42,
    Laboratory = 43,
    Communication = 44,
    DefenseBase = 45,
    Forest = 91,
    Obstacle = 92,
}
