namespace Vardok.Structs.Config;

/// <summary>A choice of the medals that an alliance asks of applicants.</summary>
public enum AllianceMedalConditions
{
    medalConditions1 = 1,
    medalConditions2 = 2,
    medalConditions3 = 3,
    medalConditions4 = 4,
    medalConditions5 = 5,
    medalConditions6 = 6,
    medalConditions7 = 7,
    medalConditions8 = 8,
    medalConditions9 = 9,
    medalConditions10 = 10,
    medalConditions11 = 11,
    medalConditions12 = 12,
}
