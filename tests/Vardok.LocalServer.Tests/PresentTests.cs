/*
 * Tests how presents are received from a player's box, one at a time and all at once. Each test
 * plants presents or changes stock through Arrange, sends a receive request as the mid-game
 * client, then compares the answer, the records pushed with it and the player state read through
 * Inspect. The box shrinks only by what the player has room for, so the tests steer the outcome by
 * setting officer capacity and the gold limit beforehand. Presents are told apart by their ids and
 * by OpenedAt, which is 0 while they wait.
 */
namespace Vardok.LocalServer.Tests;

public sealed class PresentTests : IDisposable
{
    private const string Title = "NoRoomPresent001";
    private const string Description = "NoRoomPresent002";

    /// <summary>A tank and an officer that the mid-game account holds, and an officer that it lacks.</summary>
    private const int HeldTank = 203;
    private const int HeldOfficer = 1020;
    private const int NewOfficer = 1023;

    private readonly TestServer server = new();
    private readonly TestClient client;

    /// <summary>
    /// The test framework builds a new instance for each test, so each one logs in to its own
    /// server and cannot see presents planted by another.
    /// </summary>
    public PresentTests() => client = server.Login(Account.MidGame);

    public void Dispose() => server.Dispose();

    [Fact]
    public void OnePresentIsReceivedOnceAndTheBoxComesWithTheAnswer()
    {
        // Two presents are planted but only the stones are received. The gold stays behind to show
        // that the rest of the box is untouched.
        client.Arrange(player =>
        {
            player.SendPresent(Title, Description, Items.Stone, 40);
            player.SendPresent(Title, Description, Items.Gold, 100);
        });
        // The ids are assigned when the presents are sent, so they are read back in the order of
        // sending before either is asked for.
        var (stone, gold) = client.Inspect(player => (player.Presents[0].Id, player.Presents[1].Id));
        var stones = client.User.FreeStone;

        var received = client.Ok(PresentBoxStruct.ReceiveStructFactory(stone));

        Assert.Equal((stone, Items.Stone), (received.UserPresentId, received.PresentItems.ListData.Single().ItemId));
        Assert.Equal(server.Now, received.OpenedDate);
        Assert.NotNull(received.ItemUseResult);
        Assert.Equal(stones + 40, client.User.FreeStone);
        Assert.Contains(client.Received<UserStruct>(), user => user.FreeStone == stones + 40);
        // The rest of the box rides along as PresentBoxStruct records of its own, so the waiting
        // gold must show up once among them and still be unopened.
        var box = client.Received<PresentBoxStruct>().Where(present => present.UserPresentId == gold).ToList();
        Assert.Single(box);
        Assert.Equal(0, box[0].OpenedDate);

        // An id already received and one that was never sent are refused with the same status. The
        // stone count checked afterwards shows that the repeat paid nothing.
        foreach (var id in new[] { stone, 4242L })
            Assert.Equal(
                StatusCode.NoReceivePresent,
                client.Send(PresentBoxStruct.ReceiveStructFactory(id)).StatusCode
            );
        Assert.Equal(stones + 40, client.User.FreeStone);
    }

    [Fact]
    public void ReceivingAllReportsEachPresentAndKeepsWhatFindsNoRoom()
    {
        client.Arrange(player =>
        {
            // Fills the officers up to capacity with characters not yet held, since a character
            // held twice would not be a new officer. The fill must not pick NewOfficer, or that
            // present would count as a duplicate and find room after all.
            while (player.Officers.Count < player.OfficerCapacity)
                player.AddOfficer(
                    player.World.Officers.Keys.First(id => player.Officers.TrueForAll(held => held.CharacterId != id))
                );
            player.SendPresent(Title, Description, Items.Officer(NewOfficer));
            player.SendPresent(Title, Description, Items.Officer(HeldOfficer));
            player.SendPresent(Title, Description, Items.Tank(HeldTank));
            // Leaves room for exactly 10 gold, so the present of 50 splits into 10 received and 40
            // that stay waiting.
            player.Resource.Gold = player.ResourceMax.Gold - 10;
            player.SendPresent(Title, Description, Items.Gold, 50);
        });
        // Taken before receiving, as the baseline for the sale of the duplicate tank.
        var notes = client.Inspect(player => player.MilitaryCurrency);

        var results = client.Ok(PresentBoxList.ReceiveAllFactory());

        Assert.True(results.IsReceiveResult);
        // The results run from the newest present to the oldest: gold, tank, held officer, new
        // officer. That is why the refused status, which belongs to the first present sent, comes
        // last. A partly received present still reports Ok.
        Assert.Equal(
            [StatusCode.Ok, StatusCode.Ok, StatusCode.Ok, StatusCode.NoReceivePresent],
            results.ListData.Select(present => present.StatusCode)
        );
        // Index 1 is the tank, sent last but one. The player holds it already, so it is turned
        // into military currency instead of a second tank.
        var tank = results.ListData[1].ItemUseResult;
        Assert.True(tank.SaleMilitaryCurrency > 0);
        Assert.Equal(notes + tank.SaleMilitaryCurrency, client.Inspect(player => player.MilitaryCurrency));
        // Index 2 is the officer already held. It needs no free place, because it raises the level
        // of the one in service, and so it succeeds although the officers are full.
        Assert.True(results.ListData[2].ItemUseResult.IsSynthesisLevelUp);

        // The gold that did not fit waits as a present of its own, beside the officer without a bed.
        var waiting = client.Inspect(player => player.Presents.Where(present => present.OpenedAt == 0).ToList());
        Assert.Equal([Items.Officer(NewOfficer), Items.Gold], waiting.Select(present => present.ItemId));
        // Of the 50 sent 10 fitted, so 40 remain.
        Assert.Equal(40, waiting[1].Quantity);
        Assert.Equal(client.Inspect(player => player.ResourceMax.Gold), client.Inspect(player => player.Resource.Gold));

        // A single receive that finds no room answers the present whole, since it takes the place of its row.
        var refused = client.Send(PresentBoxStruct.ReceiveStructFactory(waiting[0].Id));
        Assert.Equal(
            (StatusCode.NoReceivePresent, waiting[0].Id, Title, 0L, Items.Officer(NewOfficer)),
            (
                refused.StatusCode,
                refused.UserPresentId,
                refused.PresentTitle,
                refused.OpenedDate,
                refused.PresentItems.ListData.Single().ItemId
            )
        );
        // The request carried only the present's id, so a filled owner shows that the answer was
        // built from the stored row.
        Assert.NotEqual(0, refused.UserId);

        // With gold at its limit not even a part of the 40 fits, so both waiting presents are
        // refused while the request as a whole still succeeds.
        client.Arrange(player => player.Resource.Gold = player.ResourceMax.Gold);
        Assert.Equal(
            [StatusCode.NoReceivePresent, StatusCode.NoReceivePresent],
            client.Ok(PresentBoxList.ReceiveAllFactory()).ListData.Select(present => present.StatusCode)
        );
    }

    /// <summary>
    /// A "receive all" sent again after its answer was lost gets its first answer, then the box as it is now, which a
    /// present that came in meanwhile has joined; the client shows the last box it is given.
    /// </summary>
    [Fact]
    public void AReceiveAllSentAgainEndsWithTheBoxAsItStandsNow()
    {
        client.Arrange(player => player.SendPresent(Title, Description, Items.Gold, 100));
        // The same envelope is used for both sends, so the second is a repeat of the request and
        // not a new one.
        var request = new APIStruct(PresentBoxList.ReceiveAllFactory());
        var first = client.Send(request).DataStructString;
        // This present arrives between the two sends. A repeat that ran the receive again would
        // open it.
        client.Arrange(player => player.SendPresent(Title, Description, Items.Stone, 5));

        Assert.Equal(first, client.Send(request).DataStructString);
        // IsReceiveResult tells a report of received presents from a plain box. The last plain box
        // is the one that counts, because it is what the client ends up showing.
        var box = client.Received<PresentBoxList>().Last(list => !list.IsReceiveResult);
        Assert.Equal(
            client.Inspect(player =>
                player.PresentBoxRecord().ListData.Select(present => present.UserPresentId).ToList()
            ),
            box.ListData.Select(present => present.UserPresentId)
        );
        // The stones are still unopened, so the repeat has received nothing.
        Assert.Contains(box.ListData, present => present.OpenedDate == 0);
    }
}
