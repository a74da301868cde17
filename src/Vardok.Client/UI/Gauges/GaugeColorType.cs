namespace Vardok.Client;

/// <summary>The colours of bars; each value is its colour as 0xRRGGBB.</summary>
public enum GaugeColorType
{
    Gold = 0xAF9B00,
    Oil = 0x000000,
    Metal = 0x005A91,
    Gift = 0xA50046,
    Yellow = 0xFFFF00,
    ConditionBest = 0xFF6478,
    ConditionGood = 0x64B400,
    ConditionNormal = 0xFFF000,
    ConditionBad = 0x00A0FF,
    ConditionWorst = 0x963296,
    Common = 0x72FF00,
    DefenseHp = 0xB400FF,
    AttackHp_01 = Common,
    AttackHp_02 = 0xFF8200,
    AttackHp_03 = 0xFF0000,
    White = 0xFFFFFF,
}
