namespace Vardok.Structs.Config;

/// <summary>The nation of a tank or character.</summary>
public enum CountryId
{
    De = 10,
    Us = 20,
    Jp = 30,
    Gb = 40,
    Su = 50,
    Fr = 60,
    It = 70,
    Fi = 80,
}
