/*
 * Tests how the server treats a request from the raw frame to the answer: malformed frames,
 * unknown and failing requests, refusals, changed records pushed to other connections, split
 * messages and asset downloads. Many tests plant a handler with Override, or force a refusal with
 * Refuse, and then send a request that reaches it. Both last until they are disposed at the end of
 * the test. A failed or refused request must leave the player as before, and the tests check this
 * in the answer, in the pushed records and in the stored state.
 */
namespace Vardok.LocalServer.Tests;

public sealed class RequestTests : IDisposable
{
    /// <summary>
    /// The request code under which tests plant their own handlers. A handler is found by record
    /// type and code together, so the same code on another type finds nothing.
    /// </summary>
    private const int Scripted = 99;

    private readonly TestServer server = new();

    /// <summary>
    /// Each frame fails at a different stage: text that is not base64, 31 bytes that do not fill
    /// whole 16-byte AES blocks, 64 bytes that do, an encrypted frame with broken JSON, and
    /// well-formed envelopes with an empty GUID or with data that does not describe a request.
    /// </summary>
    public static TheoryData<string> MalformedFrames =>
        [
            "not base64!",
            Convert.ToBase64String(new byte[31]),
            Convert.ToBase64String(new byte[64]),
            SerializeHelper.AESCrypt("[1, 2", isCompress: true),
            TestClient.Frame(new APIStruct(PingStruct.GetFactory()) { GUID = "" }),
            TestClient.Frame(new APIStruct(PingStruct.GetFactory()) { DataStructString = "{}" }),
            // A sound request that unpacks to more than may be held: a small frame must not fill the memory.
            SerializeHelper.AESCrypt(
                JsonMapper.ToJson(new APIStruct(PingStruct.GetFactory())) + new string(' ', Gzip.MaxDecompressedBytes),
                isCompress: true
            ),
        ];

    public void Dispose() => server.Dispose();

    [Theory]
    [MemberData(nameof(MalformedFrames))]
    public void AMalformedFrameClosesOnlyItsConnection(string frame)
    {
        // The second connection shows that the server and its other players carry on after the
        // first is closed.
        var (rude, other) = (server.Login(), server.Login());
        // The frame goes straight to the connection, because the client's own Send would build a
        // valid one.
        rude.Connection.Receive(frame);
        Assert.True(rude.Connection.IsClosed);
        other.Ok(PingStruct.GetFactory());
    }

    [Fact]
    public void AnUnknownOrFailingRequestIsAnErrorAndChangesNothing()
    {
        var client = server.Login();
        using var _ = server.Game.Override<UserStruct>(
            Scripted,
            (request, _) =>
            {
                // The change comes before the exception, so the stones are intact later only if
                // the server rolls the request back.
                request.Player.Stone = 0;
                throw new InvalidOperationException();
            }
        );

        // The code is planted for UserStruct only, so a PingStruct carrying it has no handler.
        Assert.Equal(StatusCode.Error, client.Send(new PingStruct { RequestCode = Scripted }).StatusCode);
        Assert.Equal(
            StatusCode.Error,
            client.Send(new APIStruct(PingStruct.GetFactory()) { DataType = "System.Object" }).StatusCode
        );
        Assert.Equal(StatusCode.Error, client.Send(new UserStruct { RequestCode = Scripted }).StatusCode);
        // Each of the three requests logged one error, and the 500 stones survived the handler
        // that set them to 0.
        Assert.Equal((3, 500), (server.Errors.Count, client.User.FreeStone));
        server.Errors.Clear();
    }

    /// <summary>A record that the client took from its cache carries the status of the answer it came in.</summary>
    [Fact]
    public void AnAnswerCarriesTheServersVerdictNotTheStatusThatTheRequestCameWith()
    {
        var client = server.Login();
        var check = NickNameStruct.CheckNicknameFactory("Marta");
        // The request goes out with a refusal status already on it. Both the envelope and the
        // record inside must come back as Ok, so the server has to overwrite the status and not
        // echo it.
        check.StatusCode = StatusCode.NoResource;
        var envelope = client.Send(new APIStruct(check));
        Assert.Equal(
            (StatusCode.Ok, StatusCode.Ok),
            (envelope.StatusCode, envelope.GetDataStruct(false, false).StatusCode)
        );
    }

    [Fact]
    public void ChangedRecordsRideWithTheAnswerAndReachTheOtherPlayer()
    {
        var (client, victim) = (server.Login(), server.Login(7));
        // Taken before the request, since the building is gone afterwards and the removal is
        // compared with it.
        var cannon = client.Building(BuildingTypeId.Cannon);
        using var _ = server.Game.Override<PingStruct>(
            Scripted,
            (request, ping) =>
            {
                // One request makes one change of each kind: a building removed, a building
                // raised, a tank count changed and another player altered.
                var player = request.Player;
                player.Buildings.Remove(player.Building(cannon.UserBuildingId));
                player.FirstBuilding(BuildingTypeId.GoldTank).Level++;
                player.Tanks[1].Unit = 0;
                request.GetPlayer(victim.UserId).Medal = 5;
                return ping;
            }
        );

        client.Ok(new PingStruct { RequestCode = Scripted });

        Assert.True(Assert.Single(client.Received<RemovedStruct>()).RemoveData!.IsCompare(cannon));
        Assert.Equal(2, Assert.Single(client.Received<UserBuildingStruct>()).Level);
        Assert.Equal(0, Assert.Single(client.Received<UserVardokStruct>()).Unit);
        // The user record is sent because the raised gold tank lifts the gold limit to 5500. It is
        // the only one, so the victim's record does not leak to this client.
        Assert.Equal(5500, Assert.Single(client.Received<UserStruct>()).ResourceMax.Gold);
        // Removing the cannon also changes what the shop shows as owned, so the shop row follows
        // without the handler asking for it.
        Assert.Contains(
            client.Received<ShopBuildingStruct>(),
            row => row is { BuildingTypeId: BuildingTypeId.Cannon, Quantity: 0 }
        );
        // The other player made no request and learns of the change through a poll.
        Assert.Single(victim.Poll());
        Assert.Equal(5, Assert.Single(victim.Received<UserStruct>()).Medal);
    }

    [Fact]
    public void ARemovalReachesThePlayersOtherConnectionsToo()
    {
        // Both logins are of the same account, so they are two connections to one player.
        var (phone, tablet) = (server.Login(Account.MidGame), server.Login(Account.MidGame));
        var free = phone.Inspect(player => player.Officers.First(officer => !player.IsOnDuty(officer)).Id);

        phone.Ok(UserCharacterSaleStruct.SaleFactory(free));
        // The seller gets the removal with its answer, while the other connection must fetch it.
        tablet.Poll();

        Assert.All(
            [phone, tablet],
            device =>
                Assert.Contains(
                    device.Received<RemovedStruct>(),
                    removed => removed.RemoveData is UserCharacterStruct officer && officer.UserCharacterId == free
                )
        );
    }

    [Fact]
    public void ARefusalUndoesTheRequestAndAnswersTheRecordAsItStands()
    {
        var client = server.Login();
        var cannon = client.Building(BuildingTypeId.Cannon);
        using var _ = server.Game.Override<UserBuildingStruct>(
            Scripted,
            (request, asked) =>
            {
                // The level and the document are changed first, and then the charge is refused
                // because the player cannot pay 1,000,000. Both earlier changes have to be undone.
                request.Player.Building(asked.UserBuildingId).Level++;
                request.Documents.Put(1, asked);
                request.Player.Charge(new ResourceStruct(1, 1, 1_000_000));
                return asked;
            }
        );

        var answer = client.Send(new UserBuildingStruct(cannon.UserBuildingId) { RequestCode = Scripted });

        // The request held only the building's id, so the place and owner must come from the
        // stored record. Level 1 shows that the increase was undone.
        Assert.Equal(
            (StatusCode.NoResource, 1, cannon.PlaceX, client.UserId),
            (answer.StatusCode, answer.Level, answer.PlaceX, answer.UserId)
        );
        Assert.Empty(client.Received<UserStruct>());
        // The rollback reaches the document store too, not only the player.
        Assert.Null(server.Game.Transact(transaction => transaction.Documents.Find<UserBuildingStruct>(1)));
        // The cannon belongs to someone else, so the lookup is refused before the charge is
        // reached. There is no record to answer with, and BuildingId stays 0.
        var foreign = server.Login(7).Send(new UserBuildingStruct(cannon.UserBuildingId) { RequestCode = Scripted });
        Assert.Equal((Refusal.NotAllowed, 0), (foreign.StatusCode, foreign.BuildingId));
    }

    [Fact]
    public void WhatARefusedRequestAskedForStaysOutOfTheCache()
    {
        var client = server.Login();
        var cannon = client.Building(BuildingTypeId.Cannon);
        using var moves = server.Game.Refuse<UserBuildingList>(UserBuildingListRequestCode.Move, Refusal.NotAllowed);
        using var decks = server.Game.Refuse<UserAttackDeckStruct>(StructRequestCode.Set, Refusal.NotAllowed);
        using var seats = server.Game.Refuse<UserBuildingAssignStruct>(StructRequestCode.Set, Refusal.NotAllowed);

        // Asks to move the cannon and a building that does not exist. The refused answer lists
        // only the cannon, at the place it really has.
        var moved = client.Send(UserBuildingList.MoveFactory([new(cannon.UserBuildingId) { PlaceX = 1 }, new(12345)]));
        Assert.Equal(cannon.PlaceX, Assert.Single(moved.ListData).PlaceX);
        // The request asked for a deck without slots, but the refusal answers with the stored deck
        // at its full number of slots.
        Assert.Equal(Player.SlotsPerDeck, client.Send(UserAttackDeckStruct.SetFactory(0, [])).Slots.Count);
        client.Send(UserBuildingAssignStruct.SetFactory(cannon.UserBuildingId, 0, 1));
        // A seat that was never taken has no stored record to answer with, so the client is told
        // to remove the one it asked for.
        Assert.IsType<UserBuildingAssignStruct>(Assert.Single(client.Received<RemovedStruct>()).RemoveData);
    }

    [Fact]
    public void AClientThatAsksForPiecesGetsThem()
    {
        var connection = server.Login(Account.Veteran).Connection;
        var joiner = new SplitStructUtil();
        connection.Receive(TestClient.Frame(new APIStruct(UserDataCacheStruct.GetFactory()) { IsMessageSplit = true }));
        // The pieces are read until none is waiting and handed over in order, because only the
        // joined message can be unpacked.
        while (connection.Frames.TryRead(out var piece))
            joiner.AddSplitMessage(piece);

        var batch = joiner.GetAPIStructList()!;
        Assert.Equal(server.Now, batch.TimeStamp);
        Assert.IsType<UserDataCacheStruct>(batch.ApiList.Single().GetDataStruct(false, false));
    }

    [Theory]
    [InlineData("Android/index_1.0", 200)]
    [InlineData("Android/missing", 404)]
    [InlineData("Android/../secret", 404)]
    [InlineData("Android/..%2Fsecret", 404)]
    [InlineData("Android/%2E%2E%5Csecret", 404)]
    public void OnlyTheAssetFolderIsServed(string path, int status)
    {
        using var folder = new TemporaryFolder();
        // The secret lies beside the asset folder, one level up, and really exists. A 404
        // therefore means that the path was refused, not that there was nothing to find.
        server.Game.Settings.AssetFolder = Directory.CreateDirectory(folder["assets"]).FullName;
        File.WriteAllText(folder["assets/index_1.0"], "index");
        File.WriteAllText(folder["secret"], "secret");
        // Uri folds a plain "../" before the server sees it, while the escaped forms pass through.
        // Both routes need a case of their own.
        Assert.Equal(
            status,
            server.Game.Handle(new WebCall(new Uri($"http://localhost{GameServer.AssetsPath}{path}"))).StatusCode
        );
    }
}
