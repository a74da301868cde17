/*
 * Tests the sheet of panel missions: its progress, the reward of each panel, and the officer
 * scouted for the whole sheet. Progress here follows the player's state, such as officers held or
 * tank units, and so can fall as well as rise. Panels fetches the current sheet and ClaimSheet
 * asks for the final reward. A panel goes from attained to confirmed by a claim, and the sheet can
 * be claimed only after its panels are confirmed, and only once.
 */
namespace Vardok.LocalServer.Tests;

public sealed class MissionTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Fetches the sheet again on each call, so tests call it anew after a claim or a change to the
    /// player.
    /// </summary>
    private static List<UserMissionStatusStruct> Panels(TestClient client) =>
        client
            .Ok(UserMissionStruct.GetFactory())
            .Statuses.ListData.FindAll(status => status.MissionCategory == MissionCategory.Panel);

    /// <summary>
    /// Returns the answer whatever its status, since the sheet is refused in several places and
    /// granted in one.
    /// </summary>
    private static UserPanelMissionGroupConfirmStruct ClaimSheet(TestClient client) =>
        client.Send(UserPanelMissionGroupConfirmStruct.ConfirmFactory(PanelMissionGroupId.ScoutMission));

    [Fact]
    public void ANewcomerSeesTheWholeSheetWithProgressAndCanClaimNothingYet()
    {
        var client = server.Login(Account.Newcomer);
        var panels = Panels(client);

        // Compares order as well as content: the sheet must follow the world's own order.
        Assert.Equal(
            [.. TestServer.World.PanelMissions.Select(mission => mission.Master.MissionId)],
            panels.ConvertAll(panel => panel.MissionId)
        );
        Assert.All(panels, panel => Assert.Equal(MissionCategory.Panel, panel.MissionCategory));
        var officers = panels.Single(panel => panel.PanelLinkType == MissionPanelLinkType.Scout);
        // Four officers count as progress but do not attain the panel, so its claim below must be
        // refused.
        Assert.Equal((4, false), (officers.KeepCount, officers.Attained));

        var stones = client.User.FreeStone;
        Assert.Equal(
            StatusCode.Cancel,
            client.Send(UserMissionConfirmStruct.ConfirmFactory(officers.MissionId)).StatusCode
        );
        Assert.Equal(StatusCode.Cancel, client.Send(UserMissionConfirmStruct.ConfirmFactory(4242)).StatusCode);
        Assert.Equal(StatusCode.Cancel, ClaimSheet(client).StatusCode);
        // None of the three refused claims may have paid anything.
        Assert.Equal(stones, client.User.FreeStone);
        Assert.Empty(client.Ok(UserMissionStruct.GetFactory()).ClearPanelMissionGroupIds);
    }

    [Fact]
    public void EachPanelPaysOnceAndTheClaimedSheetScoutsOneOfficerOnce()
    {
        var client = server.Login(Account.MidGame);
        // One battle is set by hand so that every panel is attained, which the next check confirms
        // before any claim is tried.
        client.Arrange(player => player.BattleCount = 1);
        var panels = Panels(client);
        Assert.All(panels, panel => Assert.True(panel.Attained, $"mission {panel.MissionId}"));

        var first = panels[0];
        var stones = client.User.FreeStone;
        var claimed = client.Ok(UserMissionConfirmStruct.ConfirmFactory(first.MissionId));
        Assert.Equal(first.RewardItem.ItemQuantity, claimed.RewardItem.ItemQuantity);
        Assert.Equal(stones + first.RewardItem.ItemQuantity, client.User.FreeStone);
        // The new balance must also be sent to the client as user data, not only be held on the
        // server.
        Assert.Contains(
            client.Received<UserStruct>(),
            user => user.FreeStone == stones + first.RewardItem.ItemQuantity
        );
        Assert.Equal(
            StatusCode.Cancel,
            client.Send(UserMissionConfirmStruct.ConfirmFactory(first.MissionId)).StatusCode
        );
        Assert.True(Panels(client)[0].Confirmed);
        // Every panel is attained but only one is claimed, so the sheet is still refused.
        Assert.Equal(StatusCode.Cancel, ClaimSheet(client).StatusCode);

        // Skips the panel claimed above, as a second claim would be cancelled and fail the Ok.
        foreach (var panel in panels.Skip(1))
            client.Ok(UserMissionConfirmStruct.ConfirmFactory(panel.MissionId));
        var officers = client.Inspect(player => player.Officers.Count);
        var sheet = ClaimSheet(client);

        Assert.Equal(StatusCode.Ok, sheet.StatusCode);
        var drawn = sheet.ItemUseResult.ScoutResult!;
        Assert.NotEqual(0, drawn.ResultCharacter.CharacterId);
        Assert.Contains(
            client.Inspect(player => player.Officers),
            officer => officer.CharacterId == drawn.ResultCharacter.CharacterId
        );
        // The count may stay the same, so the check above looks for the drawn officer by character
        // id instead of relying on growth.
        Assert.True(client.Inspect(player => player.Officers.Count) >= officers);
        Assert.Equal(
            [PanelMissionGroupId.ScoutMission],
            client.Ok(UserMissionStruct.GetFactory()).ClearPanelMissionGroupIds
        );
        Assert.All(Panels(client), panel => Assert.True(panel.Confirmed));
        Assert.Equal(StatusCode.Cancel, ClaimSheet(client).StatusCode);
    }

    [Fact]
    public void AnAttainedMissionStaysAttainedWhenTheCountFallsBack()
    {
        var client = server.Login(Account.Newcomer);
        var ready = Panels(client).Single(panel => panel.PanelLinkType == MissionPanelLinkType.VardokFactory);
        client.Arrange(player => player.Tanks[0].Unit = 40);
        // The sheet is fetched while the count is high. A rise and fall with no request in between
        // is not covered here.
        Assert.True(Panels(client).Single(panel => panel.MissionId == ready.MissionId).Attained);

        client.Arrange(player => player.Tanks[0].Unit = 1);
        var fallen = Panels(client).Single(panel => panel.MissionId == ready.MissionId);
        // Makes sure that the count really fell below the need; otherwise the next check would
        // prove nothing.
        Assert.True(fallen.KeepCount < fallen.NeedCount);
        Assert.True(fallen.Attained);
        // The reward can still be claimed after the fall, as Ok requires the claim to succeed.
        client.Ok(UserMissionConfirmStruct.ConfirmFactory(ready.MissionId));
    }
}
