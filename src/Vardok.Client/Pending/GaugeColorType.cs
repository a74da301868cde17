/*
 * Uses colour values as the enum's numbers, so their numeric order does not rank the conditions.
 */
namespace Vardok.Client;

public enum GaugeColorType
{
    ConditionBest = 0xFF6478,
    ConditionGood = 0x64B400,
    ConditionNormal = 0xFFF000,
    ConditionBad = 0x00A0FF,
    ConditionWorst = 0x963296,
}
