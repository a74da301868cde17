namespace Vardok.Structs.Config;

/// <summary>The nation or camp that a passive skill asks for.</summary>
public enum SkillConditionId
{
    Jp = 1,
    De = 2,
    Su = 3,
    Us = 4,
    Gb = 5,
    It = 6,
    Fr = 7,
    Ap = 8,
    Un = 9,
}
