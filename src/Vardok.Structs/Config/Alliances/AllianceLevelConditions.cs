namespace Vardok.Structs.Config;

/// <summary>A choice of the level that an alliance asks of applicants.</summary>
public enum AllianceLevelConditions
{
    levelConditions1 = 1,
    levelConditions2 = 2,
    levelConditions3 = 3,
    levelConditions4 = 4,
    levelConditions5 = 5,
    levelConditions6 = 6,
    levelConditions7 = 7,
    levelConditions8 = 8,
    levelConditions9 = 9,
    levelConditions10 = 10,
}
