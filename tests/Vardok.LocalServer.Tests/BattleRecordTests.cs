using System.Net.WebSockets;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Vardok.LocalServer.Tests;

/// <summary>The battles fought on a player's record, as he and others read it, over a real socket.</summary>
public sealed class BattleRecordTests : IAsyncDisposable
{
    private const int FirstStage = 10010001;

    /// <summary>A rival of no alliance of the player's.</summary>
    private const long Rival = 1020;

    /// <summary>A member of the regular's own alliance.</summary>
    private const long Ally = 1001;

    private readonly SocketServer sockets = new(TimeSpan.FromMinutes(1));

    private TestServer server => sockets.Server;

    private SocketPeer peer => sockets.Peer;

    public ValueTask DisposeAsync() => sockets.DisposeAsync();

    /// <summary>A campaign stage won and one given up, a raid and an attack of the alliance battle count once each,
    /// a finish sent again counts no more, and a practice battle against an ally counts for nothing.</summary>
    [Fact]
    public async Task EveryBattleFoughtToItsFinishCountsOnceAndAPracticeBattleNot()
    {
        using var socket = await sockets.Connect(Account.Regular);
        var userId = (await User(socket)).UserId;
        var fought = await Fought(socket);

        var won = new APIStruct(await Stage(socket, star: 3, FinishType.Normal));
        Assert.Equal(StatusCode.Ok, (await peer.Exchange(socket, won)).StatusCode);
        Assert.Equal(fought + 1, await Fought(socket));
        Assert.Equal(StatusCode.Ok, (await peer.Exchange(socket, won)).StatusCode);
        Assert.Equal(fought + 1, await Fought(socket));

        await Finish(socket, await Stage(socket, star: 0, FinishType.Withdraw));
        Assert.Equal(fought + 2, await Fought(socket));

        // The mission to attack another commander still counts raids alone.
        var (raids, raidsWon) = (Raids(), await RaidsWon(socket));
        await Finish(socket, await Raid(socket));
        Assert.Equal((fought + 3, raids + 1, raidsWon + 1), (await Fought(socket), Raids(), await RaidsWon(socket)));

        await Finish(socket, await Practice(socket));
        Assert.Equal(fought + 3, await Fought(socket));

        var round = server.Game.Transact(AllianceBattleRound.Current);
        server.Advance(round.BattleStartDate - server.Now);
        var (attack, defenderId) = await AllianceAttack(socket);
        var defended = server.Game.Inspect(defenderId, player => player.BattleCount);
        await Finish(socket, attack);
        Assert.Equal((fought + 4, raids + 1), (await Fought(socket), Raids()));
        Assert.Equal(defended, server.Game.Inspect(defenderId, player => player.BattleCount));

        using var other = await sockets.Connect(Account.MidGame);
        var seen = await peer.Ask(other, OtherUserStruct.GetFactory(userId));
        Assert.Equal(fought + 4, seen.BattleCount);

        int Raids() => server.Game.Inspect(userId, player => player.RaidCount);
    }

    /// <summary>Attacks won and the winning streak are those of raids, which a campaign stage neither lengthens nor
    /// breaks; a raid that finds no star is a defence held by the player raided, and no battle of his.</summary>
    [Fact]
    public void TheRecordCountsRaidsWonTheirLongestRunAndTheDefencesHeld()
    {
        var (attacker, defender) = (server.Login(Account.Veteran), server.Login(Account.MidGame));
        var (won, best, run) = attacker.Inspect(player =>
            (player.AttackWinCount, player.MaxWinningStreakCount, player.WinningStreak)
        );
        var (held, fought) = (defender.User.DefenseWinCount, defender.User.BattleCount);

        attacker.Ok(FoughtBattle.Raid(server, attacker, Rival, out _));
        attacker.Ok(FoughtBattle.Stage(server, attacker, FirstStage, 0));
        attacker.Ok(FoughtBattle.Raid(server, attacker, Rival, out _));
        Assert.Equal(run + 2, attacker.Inspect(player => player.WinningStreak));

        var beaten = FoughtBattle.Raid(server, attacker, defender.UserId, out _);
        (beaten.Star, beaten.DestructionRate) = (0, 0);
        attacker.Ok(beaten);
        attacker.Ok(FoughtBattle.Raid(server, attacker, Rival, out _));

        Assert.Equal(
            (won + 3, Math.Max(best, run + 2), 1),
            attacker.Inspect(player => (player.AttackWinCount, player.MaxWinningStreakCount, player.WinningStreak))
        );
        Assert.Equal((held + 1, fought), (defender.User.DefenseWinCount, defender.User.BattleCount));
    }

    /// <summary>A player stored when raids were the only battles counted has his battles as raids, and goes on from
    /// there.</summary>
    [Fact]
    public void TheBattlesOfAPlayerStoredWhenRaidsAloneCountedAreHisRaids()
    {
        using var folder = new TemporaryFolder();
        var database = folder["server.db"];
        long userId;
        using (var before = new TestServer(database))
            userId = before.Login(Account.MidGame).UserId;
        StoreAsRaidsAlone(database, userId, raids: 3);

        using var after = new TestServer(database);
        var client = after.Login(Account.MidGame);
        Assert.Equal((3, 3), client.Inspect(player => (player.UserRecord().BattleCount, player.RaidCount)));
        client.Ok(FoughtBattle.Stage(after, client, FirstStage, 3));
        Assert.Equal((4, 3), client.Inspect(player => (player.UserRecord().BattleCount, player.RaidCount)));
    }

    /// <summary>Writes the player's stored state again with a battle count and without the count of battles that
    /// were no raids.</summary>
    private static void StoreAsRaidsAlone(string database, long userId, int raids)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var read = new SqliteCommand("SELECT state FROM players WHERE id = $id", connection);
        read.Parameters.AddWithValue("$id", userId);
        var stored = read.ExecuteScalar()!;
        var state = JsonNode.Parse(
            stored is byte[] bytes ? System.Text.Encoding.UTF8.GetString(bytes) : (string)stored
        )!;
        Assert.True(state.AsObject().Remove(nameof(Player.OtherBattleCount)));
        state["BattleCount"] = raids;
        using var write = new SqliteCommand("UPDATE players SET state = $state WHERE id = $id", connection);
        write.Parameters.AddWithValue("$id", userId);
        write.Parameters.AddWithValue(
            "$state",
            stored is byte[] ? System.Text.Encoding.UTF8.GetBytes(state.ToJsonString()) : state.ToJsonString()
        );
        Assert.Equal(1, write.ExecuteNonQuery());
    }

    private async Task<SingleBattleFinishStruct> Stage(ClientWebSocket socket, int star, FinishType finishType)
    {
        var battleId = (await Ok(socket, SingleBattleStartStruct.StartFactory(FirstStage, 0, null))).BattleId;
        var start = await Ok(socket, BattleStartInfoStruct.GetFactory(battleId));
        server.Advance(FoughtBattle.Seconds);
        return new BattleOutcome
        {
            BattleId = battleId,
            Star = star,
            DestructionRate = star > 0 ? 100 : 0,
            SallyUserVardoks = FoughtBattle.Sallies(start),
            DestroyBuildings = star > 0 ? FoughtBattle.Ruins(FirstStage) : [],
            FinishType = finishType,
            Time = FoughtBattle.Seconds,
        }.ForSingle();
    }

    private async Task<MultiBattleFinishStruct> Raid(ClientWebSocket socket)
    {
        await Ok(socket, MultiBattleEnemyStruct.AttackFactory(Rival));
        var battleId = (await Ok(socket, MultiBattleStartStruct.StartFactory(Rival, 0, null, 0))).BattleId;
        var start = await Logged(socket, battleId);
        return FoughtBattle.Claim(battleId, start, FoughtBattle.Seconds).ForMulti();
    }

    private async Task<MatchBattleSimulationFinishStruct> Practice(ClientWebSocket socket)
    {
        await Ok(socket, MatchBattleEnemyStruct.SimulationFactory(Ally));
        var battleId = (await Ok(socket, MatchBattleSimulationStartStruct.StartFactory(Ally, 0, null))).BattleId;
        var start = await Logged(socket, battleId);
        return MatchBattleSimulationFinishStruct.FinishFactory(
            battleId,
            3,
            100,
            FoughtBattle.Sallies(start),
            FoughtBattle.Seconds
        );
    }

    /// <summary>An attack of the alliance battle on the first base of the other side, and whose base it is.</summary>
    private async Task<(MatchBattleFinishStruct Report, long DefenderId)> AllianceAttack(ClientWebSocket socket)
    {
        var enemies = await Ok(socket, MatchBattleMapStruct.GetEnemyAllianceMapFactory());
        var defenderId = enemies.MatchingBattleUsers[0].UserId;
        await Ok(socket, MatchBattleEnemyStruct.GetFactory(defenderId));
        var battleId = (await Ok(socket, MatchBattleStartStruct.StartFactory(defenderId, 0, null))).BattleId;
        var start = await Logged(socket, battleId);
        return (FoughtBattle.Claim(battleId, start, FoughtBattle.Seconds).ForMatch(false), defenderId);
    }

    /// <summary>The start of a battle against a player, with a log that shows the deck sent in and every building
    /// falling, once its time has passed.</summary>
    private async Task<BattleStartInfoStruct> Logged(ClientWebSocket socket, long battleId)
    {
        var start = await Ok(socket, BattleStartInfoStruct.GetFactory(battleId));
        // The battle's time passes before its log goes up: a log's steps may not run ahead of the clock.
        server.Advance(FoughtBattle.Seconds);
        await Ok(
            socket,
            BattleActionList.SetFactory(
                battleId,
                [FoughtBattle.Deployment(start, 0), .. FoughtBattle.Destruction(start, 1)]
            )
        );
        return start;
    }

    private async Task Finish(ClientWebSocket socket, BaseBattleFinishStruct report) => await Ok(socket, report);

    private async Task<T> Ok<T>(ClientWebSocket socket, T request)
        where T : BaseVardokStruct
    {
        var answer = await peer.Exchange(socket, new APIStruct(request));
        Assert.True(answer.StatusCode == StatusCode.Ok, $"{typeof(T).Name} was answered {answer.StatusCode}");
        return (T)answer.GetDataStruct(false, false);
    }

    private async Task<UserStruct> User(ClientWebSocket socket) =>
        (await Ok(socket, UserDataCacheStruct.GetFactory())).User;

    private async Task<int> Fought(ClientWebSocket socket) => (await User(socket)).BattleCount;

    private async Task<int> RaidsWon(ClientWebSocket socket) => (await User(socket)).AttackWinCount;
}
