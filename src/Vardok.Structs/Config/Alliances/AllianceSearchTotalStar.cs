/*
 * Numbers the total-star choices from 1 to 12 in step with their names, which give a choice's
 * number but not its stars; zero names none.
 */
namespace Vardok.Structs.Config;

/// <summary>A total-star choice of the alliance search.</summary>
public enum AllianceSearchTotalStar
{
    searchTotalStar1 = 1,
    searchTotalStar2 = 2,
    searchTotalStar3 = 3,
    searchTotalStar4 = 4,
    searchTotalStar5 = 5,
    searchTotalStar6 = 6,
    searchTotalStar7 = 7,
    searchTotalStar8 = 8,
    searchTotalStar9 = 9,
    searchTotalStar10 = 10,
    searchTotalStar11 = 11,
    searchTotalStar12 = 12,
}
