namespace Vardok.LocalServer.Tests;

/// <summary>The server keeps players parsed between requests; what it keeps must be what was committed.</summary>
public sealed class KeptPlayerTests : IDisposable
{
    private const int Raise = 97;
    private const int RaiseThenRefuse = 98;
    private const int RaiseThenFail = 99;
    private const int Spend = 100;
    private const int TakeMedals = 101;
    private const int AddAccount = 102;

    private readonly TestServer server = new();
    private readonly List<IDisposable> overrides = [];

    public KeptPlayerTests()
    {
        Script(Raise, _ => { });
        Script(RaiseThenRefuse, _ => throw new Refusal(StatusCode.NoResource));
        Script(RaiseThenFail, _ => throw new InvalidOperationException("A fault in the middle of the request."));
        overrides.Add(
            server.Game.Override<PingStruct>(
                Spend,
                (request, ping) =>
                {
                    request.Player.Stone--;
                    return ping;
                }
            )
        );
    }

    public void Dispose()
    {
        overrides.ForEach(scripted => scripted.Dispose());
        server.Dispose();
    }

    [Fact]
    public void WhatARefusedOrFailedRequestChangedIsGoneFromTheNextOne()
    {
        var client = server.Login();
        var cannon = client.Building(BuildingTypeId.Cannon);

        Assert.Equal(2, Raised(client));
        Assert.Equal(StatusCode.NoResource, client.Send(new PingStruct { RequestCode = RaiseThenRefuse }).StatusCode);
        Assert.Empty(client.Received<UserBuildingStruct>());
        Assert.Equal(StatusCode.Error, client.Send(new PingStruct { RequestCode = RaiseThenFail }).StatusCode);
        server.Errors.Clear();

        Assert.Equal(3, Raised(client));
        Assert.Equal(3, client.Building(BuildingTypeId.Cannon).Level);
        Assert.Equal(cannon.UserBuildingId, client.Building(BuildingTypeId.Cannon).UserBuildingId);
    }

    [Fact]
    public void TwoConnectionsOfOnePlayerAndWorkOutsideRequestsShareOneState()
    {
        var (first, second) = (server.Login(), server.Login());

        Assert.Equal(2, Raised(first));
        second.Poll();
        Assert.Equal(2, Assert.Single(second.Received<UserBuildingStruct>()).Level);
        Assert.Equal(3, Raised(second));
        first.Poll();
        Assert.Equal(3, Assert.Single(first.Received<UserBuildingStruct>()).Level);

        first.Arrange(player => player.FirstBuilding(BuildingTypeId.Cannon).Level++);
        second.Poll();
        Assert.Equal(4, Assert.Single(second.Received<UserBuildingStruct>()).Level);
        Assert.Equal(5, Raised(second));
    }

    /// <summary>What time alone changes, such as what a producer holds, is worked out by the client.</summary>
    [Fact]
    public void OnlyWhatARequestChangedIsSentThoughTimeHasPassedSinceTheLastOne()
    {
        var client = server.Login(Account.Veteran);
        client.Ok(new PingStruct { RequestCode = Spend });
        server.Advance(600);

        client.Ok(new PingStruct { RequestCode = Spend });

        Assert.Empty(client.Received<UserBuildingStruct>());
        Assert.Equal(client.Inspect(player => player.Stone), Assert.Single(client.Received<UserStruct>()).FreeStone);
        client.Ok(new PingStruct { RequestCode = Spend });
        Assert.Empty(client.Received<UserBuildingStruct>());
        Assert.Single(client.Received<UserStruct>());
    }

    /// <summary>The producers' stock has grown since the last request; only the raised cannon is news.</summary>
    [Fact]
    public void ABuildingChangedAfterTimeHasPassedIsTheOnlyOneSent()
    {
        var client = server.Login(Account.MidGame);
        client.Ok(new PingStruct { RequestCode = Spend });
        server.Advance(600);

        var level = client.Building(BuildingTypeId.Cannon).Level;
        Assert.Equal(level + 1, Raised(client));
        server.Advance(1);
        Assert.Equal(level + 2, Raised(client));
    }

    /// <summary>A won raid moves medals between two players in one request; the winner's standing counts the loser's
    /// medals as they are after it, and so does the loser's.</summary>
    [Fact]
    public void AStandingCountsTheMedalsOfTheOtherPlayerChangedInTheSameRequest()
    {
        var (winner, loser) = (server.Login(), server.Login(Account.Veteran));
        winner.Arrange(player => player.Medal = 10_000);
        loser.Arrange(player => player.Medal = 20_000);
        overrides.Add(
            server.Game.Override<PingStruct>(
                TakeMedals,
                (request, ping) =>
                {
                    request.Player.Medal = 15_000;
                    request.GetPlayer(loser.UserId).Medal = 12_000;
                    return ping;
                }
            )
        );

        winner.Ok(new PingStruct { RequestCode = TakeMedals });
        var told = Assert.Single(winner.Received<UserStruct>()).PlayerRank;
        loser.Poll();

        Assert.Equal(winner.User.PlayerRank, told);
        Assert.Equal(loser.User.PlayerRank, Assert.Single(loser.Received<UserStruct>()).PlayerRank);
        Assert.Equal(told + 1, loser.User.PlayerRank);
    }

    /// <summary>An account added with more medals than a player whom the same request changes moves that player down
    /// the standings, whether or not the server kept the player's records.</summary>
    [Fact]
    public void AnAccountAddedInTheSameRequestMovesTheStandingOfThePlayersItChanges()
    {
        const long rival = 1001;
        var client = server.Login();
        client.Arrange(player => player.Medal = 500);
        overrides.Add(
            server.Game.Override<PingStruct>(
                AddAccount,
                (request, ping) =>
                {
                    request.Player.Stone--;
                    request.GetPlayer(rival).Tanks[0].Unit++;
                    AccountFactory.CreateForTestLogin(request, (long)Account.MidGame);
                    return ping;
                }
            )
        );

        foreach (var _ in Enumerable.Range(0, 2))
        {
            var before = client.User.PlayerRank;
            client.Ok(new PingStruct { RequestCode = AddAccount });
            Assert.Equal(before + 1, Assert.Single(client.Received<UserStruct>()).PlayerRank);
        }
    }

    /// <summary>Raises the cannon a level and returns the level that the answer told of.</summary>
    private static int Raised(TestClient client)
    {
        client.Ok(new PingStruct { RequestCode = Raise });
        return Assert.Single(client.Received<UserBuildingStruct>()).Level;
    }

    /// <summary>A request that raises the cannon a level, then ends as the given work does.</summary>
    private void Script(int code, Action<Request> end) =>
        overrides.Add(
            server.Game.Override<PingStruct>(
                code,
                (request, ping) =>
                {
                    request.Player.FirstBuilding(BuildingTypeId.Cannon).Level++;
                    request.Player.Stone--;
                    end(request);
                    return ping;
                }
            )
        );
}
