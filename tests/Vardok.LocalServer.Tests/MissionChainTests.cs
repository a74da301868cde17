/*
 * Tests missions that count a player's deeds: wins, collections, scouting and research. Link finds
 * a mission in the world's data, Do tallies deeds straight on the player, Status reads progress
 * from the server, and Claim asks for the reward. Chained missions share one count but must be
 * claimed in order, while daily and weekly ones start over when their period turns. The tests
 * share the mid-game client set up by the constructor, except the restart test, which needs a
 * server with a stored file.
 */
using static Vardok.Structs.Config.BuildingTypeId;

namespace Vardok.LocalServer.Tests;

public sealed class MissionChainTests : IDisposable
{
    private const long Day = 86400;
    private const int FirstStage = 10010001;

    private readonly TestServer server = new();
    private readonly TestClient client;

    /// <summary>
    /// Field initializers run before the constructor body, so the server already exists here.
    /// </summary>
    public MissionChainTests() => client = server.Login(Account.MidGame);

    public void Dispose() => server.Dispose();

    /// <summary>
    /// An index of 1 is the first link of a chain. First takes the earliest match in the world's
    /// order and throws if there is none.
    /// </summary>
    private static ChainMission Link(MissionCategory category, MissionDeed deed, int index = 1) =>
        TestServer.World.ChainMissions.First(mission =>
            mission.Master.MissionCategory == category && mission.Deed == deed && mission.Master.GroupIndex == index
        );

    private UserMissionStruct Missions() => client.Ok(UserMissionStruct.GetFactory());

    /// <summary>
    /// Asks the server on every call, so two reads around a change can differ. Single throws if the
    /// mission is missing or listed twice.
    /// </summary>
    private UserMissionStatusStruct Status(ChainMission mission) =>
        Missions().Statuses.ListData.Single(status => status.MissionId == mission.Master.MissionId);

    /// <summary>
    /// Uses Send, not Ok, because several callers expect a refusal.
    /// </summary>
    private StatusCode Claim(ChainMission mission) =>
        client.Send(UserMissionConfirmStruct.ConfirmFactory(mission.Master.MissionId)).StatusCode;

    /// <summary>
    /// Goes past the request handlers; the test below checks that the handlers tally by themselves.
    /// </summary>
    private void Do(MissionDeed deed, int times) =>
        client.Arrange(player =>
        {
            for (var i = 0; i < times; i++)
                player.Tally(deed);
        });

    [Fact]
    public void WhatThePlayerDoesIsCountedByTheHandlerThatDoesIt()
    {
        var well = client.Building(OilProduction).UserBuildingId;
        // Gives the well an hour to produce, so that there is something to collect.
        server.Advance(3600);
        client.Ok(ResourceCollectStruct.CollectFactory(well, false));
        client.Ok(FoughtBattle.Stage(server, client, FirstStage, 3));
        var office = client.Building(Headquarters).UserBuildingId;
        client.Ok(ScoutExecStruct.ExecFactory(office, client.Ok(ScoutStruct.GetFactory(office)).GachaId));
        client.Ok(FoughtBattle.Stage(server, client, FirstStage, 0));

        // Two battles were fought but only one win is expected, so the second call, with 0 in
        // place of 3, must not count. Research was not done and stays at 0, which shows that one
        // deed does not raise another's count.
        Assert.Equal(
            (1, 1, 1, 0),
            (
                Status(Link(MissionCategory.Main, MissionDeed.Collect)).KeepCount,
                Status(Link(MissionCategory.Main, MissionDeed.Win)).KeepCount,
                Status(Link(MissionCategory.Daily, MissionDeed.Scout)).KeepCount,
                Status(Link(MissionCategory.Main, MissionDeed.Research)).KeepCount
            )
        );
    }

    [Fact]
    public void AChainPaysEachLinkOnceInOrderAndItsSuccessorTakesOverTheCount()
    {
        var (first, second) = (
            Link(MissionCategory.Main, MissionDeed.Win),
            Link(MissionCategory.Main, MissionDeed.Win, 2)
        );
        // One win short of the second link's need. The first link is attained already, so both are
        // fed by the same wins.
        Do(MissionDeed.Win, second.Master.NeedCount - 1);
        Assert.Equal((true, false), (Status(first).Attained, Status(second).Attained));

        Do(MissionDeed.Win, 1);
        Assert.True(Status(second).Attained);
        // Attained is not enough: the second link stays locked until the first has been claimed.
        Assert.Equal(StatusCode.Cancel, Claim(second));

        // Both are read before the first claim, as the later sums build on them.
        var (oil, pending) = (client.User.Resource.Oil, client.Inspect(player => player.PendingExp));
        var answer = client.Ok(UserMissionConfirmStruct.ConfirmFactory(first.Master.MissionId));
        Assert.Equal(first.Master.RewardItem.ItemQuantity, answer.RewardItem.ItemQuantity);
        Assert.Equal(oil + first.Master.RewardItem.ItemQuantity, client.User.Resource.Oil);
        Assert.Contains(client.Received<UserStruct>(), user => user.Resource.Oil == client.User.Resource.Oil);
        Assert.Equal(StatusCode.Cancel, Claim(first));

        var missions = Missions();
        Assert.True(Status(first).Confirmed);
        // The wins tallied before the first link was claimed still count for the second, which
        // starts full and not at 0.
        Assert.Equal(second.Master.NeedCount, Status(second).KeepCount);
        var record = Assert.Single(missions.Records.ListData);
        Assert.Equal((first.Master.MissionId, server.Now), (record.MissionId, record.DisplayStartDate));

        Assert.Equal(StatusCode.Ok, Claim(second));
        // Claims only add to the pending experience; this request pays it out in one sum, with
        // what was pending before.
        var growth = client.Ok(UserGrowthStruct.GrowthFactory());
        Assert.Equal(pending + first.Master.Exp + second.Master.Exp, growth.AddExp);
    }

    [Fact]
    public void ADailyMissionCountsAndPaysAgainEachDayAndAWeeklyOneEachWeek()
    {
        // Noon of the next Monday; the first day of the Unix era was a Thursday.
        var today = server.Now / Day;
        // (today + 3) % 7 is the number of days since Monday. For day 0, a Thursday, it is 3, and
        // 0 + 7 - 3 = 4 is the Monday after. On a Monday it gives the one a week later, so the
        // clock never moves back. Starting on Monday leaves room for a new day within the same
        // week.
        server.Advance((today + 7 - (today + 3) % 7) * Day + Day / 2 - server.Now);
        var (daily, weekly) = (
            Link(MissionCategory.Daily, MissionDeed.Win),
            Link(MissionCategory.Weekly, MissionDeed.Win)
        );
        // Enough wins for the weekly mission also cover the daily one, so both can be claimed at
        // once.
        Do(MissionDeed.Win, weekly.Master.NeedCount);
        Assert.Equal(StatusCode.Ok, Claim(daily));
        Assert.Equal(StatusCode.Ok, Claim(weekly));
        var status = Status(daily);
        // It is noon, so half a day more is the midnight at which the daily mission starts over.
        Assert.Equal((true, true, server.Now + Day / 2), (status.Confirmed, status.HasExpireDate, status.ExpireDate));
        // Half a day back is Monday's midnight, and the weekly mission runs 7 days from there.
        Assert.Equal(server.Now - Day / 2 + 7 * Day, Status(weekly).ExpireDate);
        Assert.Equal(2, Missions().Records.ListData.Count);

        server.Advance(Day);
        Assert.Equal((0, false), (Status(daily).KeepCount, Status(daily).Confirmed));
        Assert.Equal((weekly.Master.NeedCount, true), (Status(weekly).KeepCount, Status(weekly).Confirmed));
        // The daily mission's record went with its day; the weekly one's remains.
        Assert.Single(Missions().Records.ListData);
        Assert.Equal(StatusCode.Cancel, Claim(daily));
        Do(MissionDeed.Win, 1);
        Assert.Equal(StatusCode.Ok, Claim(daily));

        // Tuesday noon plus 6 days is Monday noon, so the week has turned.
        server.Advance(6 * Day);
        Assert.Equal((0, false), (Status(weekly).KeepCount, Status(weekly).Confirmed));
    }

    [Fact]
    public void TheMissionsOutliveARestart()
    {
        // The class's own server is made without a file, so this test opens one on a path that a
        // restart can read again. The server is disposed before the folder, in reverse order of
        // declaration.
        using var folder = new TemporaryFolder();
        using var stored = new TestServer(folder["server.db"]);
        var player = stored.Login(Account.MidGame);
        var first = Link(MissionCategory.Beginner, MissionDeed.Collect);
        player.Arrange(state => state.Tally(MissionDeed.Collect));
        player.Ok(UserMissionConfirmStruct.ConfirmFactory(first.Master.MissionId));

        stored.Restart();
        // Logs in anew after the restart, so the status comes from what was stored.
        var status = stored
            .Login(Account.MidGame)
            .Ok(UserMissionStruct.GetFactory())
            .Statuses.ListData.Single(status => status.MissionId == first.Master.MissionId);
        Assert.Equal((1, true), (status.KeepCount, status.Confirmed));
    }
}
