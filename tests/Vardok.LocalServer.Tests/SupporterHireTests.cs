using System.Net.WebSockets;

namespace Vardok.LocalServer.Tests;

/// <summary>Who can be hired as a supporter at a battle's start, and what he brings, over a real socket.</summary>
public sealed class SupporterHireTests : IAsyncDisposable
{
    private const int FirstStage = 10010001;

    private readonly SocketServer sockets = new(TimeSpan.FromMinutes(1));

    private TestServer server => sockets.Server;

    private SocketPeer peer => sockets.Peer;

    public ValueTask DisposeAsync() => sockets.DisposeAsync();

    /// <summary>He lends his leader's tank with all the units it may take into a battle, whatever he holds himself.</summary>
    [Fact]
    public async Task ASupporterWhoseLeaderHasNoUnitsIsOfferedHiredAndChargedAndEntersWithAllOfThem()
    {
        using var socket = await Connect(Account.MidGame);
        var first = (await peer.Ask(socket, SupporterList.GetFactory())).ListData[0];
        var (supporterId, lent) = (first.Supporter.UserId, first.Supporter.LeaderVardok);
        server.Game.Arrange(supporterId, player => player.Tank(lent.UserVardokId).Unit = 0);
        var gold = await Gold(socket);

        var offer = (await peer.Ask(socket, SupporterList.GetFactory())).ListData.Single(offer =>
            offer.Supporter.UserId == supporterId
        );
        Assert.Equal(0, offer.Supporter.LeaderVardok.Unit);
        Assert.Equal(LeaderForce(first), LeaderForce(offer));
        var started = await peer.Ask(socket, SingleBattleStartStruct.StartFactory(FirstStage, 0, offer));
        Assert.Equal(StatusCode.Ok, started.StatusCode);
        var start = await peer.Ask(socket, BattleStartInfoStruct.GetFactory(started.BattleId));
        Assert.Equal(supporterId, start.Supporter?.Supporter.UserId);
        Assert.Equal(gold - offer.SupporterCost, await Gold(socket));

        server.Advance(FoughtBattle.Seconds);
        var finish = await peer.Ask(
            socket,
            new BattleOutcome
            {
                BattleId = started.BattleId,
                SallyUserVardoks = [new() { UserVardokId = lent.UserVardokId, SallyCount = lent.MaxUnit + 5 }],
                FinishType = FinishType.Normal,
                Time = FoughtBattle.Seconds,
            }.ForSingle()
        );
        Assert.Equal(
            [(lent.UserVardokId, lent.MaxUnit)],
            finish.SallyUserVardoks.Select(row => (row.UserVardokId, row.SallyCount))
        );
    }

    /// <summary>A start that names one whom the server does not offer the player now is refused whole: no gold, no
    /// oil and no battle.</summary>
    [Theory]
    [InlineData(Account.Newcomer, Account.Veteran)]
    [InlineData(Account.MidGame, Account.Veteran)]
    [InlineData(Account.MidGame, Account.Stranger)]
    public async Task ASupporterWhomTheServerDoesNotOfferIsRefusedAndNotCharged(Account hirer, Account named)
    {
        var namedId =
            named == Account.Stranger
                ? 987_654_321
                : server.Game.Transact(transaction => Credentials.TestAccount(transaction, (long)named));
        using var socket = await Connect(hirer);
        var offers = await peer.Ask(socket, SupporterList.GetFactory());
        Assert.DoesNotContain(namedId, offers.ListData.Select(offer => offer.Supporter.UserId));
        var before = (await peer.Ask(socket, UserDataCacheStruct.GetFactory())).User.Resource;
        var forged = new SupporterStruct
        {
            SupporterCost = 0,
            Supporter = new OtherUserStruct { UserId = namedId },
        };

        var refused = await peer.Exchange(
            socket,
            new APIStruct(SingleBattleStartStruct.StartFactory(FirstStage, 0, forged))
        );

        Assert.Equal(StatusCode.Cancel, refused.StatusCode);
        var after = (await peer.Ask(socket, UserDataCacheStruct.GetFactory())).User.Resource;
        Assert.Equal((before.Gold, before.Oil), (after.Gold, after.Oil));
        var userId = offers.UserId;
        Assert.Equal(0, server.Game.Inspect(userId, player => player.OpenBattleId));
    }

    /// <summary>What the world does between the list and the start: the last one offered rises in level, and so in
    /// price, the player's medals move him among other neighbours, and a new friend comes first.</summary>
    public static TheoryData<string> Meanwhile => ["risen", "medals", "friend"];

    /// <summary>The one offered is hired at the price offered, whatever has moved since the list was given, and though
    /// the player opened the list again, where he is no longer offered so, and kept his first choice.</summary>
    [Theory]
    [MemberData(nameof(Meanwhile))]
    public async Task AnOfferHoldsAtItsPriceUntilTheStart(string meanwhile)
    {
        using var socket = await Connect(Account.MidGame);
        var offers = await peer.Ask(socket, SupporterList.GetFactory());
        var (userId, offer) = (offers.UserId, offers.ListData[^1]);
        var supporterId = offer.Supporter.UserId;
        var offered = offers.ListData.Select(other => other.Supporter.UserId).ToHashSet();
        switch (meanwhile)
        {
            case "risen":
                server.Game.Arrange(supporterId, player => player.SetLevel(player.Level + 20));
                break;
            case "medals":
                server.Game.Arrange(userId, player => player.Medal += 5_000);
                await peer.Receive<UserStruct>(socket);
                break;
            default:
                var stranger = server
                    .Game.Transact(transaction => transaction.PlayersNear(transaction.GetPlayer(userId), 100))
                    .First(id => !offered.Contains(id));
                server.Game.Arrange(userId, player => player.FriendIds.Insert(0, stranger));
                break;
        }
        var now = await peer.Ask(socket, SupporterList.GetFactory());
        Assert.NotEqual(
            (supporterId, offer.SupporterCost),
            now.ListData.Select(other => (other.Supporter.UserId, other.SupporterCost)).LastOrDefault()
        );
        var gold = await Gold(socket);

        var started = await peer.Ask(socket, SingleBattleStartStruct.StartFactory(FirstStage, 0, offer));

        Assert.Equal(StatusCode.Ok, started.StatusCode);
        var start = await peer.Ask(socket, BattleStartInfoStruct.GetFactory(started.BattleId));
        Assert.Equal(supporterId, start.Supporter?.Supporter.UserId);
        Assert.Equal(gold - offer.SupporterCost, await Gold(socket));
    }

    /// <summary>The supporter puts another tank and officer at the head of his deck after the list was given: the
    /// start lends those shown, also when the player opened the list again, where the supporter is offered at the same
    /// price with the others, and kept his first choice. What is kept of each offer is what the start takes, not the
    /// offer shown.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task TheStartLendsTheLeaderShownThoughTheSupporterHasChangedHisSince(bool isListedAgain)
    {
        using var socket = await Connect(Account.Veteran);
        var offers = await peer.Ask(socket, SupporterList.GetFactory());
        var offer = offers.ListData[0];
        var kept = server.Game.Transact(transaction =>
            transaction.Database.Find<string>(
                "SELECT state FROM documents WHERE kind = 'SupporterOffers' AND id = $1",
                offers.UserId
            )
        )!;
        Assert.InRange(kept.Length, 1, offers.ListData.Sum(shown => StateJson.Write(shown).Length) / 3);
        server.Game.Arrange(
            offer.Supporter.UserId,
            player =>
            {
                var deck = player.AttackDecks[player.ActiveAttackDeckIndex];
                (deck[0].TankId, deck[1].TankId) = (deck[1].TankId, deck[0].TankId);
                (deck[0].OfficerId, deck[1].OfficerId) = (deck[1].OfficerId, deck[0].OfficerId);
            }
        );
        Assert.NotEqual(
            offer.Supporter.LeaderVardok.UserVardokId,
            server.Game.Inspect(offer.Supporter.UserId, player => player.Leader.TankId)
        );
        if (isListedAgain)
        {
            var again = (await peer.Ask(socket, SupporterList.GetFactory())).ListData.Single(shown =>
                shown.Supporter.UserId == offer.Supporter.UserId
            );
            Assert.Equal(offer.SupporterCost, again.SupporterCost);
            Assert.NotEqual(offer.Supporter.LeaderVardok.UserVardokId, again.Supporter.LeaderVardok.UserVardokId);
        }

        var started = await peer.Ask(socket, SingleBattleStartStruct.StartFactory(FirstStage, 0, offer));

        var lent = (await peer.Ask(socket, BattleStartInfoStruct.GetFactory(started.BattleId))).Supporter!.Supporter;
        Assert.Equal(
            (
                offer.Supporter.UserId,
                StateJson.Write(offer.Supporter.LeaderVardok),
                StateJson.Write(offer.Supporter.LeaderCharacter)
            ),
            (lent.UserId, StateJson.Write(lent.LeaderVardok), StateJson.Write(lent.LeaderCharacter))
        );
    }

    /// <summary>The offers kept are the latest forty: of 45 new friends offered one after another, each at the head of
    /// his list, the forty-first newest offer is refused at the start and the fortieth newest is hired; after that
    /// start, none is.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task TheLatestFortyOffersAreHiredFromUntilTheNextStart(bool isFortiethNewest)
    {
        using var socket = await Connect(Account.MidGame);
        var userId = (await peer.Ask(socket, SupporterList.GetFactory())).UserId;
        var friends = Enumerable.Range(0, 45).Select(k => server.Login(9_000 + k).UserId).ToList();
        var shown = new List<SupporterStruct>();
        var listed = 0;
        foreach (var friend in friends)
        {
            server.Game.Arrange(userId, player => player.FriendIds.Insert(0, friend));
            var list = (await peer.Ask(socket, SupporterList.GetFactory())).ListData;
            Assert.Equal(friend, list[0].Supporter.UserId);
            (listed, shown) = (list.Count, [.. shown, list[0]]);
            server.Game.Arrange(userId, player => player.FriendIds.Remove(friend));
        }

        // The last list's others are the newest besides its friend; the friends before it come next.
        var fortiethNewest = friends.Count - (40 - (listed - 1));
        var asked = shown[isFortiethNewest ? fortiethNewest : fortiethNewest - 1];
        var started = await peer.Exchange(
            socket,
            new APIStruct(SingleBattleStartStruct.StartFactory(FirstStage, 0, asked))
        );

        Assert.Equal(isFortiethNewest ? StatusCode.Ok : StatusCode.Cancel, started.StatusCode);
        var again = await peer.Exchange(
            socket,
            new APIStruct(SingleBattleStartStruct.StartFactory(FirstStage, 0, shown[^1]))
        );
        Assert.Equal(isFortiethNewest ? StatusCode.Cancel : StatusCode.Ok, again.StatusCode);
    }

    private static int LeaderForce(SupporterStruct offer) =>
        offer.Supporter.AttackDeck.Slots.MinBy(slot => slot.SlotIndex)!.SlotForce;

    private Task<ClientWebSocket> Connect(Account account) => sockets.Connect(account);

    private async Task<int> Gold(ClientWebSocket socket) =>
        (await peer.Ask(socket, UserDataCacheStruct.GetFactory())).User.Resource.Gold;
}
