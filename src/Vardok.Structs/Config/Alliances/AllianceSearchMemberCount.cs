/*
 * Numbers the member-count choices of a search from 1 to 11 without a gap; zero, an unset field's
 * default, names none.
 */
namespace Vardok.Structs.Config;

/// <summary>A member-count choice of the alliance search.</summary>
public enum AllianceSearchMemberCount
{
    memberConditions1 = 1,
    memberConditions2 = 2,
    memberConditions3 = 3,
    memberConditions4 = 4,
    memberConditions5 = 5,
    memberConditions6 = 6,
    memberConditions7 = 7,
    memberConditions8 = 8,
    memberConditions9 = 9,
    memberConditions10 = 10,
    memberConditions11 = 11,
}
