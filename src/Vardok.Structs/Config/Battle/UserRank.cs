namespace Vardok.Structs.Config;

/// <summary>The military rank of a player, lowest first.</summary>
public enum UserRank
{
    Tr = 1,
    Pv1 = 2,
    Pv2 = 3,
    Pfc = 4,
    Cpl = 5,
    Sfc = 6,
    Msg = 7,
    Lt2 = 8,
    Lt1 = 9,
    Cpt = 10,
    Maj = 11,
    Ltc = 12,
    Col = 13,
    Bg = 14,
    Mg = 15,
    Ltg = 16,
    Gen = 17,
    Ga = 18,
}
