/*
 * Checks how a base is rearranged and cleared: moves sent as one batch, the removal of a rock, and
 * the removal of woods. Most tests send requests through one logged-in client and compare the
 * answers, or the player's state, with values read beforehand. The socket test starts a host of
 * its own instead, because there the size of the message on the wire matters. Time passes only
 * when a test advances the server's clock.
 */
namespace Vardok.LocalServer.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient client;

    /// <summary>
    /// xUnit builds a new instance for each test, so each starts with its own server and a freshly
    /// logged-in account.
    /// </summary>
    public LayoutTests() => client = server.Login(Account.MidGame);

    public void Dispose() => server.Dispose();

    /// <summary>The layout screen sends every building moved as the client holds it, so a base at its limits
    /// rearranged whole is the largest record that the game sends: over a megabyte before it is packed.</summary>
    [Fact]
    public async Task AWholeBaseAtItsLimitsMovedAtOnceIsTakenOverASocket()
    {
        await using var host = await ServerHost.StartAsync(
            new ServerSettings
            {
                Address = ServerHost.FreeLoopbackPort,
                Database = ServerSettings.InMemory,
                Development = true,
            }
        );
        using var peer = new SocketPeer(TimeSpan.FromMinutes(1));
        using var socket = await peer.Connect(host.EnvironmentUrl, Account.Veteran);
        var userId = (await peer.Ask(socket, PingStruct.GetFactory())).UserId;
        // The batch travels on the socket that has just answered a ping; the ping after it shows
        // that the connection outlived so large a message.
        var answer = await peer.Exchange(socket, new APIStruct(WholeBase(host.Server, userId)));

        Assert.Equal(StatusCode.Ok, answer.StatusCode);
        Assert.Equal(userId, (await peer.Ask(socket, PingStruct.GetFactory())).UserId);
    }

    /// <summary>Every building of the base but the scenery, each moved to where it stands.</summary>
    internal static UserBuildingList WholeBase(GameServer server, long userId) =>
        UserBuildingList.MoveFactory(
            server.Inspect(
                userId,
                player =>
                    player
                        .Buildings.Where(building => !player.World.Kind(building.Type).IsScenery)
                        .Select(player.Record)
                        .ToArray()
            )
        );

    /// <summary>
    /// A batch is judged by where everything stands after all its moves, so two tanks may trade
    /// places although each target is occupied beforehand. One bad move refuses the whole batch.
    /// </summary>
    [Fact]
    public void MovesAreJudgedTogetherAndRefusedWhole()
    {
        var (oil, gold) = (client.Building(BuildingTypeId.OilTank), client.Building(BuildingTypeId.GoldTank));
        var (rock, forest) = (client.Building(BuildingTypeId.Rock), client.Building(BuildingTypeId.Forest));
        var (oilToGold, goldToOil) = (To(oil, gold.PlaceX, gold.PlaceY), To(gold, oil.PlaceX, oil.PlaceY));
        // Each row holds the oil tank's move, which on its own lands on the gold tank. The last
        // two rows add one bad move, of a rock or of an unknown id, to the swap that is accepted
        // below, so a server that kept the good moves would be caught.
        UserBuildingStruct[][] unsound =
        [
            [oilToGold],
            [oilToGold, To(gold, 1, 20)],
            [oilToGold, To(gold, int.MaxValue, 20)],
            [oilToGold, To(gold, forest.PlaceX + forest.SizeX, forest.PlaceY + forest.SizeY)],
            [oilToGold, goldToOil, To(rock, 0, 0)],
            [oilToGold, goldToOil, UserBuildingStruct.MoveStructFactory(-1, 20, 20, 0)],
        ];
        foreach (var moves in unsound)
        {
            Assert.NotEqual(StatusCode.Ok, client.Send(UserBuildingList.MoveFactory(moves)).StatusCode);
            // Read again after each refusal, since a half-applied batch would also spoil the rows
            // that follow.
            Assert.Equal(Place(oil), Place(client.Building(BuildingTypeId.OilTank)));
        }

        client.Ok(UserBuildingList.MoveFactory([oilToGold, goldToOil]));
        Assert.Equal(Place(gold), Place(client.Building(BuildingTypeId.OilTank)));

        static UserBuildingStruct To(UserBuildingStruct building, int x, int y) =>
            UserBuildingStruct.MoveStructFactory(building.UserBuildingId, x, y, 0);
        static (int, int) Place(UserBuildingStruct building) => (building.PlaceX, building.PlaceY);
    }

    /// <summary>
    /// Walks one rock through refusal, start, cancel, restart and completion. The steps share one
    /// account, so each sum builds on the step before.
    /// </summary>
    [Fact]
    public void ClearingTakesTheCostAnEngineerAndTheTime()
    {
        var (rock, before) = (client.Building(BuildingTypeId.Rock), client.User);
        var (id, cost) = (rock.UserBuildingId, rock.RemoveNeedResource.Gold);
        // Nothing has been started yet, so there is nothing to complete or cancel; a rock is not
        // cleared as a forest, nor a cannon as a rock.
        Refused(UserBuildingRemoveStruct.CompleteRemoveFactory(id));
        Refused(UserBuildingRemoveStruct.CancelRemoveFactory(id));
        Refused(ForestRemoveStruct.StartForestRemoveFactory(id));
        Refused(UserBuildingRemoveStruct.StartRemoveFactory(client.Building(BuildingTypeId.Cannon).UserBuildingId));

        client.Ok(UserBuildingRemoveStruct.StartRemoveFactory(id));
        Assert.Equal(
            (before.Resource.Gold - cost, before.Engineer - 1),
            (client.User.Resource.Gold, client.User.Engineer)
        );
        Refused(UserBuildingRemoveStruct.StartRemoveFactory(id));
        client.Ok(UserBuildingRemoveStruct.CancelRemoveFactory(id));
        // Cancelling frees the engineer and costs half the price, rounded down: of a price of 5, 2
        // stay spent and 3 come back.
        Assert.Equal(
            (before.Resource.Gold - cost / 2, before.Engineer),
            (client.User.Resource.Gold, client.User.Engineer)
        );

        client.Ok(UserBuildingRemoveStruct.StartRemoveFactory(id));
        // With no stones the skip cannot be paid for, and the balance after completion is exactly
        // what the clearing found.
        client.Arrange(player => player.Stone = 0);
        Refused(UserBuildingRemoveStruct.SkipRemoveFactory(id));
        // Stops one second short of the end to pin the boundary: refused now, accepted after one
        // second more.
        server.Advance(rock.RemoveNeedTime - 1);
        Refused(UserBuildingRemoveStruct.CompleteRemoveFactory(id));
        server.Advance(1);
        var found = client.Ok(UserBuildingRemoveStruct.CompleteRemoveFactory(id)).FoundStone;
        Assert.Single(client.Received<RemovedStruct>());
        Assert.Equal((found, before.Engineer), (client.Inspect(player => player.Stone), client.User.Engineer));
        Assert.Equal(rock.ConstructionExp, client.Inspect(player => player.PendingExp));
        Refused(UserBuildingRemoveStruct.CompleteRemoveFactory(id));

        // Needs a second rock, as the first is gone; with no engineers at all the start is
        // refused.
        client.Arrange(player => player.EngineerMax = 0);
        Refused(UserBuildingRemoveStruct.StartRemoveFactory(client.Building(BuildingTypeId.Rock).UserBuildingId));
    }

    [Fact]
    public void AWoodIsClearedFromItsEdgeAndGrowsDearer()
    {
        // Set here because the compiler does not count assignments made inside the lambda.
        long corner = 0,
            edge = 0;
        client.Arrange(player =>
        {
            // Only the three woods placed here remain, so the corner at 0,0 has one neighbour
            // along each axis.
            player.Buildings.RemoveAll(building => building.Type == BuildingTypeId.Forest);
            corner = player.AddBuilding(BuildingTypeId.Forest, 1, 0, 0).Id;
            edge = player.AddBuilding(BuildingTypeId.Forest, 1, 6, 0).Id;
            player.AddBuilding(BuildingTypeId.Forest, 1, 0, 6);
        });
        var price = client.Building(BuildingTypeId.Forest).RemoveNeedResource.Gold;
        // Refused while both neighbours stand; once the edge wood is gone the same request passes,
        // though the third wood still stands.
        Refused(ForestRemoveStruct.StartForestRemoveFactory(corner));

        client.Ok(ForestRemoveStruct.StartForestRemoveFactory(edge));
        client.Ok(ForestRemoveStruct.SkipForestRemoveFactory(edge));
        // The request named only the edge wood, yet the corner's record must arrive too, as its
        // price has risen.
        Assert.Contains(
            client.Received<UserBuildingStruct>(),
            forest => forest.UserBuildingId == corner && forest.RemoveNeedResource.Gold > price
        );
        client.Ok(ForestRemoveStruct.StartForestRemoveFactory(corner));
    }

    /// <summary>
    /// Passes on any status but Ok, so it does not tell which rule refused the request.
    /// </summary>
    private void Refused<T>(T request)
        where T : BaseVardokStruct => Assert.NotEqual(StatusCode.Ok, client.Send(request).StatusCode);
}
