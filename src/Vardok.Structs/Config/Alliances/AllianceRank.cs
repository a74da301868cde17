namespace Vardok.Structs.Config;

/// <summary>The rank of an alliance, lowest first.</summary>
public enum AllianceRank
{
    Ft = 1,
    Sq = 2,
    Pl = 3,
    Tr = 4,
    Ba = 5,
    Re = 6,
    Br = 7,
    Di = 8,
    Co = 9,
    Ar = 10,
    Arg = 11,
    Ga = 12,
}
