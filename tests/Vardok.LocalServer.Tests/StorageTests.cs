using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Vardok.LocalServer.Tests;

public sealed class StorageTests : IDisposable
{
    /// <summary>How long the database's driver waits before it tries a locked statement again.</summary>
    private static readonly TimeSpan DriversRetry = TimeSpan.FromMilliseconds(150);

    private const int FirstStage = 10010001;

    private readonly TemporaryFolder folder = new();

    private string DatabaseFile => folder["server.db"];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AResentRequestGetsItsFirstAnswerEvenAfterARestart()
    {
        using var server = new TestServer(DatabaseFile);
        var client = server.Login();
        var request = new APIStruct(UserGrowthStruct.GrowthFactory());
        client.Arrange(player => player.GainExp(10));
        var first = client.Send(request).DataStructString;
        client.Arrange(player => player.GainExp(5));

        Assert.Equal(first, client.Send(request).DataStructString);
        server.Restart();
        client = server.Login();
        Assert.Equal(first, client.Send(request).DataStructString);
        // The player's record comes as it went out, then as it stands now, which is what the client keeps.
        Assert.Equal(10, client.Received<UserStruct>()[^1].Exp);
        Assert.Equal(5, client.Ok(UserGrowthStruct.GrowthFactory()).AddExp);
        Assert.NotEqual(first, server.Login(7).Send(request).DataStructString);

        // A machine put to sleep while the request waited sends it again as it wakes, however long after, and across
        // restarts: only the player's later answers let this one go.
        server.Advance(Vardok.Structs.Config.Config.WeekSecond);
        server.Restart();
        client = server.Login();
        Assert.Equal(first, client.Send(request).DataStructString);
        for (var later = 0; later < StoredAnswers.KeptLatest; later++)
            client.Send(UserGrowthStruct.GrowthFactory());
        server.Advance(StoredAnswers.KeptSeconds + 1);
        server.Restart();
        client = server.Login();
        Assert.NotEqual(first, client.Send(request).DataStructString);
    }

    /// <summary>A file of the version before takes its new columns and is rewritten once, so that the room its old
    /// answers took can be handed back to the disk.</summary>
    [Fact]
    public void AFileOfTheVersionBeforeOpensAndIsRewrittenToGiveRoomBack()
    {
        using (var server = new TestServer(DatabaseFile))
            server.Login().Ok(UserGrowthStruct.GrowthFactory());
        using (var connection = new SqliteConnection($"Data Source={DatabaseFile};Pooling=False"))
        {
            connection.Open();
            new SqliteCommand(
                """
                DROP INDEX answers_by_player; DROP INDEX answers_by_time; ALTER TABLE logins DROP COLUMN is_proven;
                ALTER TABLE registrations DROP COLUMN sp_id; PRAGMA user_version = 2; PRAGMA auto_vacuum = 0; VACUUM
                """,
                connection
            ).ExecuteNonQuery();
        }

        using (var server = new TestServer(DatabaseFile))
        {
            var client = server.Login();
            Assert.Equal(0, client.Ok(UserGrowthStruct.GrowthFactory()).AddExp);
            Assert.Equal(
                (2L, 1L),
                server.Game.Transact(transaction =>
                    (
                        transaction.Database.Find<long>("PRAGMA auto_vacuum"),
                        transaction.Database.Find<long>("SELECT count(*) FROM logins WHERE is_proven = 1")
                    )
                )
            );
        }
    }

    /// <summary>A player who plays on keeps his last few answers and those of the last minutes, however long he plays
    /// and with nobody else to forget them: each answer kept lets go of his others that no client needs.</summary>
    [Fact]
    public void APlayersKeptAnswersStayFewAsHePlaysOn()
    {
        using var server = new TestServer();
        var client = server.Login();
        var first = new APIStruct(UserGrowthStruct.GrowthFactory());
        client.Arrange(player => player.GainExp(10));
        var firstAnswer = client.Send(first).DataStructString;
        var requests = Enumerable.Range(0, 39).Select(_ => new APIStruct(UserGrowthStruct.GrowthFactory())).ToList();
        var answers = requests.ConvertAll(request => client.Send(request).DataStructString);
        Assert.Equal(40, Kept(server, client.UserId));

        server.Advance(StoredAnswers.KeptSeconds + 1);
        client.Ok(UserGrowthStruct.GrowthFactory());

        Assert.Equal(StoredAnswers.KeptLatest, Kept(server, client.UserId));
        var lastKept = requests.Count - (StoredAnswers.KeptLatest - 1);
        Assert.Equal(answers[lastKept], client.Send(requests[lastKept]).DataStructString);
        Assert.NotEqual(firstAnswer, client.Send(first).DataStructString);
    }

    /// <summary>The machine's clock, which ran an hour fast, is put right while the server runs: the answers kept
    /// after it grow old and are forgotten as the server runs, though they are dated before the last that it had looked
    /// at.</summary>
    [Fact]
    public async Task AnswersKeptAfterTheClockIsPutBackAreForgottenAsTheyGrowOld()
    {
        using var server = new TestServer(DatabaseFile);
        var early = server.Login();
        SendMore(early, StoredAnswers.KeptLatest + 1);
        server.Advance(StoredAnswers.KeptSeconds + 1);
        Assert.Equal(StoredAnswers.KeptLatest, await KeptOnceForgottenAsync(server, early.UserId));

        server.PutBack(60 * 60);
        var late = server.Login(Account.MidGame);
        SendMore(late, StoredAnswers.KeptLatest + 1);
        server.Advance(StoredAnswers.KeptSeconds + 1);

        Assert.Equal(StoredAnswers.KeptLatest, await KeptOnceForgottenAsync(server, late.UserId));
    }

    /// <summary>A player's last few answers are those he was given last, though the clock was put back between them and
    /// his earlier ones: the last request of a client put to sleep after the clock was put right is answered as it
    /// was, once all have grown old.</summary>
    [Fact]
    public async Task APlayersLastAnswersAreHisLastThoughTheClockWasPutBackBetween()
    {
        using var server = new TestServer(DatabaseFile);
        var client = server.Login();
        SendMore(client, StoredAnswers.KeptLatest);
        server.PutBack(60 * 60);
        SendMore(client, StoredAnswers.KeptLatest);
        var last = new APIStruct(UserGrowthStruct.GrowthFactory());
        client.Arrange(player => player.GainExp(10));
        var answer = client.Send(last).DataStructString;

        server.Advance(60 * 60 + StoredAnswers.KeptSeconds + 1);

        Assert.Equal(StoredAnswers.KeptLatest, await KeptOnceForgottenAsync(server, client.UserId));
        Assert.Equal(answer, client.Send(last).DataStructString);
    }

    /// <summary>The upkeep looks at a few answers at a time, from where it stopped: answers of the same second that it
    /// comes to in different rounds are each looked at, each player keeps his last few whatever the order in which
    /// they were written, and the walk ends once it has seen them all.</summary>
    [Fact]
    public void TheUpkeepWalksAnswersOfOneSecondAFewAtATimeAndEnds()
    {
        using var server = new TestServer();
        var (many, few) = (StoredAnswers.KeptLatest + 5, 3);
        var answered = server.Now;
        server.Game.Transact(transaction =>
        {
            for (var answer = 0; answer < many + few; answer++)
                transaction.Database.Execute(
                    "INSERT INTO answers VALUES ($1, $2, $3, x'00')",
                    answer % 2 == 0 && answer / 2 < few ? 2 : 1,
                    $"guid-{answer}",
                    answered
                );
        });
        server.Advance(StoredAnswers.KeptSeconds + 1);

        var (place, rounds) = (default(StoredAnswers.Place), 0);
        while (
            server.Game.Transact(transaction =>
                StoredAnswers.ForgetCrossed(transaction.Database, transaction.Now, place, 2)
            )
                is { } last
        )
            (place, rounds) = (last, rounds + 1);

        Assert.Equal((many + few + 1) / 2, rounds);
        Assert.Equal((StoredAnswers.KeptLatest, few), (Kept(server, 1), Kept(server, 2)));
        Assert.Equal(
            Enumerable
                .Range(0, many + few)
                .Where(answer => !(answer % 2 == 0 && answer / 2 < few))
                .TakeLast(StoredAnswers.KeptLatest)
                .Select(answer => $"guid-{answer}"),
            server.Game.Transact(transaction =>
                transaction.Database.Query<string>("SELECT guid FROM answers WHERE user_id = 1 ORDER BY rowid")
            )
        );
    }

    private static void SendMore(TestClient client, int requests)
    {
        for (var sent = 0; sent < requests; sent++)
            client.Ok(UserGrowthStruct.GrowthFactory());
    }

    /// <summary>The answers that a player keeps once the upkeep, which looks each second, has forgotten his that are
    /// due; it is given half a minute, for a busy machine.</summary>
    private static async Task<long> KeptOnceForgottenAsync(TestServer server, long userId)
    {
        var waiting = System.Diagnostics.Stopwatch.StartNew();
        var kept = Kept(server, userId);
        while (kept > StoredAnswers.KeptLatest && waiting.Elapsed < TimeSpan.FromSeconds(30))
        {
            await Task.Delay(TimeSpan.FromMilliseconds(100), TestContext.Current.CancellationToken);
            kept = Kept(server, userId);
        }
        return kept;
    }

    private static long Kept(TestServer server, long userId) =>
        server.Game.Transact(transaction =>
            transaction.Database.Find<long>("SELECT count(*) FROM answers WHERE user_id = $1", userId)
        );

    /// <summary>A file of the version before kept each supporter offered as the whole offer shown; after the upgrade,
    /// the start hires him at the price shown, with the tank and officer shown, though he has risen since.</summary>
    [Fact]
    public void AnOfferKeptTheFormerWayIsHiredAfterTheUpgradeAtThePriceShown()
    {
        SupporterStruct offer;
        using (var server = new TestServer(DatabaseFile))
        {
            var offers = server.Login(Account.MidGame).Ok(SupporterList.GetFactory());
            offer = offers.ListData[^1];
            var former = StateJson.Write(new FormerOffers { Offers = offers.ListData });
            server.Game.Transact(transaction =>
                transaction.Database.Execute(
                    "UPDATE documents SET state = $1 WHERE kind = 'SupporterOffers' AND id = $2",
                    former,
                    offers.UserId
                )
            );
        }
        using (var connection = new SqliteConnection($"Data Source={DatabaseFile};Pooling=False"))
        {
            connection.Open();
            new SqliteCommand("DROP INDEX answers_by_player; PRAGMA user_version = 3", connection).ExecuteNonQuery();
        }

        using (var server = new TestServer(DatabaseFile))
        {
            var client = server.Login(Account.MidGame);
            server.Game.Arrange(offer.Supporter.UserId, player => player.SetLevel(player.Level + 20));
            var gold = client.User.Resource.Gold;

            var started = client.Ok(SingleBattleStartStruct.StartFactory(FirstStage, 0, offer));

            var hired = client.Ok(BattleStartInfoStruct.GetFactory(started.BattleId)).Supporter!;
            Assert.Equal(
                (
                    offer.Supporter.UserId,
                    offer.SupporterCost,
                    offer.Supporter.LeaderVardok.UserVardokId,
                    offer.Supporter.LeaderCharacter.UserCharacterId
                ),
                (
                    hired.Supporter.UserId,
                    hired.SupporterCost,
                    hired.Supporter.LeaderVardok.UserVardokId,
                    hired.Supporter.LeaderCharacter.UserCharacterId
                )
            );
            Assert.Equal(gold - offer.SupporterCost, client.User.Resource.Gold);
        }
    }

    /// <summary>How the offers were kept before: the whole of each offer shown.</summary>
    private sealed class FormerOffers
    {
        public List<SupporterStruct> Offers { get; set; } = [];
    }

    /// <summary>Answers stored before were written by another writer, which escapes every quote inside the records.</summary>
    [Fact]
    public void AnAnswerStoredTheFormerWayIsSentAgainAsItWas()
    {
        var request = new APIStruct(UserGrowthStruct.GrowthFactory());
        string first;
        using (var server = new TestServer(DatabaseFile))
        {
            var client = server.Login();
            client.Arrange(player => player.GainExp(10));
            first = client.Send(request).DataStructString;
        }

        using (var connection = new SqliteConnection($"Data Source={DatabaseFile};Pooling=False"))
        {
            connection.Open();
            var read = new SqliteCommand("SELECT batch FROM answers WHERE guid = $guid", connection);
            read.Parameters.AddWithValue("$guid", request.GUID);
            var batch = JsonSerializer.Deserialize<List<APIStruct>>(
                Gzip.DefaultDecompress((byte[])read.ExecuteScalar()!),
                new JsonSerializerOptions { IncludeFields = true }
            )!;
            var former = JsonSerializer.SerializeToUtf8Bytes(batch, new JsonSerializerOptions { IncludeFields = true });
            Assert.Contains("\\u0022", Encoding.UTF8.GetString(former));
            var write = new SqliteCommand("UPDATE answers SET batch = $batch WHERE guid = $guid", connection);
            write.Parameters.AddWithValue("$guid", request.GUID);
            write.Parameters.AddWithValue("$batch", Gzip.DefaultCompress(former));
            Assert.Equal(1, write.ExecuteNonQuery());
        }

        using (var server = new TestServer(DatabaseFile))
        {
            var client = server.Login();
            Assert.Equal(first, client.Send(request).DataStructString);
            // The user record it carried, then the same record as the player holds it now.
            Assert.Equal(2, client.Received<UserStruct>().Count());
        }
    }

    /// <summary>Questions run on reading connections that keep their statements prepared from one to the next.</summary>
    [Fact]
    public void AQuestionSeesTheChangeCommittedJustBefore()
    {
        using var server = new TestServer(DatabaseFile);
        var client = server.Login(Account.Veteran);
        client.Arrange(player => player.Stone = 100_000);
        var scout = client.Ok(ShopList.GetFactory()).ListData.First(offer => offer.ShopType == ShopType.Scout);
        for (var bought = 1; bought <= 5; bought++)
        {
            client.Ok(ShopBuyStruct.BuyFactory(scout.ShopId));
            client.Ok(PingStruct.GetFactory());
            Assert.Equal(
                client.Inspect(player => player.Stone),
                Assert.Single(client.Received<UserStruct>()).FreeStone
            );
            Assert.Equal(
                bought,
                client.Ok(ShopList.GetFactory()).ListData.Single(offer => offer.ShopId == scout.ShopId).BoughtQuantity
            );
        }
    }

    [Fact]
    public void ARestartKeepsEverythingAndTimeGoesOnMeanwhile()
    {
        using var server = new TestServer(DatabaseFile);
        var client = server.Login(Account.MidGame);
        client.Arrange(player =>
        {
            player.Officers[0].SetCondition(3, player.Now);
            player.Seats.Add(new Seat(player.Headquarters.Id, 0, player.Officers[9].Id));
            player.SendPresent("Title", "Description", Items.Tank(105));
            player.FirstBuilding(BuildingTypeId.OilProduction).CollectedAt = player.Now;
        });
        var before = Everything(client);

        server.Restart();
        client = server.Login(Account.MidGame);

        Assert.Equal(before, Everything(client));
        Assert.True(client.Inspect(player => player.NextId() > player.Presents[0].Id));
        server.Advance(600);
        var pump = client.Building(BuildingTypeId.OilProduction);
        Assert.Equal(10 * pump.ResourceProductionRate.Oil, pump.StorageResource.Oil);
        Assert.Equal(8, client.Inspect(player => player.Officers[0].ConditionAt(player.Now)));
    }

    /// <summary>The file and its log as a server that was stopped short left them: copied while a connection had
    /// them open, as its last close would have copied the log into the file and removed it.</summary>
    [Fact]
    public void ALogLeftByAServerStoppedShortIsCopiedInAndCutBackAtTheNextStart()
    {
        new TestServer(DatabaseFile).Dispose();
        var leftFile = folder["left.db"];
        using (var connection = new SqliteConnection($"Data Source={DatabaseFile};Pooling=False"))
        {
            connection.Open();
            new SqliteCommand(
                "PRAGMA wal_autocheckpoint = 0; INSERT INTO counters VALUES ('left', 7)",
                connection
            ).ExecuteNonQuery();
            File.Copy(DatabaseFile, leftFile);
            File.Copy(DatabaseFile + "-wal", leftFile + "-wal");
        }
        Assert.NotEqual(0, new FileInfo(leftFile + "-wal").Length);

        using var server = new TestServer(leftFile);
        Assert.Equal(0, new FileInfo(leftFile + "-wal").Length);
        Assert.Equal(
            7,
            server.Game.Transact(transaction =>
                transaction.Database.Find<long>("SELECT value FROM counters WHERE name = 'left'")
            )
        );
    }

    [Fact]
    public void ATokenIsNotStoredInTheClear()
    {
        RegisterDeviceStruct device;
        using (var server = new TestServer(DatabaseFile))
            device = server.Game.Transact(Credentials.RegisterDevice);

        var stored = Encoding.Latin1.GetString(File.ReadAllBytes(DatabaseFile));
        Assert.Contains(device.SpId, stored);
        Assert.DoesNotContain(device.Token, stored);
    }

    /// <summary>Another connection holds the file's write lock for a moment, as the log's copier or a reader may; a
    /// change asked over the socket meanwhile is committed as soon as the lock is let go, not at the driver's next try,
    /// nor refused.</summary>
    [Fact]
    public async Task AChangeThatMeetsAMomentsLockIsCommittedAsSoonAsItIsLetGo()
    {
        var moment = TimeSpan.FromMilliseconds(5);
        using var server = new TestServer(DatabaseFile, settings => settings.Address = ServerHost.FreeLoopbackPort);
        await using var host = await ServerHost.StartAsync(server.Game);
        using var peer = new SocketPeer(TimeSpan.FromMinutes(1));
        var environment = await peer.Environment(host.EnvironmentUrl);
        using var socket = await peer.Connect(new Uri($"{environment.ApiUrl}?PlatformId=7300"));
        using var other = new SqliteConnection($"Data Source={DatabaseFile};Pooling=False");
        other.Open();

        // The driver's next try comes at least its pause after the first, which came after the question, so with its
        // retries alone no round can come in under the bound, however the machine runs; a busy machine only slows the
        // rounds of the server's own wait, so the rounds go on until one shows it.
        var bound = DriversRetry - moment;
        var waits = new List<TimeSpan>();
        for (var i = 0; i < 10 && (waits.Count == 0 || waits.Min() >= bound); i++)
        {
            new SqliteCommand("BEGIN IMMEDIATE", other).ExecuteNonQuery();
            var asked = Stopwatch.StartNew();
            var answer = peer.Ask(socket, UserStruct.SetNicknameFactory($"Waiter{i}"));
            await Task.Delay(moment, peer.Patience);
            new SqliteCommand("COMMIT", other).ExecuteNonQuery();
            Assert.Equal(StatusCode.Ok, (await answer).StatusCode);
            waits.Add(asked.Elapsed - moment);
        }

        Console.WriteLine(
            $"Waited beyond the lock: {string.Join(", ", waits.Select(wait => $"{wait.TotalMilliseconds:0} ms"))}"
        );
        Assert.True(waits.Min() < bound, $"It waited {waits.Min().TotalMilliseconds:0} ms more than the lock.");
    }

    [Fact]
    public void ADatabaseInUseIsReported()
    {
        using var server = new TestServer(DatabaseFile);
        server.Restart();
        Assert.Contains("locked", Assert.Throws<ServerStartException>(() => new TestServer(DatabaseFile)).Message);
        server.Login().Ok(UserStruct.LoginFactory());
    }

    [Theory]
    [InlineData("header")]
    [InlineData("pages")]
    [InlineData("version")]
    public void ADamagedOrNewerDatabaseIsReportedAndLeftAlone(string damage)
    {
        new TestServer(DatabaseFile).Dispose();
        if (damage == "version")
        {
            using var connection = new SqliteConnection($"Data Source={DatabaseFile};Pooling=False");
            connection.Open();
            new SqliteCommand("PRAGMA user_version = 1000", connection).ExecuteNonQuery();
        }

        var bytes = File.ReadAllBytes(DatabaseFile);
        if (damage != "version")
            Array.Fill(bytes, (byte)'x', damage == "header" ? 0 : 4096, 8192);
        File.WriteAllBytes(DatabaseFile, bytes);

        Assert.Contains(DatabaseFile, Assert.Throws<ServerStartException>(() => new TestServer(DatabaseFile)).Message);
        Assert.Equal(bytes, File.ReadAllBytes(DatabaseFile));
    }

    private static string Everything(TestClient client) =>
        FieldJson.Serialize(client.Ok(UserDataCacheStruct.GetFactory()))
        + FieldJson.Serialize(client.Ok(PresentBoxList.GetFactory()));
}
