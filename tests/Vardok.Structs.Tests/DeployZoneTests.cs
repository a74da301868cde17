/*
 * Checks the map of open cells that DeployZone.Around builds from a list of sites. Each row names
 * one cell and whether it is open, and the row's text becomes the failure message. The result is a
 * flat array stored row by row, so a cell is read at x + Width * y.
 */
using Vardok.Structs.Config;
using Vardok.Structs.Helper;

namespace Vardok.Structs.Tests;

/// <summary>Where an attacker may deploy around a base: away from the buildings' rings, always on the margin, again
/// beside a forest, and over a building that he cannot see.</summary>
public sealed class DeployZoneTests
{
    private const int Facility = DeployZone.FacilityRing;

    /// <summary>
    /// A 2 x 2 facility at 10 covers cells 10 and 11, and its ring reaches two cells further,
    /// corners included: 8 to 13 are closed, 7 and 14 open. A negative ring opens the cells around
    /// a site but not the site itself.
    /// </summary>
    public static TheoryData<string, DeployZone.Site[], int, int, bool> Cells =>
        new()
        {
            { "on a facility", [new(10, 10, 2, 2, Facility, false)], 11, 11, false },
            { "in its ring", [new(10, 10, 2, 2, Facility, false)], 8, 13, false },
            { "just beyond its ring", [new(10, 10, 2, 2, Facility, false)], 7, 10, true },
            { "just beyond its ring, the other side", [new(10, 10, 2, 2, Facility, false)], 14, 10, true },
            { "on the margin within a ring", [new(3, 30, 2, 2, Facility, false)], 2, 30, true },
            {
                "in a ring that a forest opens",
                [new(16, 20, 2, 2, Facility, false), new(20, 20, 2, 2, -3, false)],
                18,
                20,
                true
            },
            { "on the forest itself", [new(20, 20, 2, 2, -3, false)], 21, 21, false },
            { "on a hidden building", [new(30, 30, 2, 2, Facility, true)], 30, 30, true },
            { "beside a mine", [new(30, 30, 1, 1, DeployZone.RingOf(BuildingRoleTypeId.Mine), false)], 31, 30, true },
        };

    [Theory]
    [MemberData(nameof(Cells))]
    public void ACellIsOpenAsTheBuildingsAroundItHaveIt(string where, DeployZone.Site[] sites, int x, int y, bool open)
    {
        var zone = DeployZone.Around(sites);
        Assert.True(zone[x + DeployZone.Width * y] == open, where);
    }

    [Fact]
    public void AnEmptyMapIsOpenEverywhere() => Assert.All(DeployZone.Around([]), Assert.True);
}
