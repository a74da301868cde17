namespace Vardok.Structs.Config;

/// <summary>The trajectory of a shot.</summary>
public enum BulletType
{
    Direct = 1,
    HighAngle = 2,
    ThroughDirect = 3,
}
