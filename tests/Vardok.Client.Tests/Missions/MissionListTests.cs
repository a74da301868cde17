/*
 * Pins down which missions MissionView.InProgress lists for a category, using one fixed table of
 * statuses. Each mission group counts as a chain and contributes only its unclaimed link with the
 * lowest index, so a fully claimed chain drops out. Asking for Main also brings in the Beginner
 * chain, ahead of the main ones although the table lists it later.
 */
using Vardok.Client.View;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Events;

public sealed class MissionListTests
{
    /// <summary>Two main chains, one of them claimed to its end, and a beginner chain listed after them; "c" is claimed.</summary>
    private static readonly List<UserMissionStatusStruct> Statuses =
    [
        Status(31, MissionCategory.Main, 11, 1, "c"),
        Status(32, MissionCategory.Main, 11, 2, ""),
        Status(33, MissionCategory.Main, 11, 3, ""),
        Status(41, MissionCategory.Main, 12, 1, "c"),
        Status(21, MissionCategory.Beginner, 1, 2, ""),
        Status(20, MissionCategory.Beginner, 1, 1, "c"),
        Status(51, MissionCategory.Daily, 21, 1, "c"),
        Status(52, MissionCategory.Daily, 22, 1, ""),
        Status(61, MissionCategory.Panel, 1, 1, ""),
    ];

    /// <summary>
    /// For Main, claimed 31 gives way to 32 and holds 33 back, group 12 has nothing left, and 21
    /// follows claimed 20.
    /// </summary>
    [Theory]
    [InlineData(MissionCategory.Main, new[] { 21, 32 })]
    [InlineData(MissionCategory.Daily, new[] { 52 })]
    [InlineData(MissionCategory.Weekly, new int[0])]
    public void EachChainShowsItsLowestUnclaimedLinkAndTheBeginnersComeFirst(MissionCategory category, int[] shown) =>
        Assert.Equal(shown, MissionView.InProgress(Statuses, category).Select(status => status.MissionId));

    private static UserMissionStatusStruct Status(
        int id,
        MissionCategory category,
        int group,
        int index,
        string state
    ) =>
        new()
        {
            MissionId = id,
            MissionCategory = category,
            GroupId = group,
            GroupIndex = index,
            Confirmed = state == "c",
        };
}
