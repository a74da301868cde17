/*
 * Checks when HomeBadges.HasCurrentReward reports a reward, by spelling one mission group as a
 * string and turning each letter into a status record. In Main and Beginner an attained mission
 * behind an open one does not count, while in Daily it does.
 */
using Vardok.Client.View;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests;

public sealed class HomeBadgesTests
{
    /// <param name="chain">One letter per mission of a group, in order: open, attained or claimed.</param>
    [Theory]
    [InlineData(MissionCategory.Main, "ca", true)]
    [InlineData(MissionCategory.Main, "oa", false)]
    [InlineData(MissionCategory.Beginner, "oa", false)]
    [InlineData(MissionCategory.Beginner, "cao", true)]
    [InlineData(MissionCategory.Daily, "oa", true)]
    [InlineData(MissionCategory.Weekly, "co", false)]
    [InlineData(MissionCategory.Panel, "a", false)]
    public void OnlyAMissionThatTheListOffersToClaimCounts(MissionCategory category, string chain, bool counts)
    {
        // A claimed mission is attained as well. The list is reversed so that the answer must come
        // from GroupIndex and not from list position: "ca" arrives as attained 1, then claimed 0.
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

        Assert.Equal(counts, HomeBadges.HasCurrentReward(missions));
    }
}
