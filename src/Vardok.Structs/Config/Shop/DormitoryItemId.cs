namespace Vardok.Structs.Config;

/// <summary>The experience books used in the dormitory.</summary>
public enum DormitoryItemId
{
    ExpSmall = 1400001,
    ExpMedium = 1400002,
    ExpLarge = 1400003,
    ExpExtraLarge = 1400004,
}
