/*
 * Numbers shot effects in blocks with gaps, so a name's suffix is not its value: Tank_01 is 2.
 */
namespace Vardok.Structs.Config;

/// <summary>The visual effect of a shot.</summary>
public enum BulletEffect
{
    Machinegun_01 = 1,
    Tank_01 = 2,
    Tank_02 = 3,
    Tank_03 = 4,
    Common_01 = 10,
    Common_02 = 11,
    Common_03 = 12,
    RailwayGun_01 = 20,
    RailwayGun_02 = 21,
    RailwayGun_03 = 22,
    Mine_01 = 30,
    Mine_02 = 31,
    Mine_03 = 32,
}
