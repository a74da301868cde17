using Vardok.Client.View;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests;

public sealed class HomeBadgesTests
{
    /// <param name="chain">One letter per mission of a group, in order: open, attained or claimed.</param>
    [Theory]
    [InlineData(MissionCategory.Main, "ca", true, true)]
    [InlineData(MissionCategory.Main, "oa", false, true)]
    [InlineData(MissionCategory.Beginner, "oa", false, false)]
    [InlineData(MissionCategory.Beginner, "cao", true, true)]
    [InlineData(MissionCategory.Daily, "oa", true, true)]
    [InlineData(MissionCategory.Weekly, "co", false, false)]
    [InlineData(MissionCategory.Panel, "a", false, true)]
    public void TheDisplayAndTheMenuCountDifferentMissions(
        MissionCategory category,
        string chain,
        bool onDisplay,
        bool inMenu
    )
    {
        var missions = chain
            .Select(
                (state, index) =>
                    new UserMissionStatusStruct
                    {
                        MissionCategory = category,
                        GroupIndex = index,
                        Attained = state != 'o',
                        Confirmed = state == 'c',
                    }
            )
            .Reverse()
            .ToList();

        Assert.Equal((onDisplay, inMenu), (HomeBadges.HasCurrentReward(missions), HomeBadges.HasAnyReward(missions)));
    }
}
