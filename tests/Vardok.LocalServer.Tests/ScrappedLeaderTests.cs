/*
 * Checks over a real socket that a tank without units stays out of battle although its deck slot
 * still names it. Both tests arrange the player directly on the server's game, then connect, start
 * a battle and compare what the start and finish answers hold with what the client claimed. The
 * host serves that same game object, so direct arrangements, inspections and clock changes act on
 * the state the socket requests see. A battle has to be started before its id can be used to fetch
 * the start information, send a log or finish it.
 */
using System.Net.WebSockets;

namespace Vardok.LocalServer.Tests;

/// <summary>A deck whose leader's tank has no units left, over a real socket.</summary>
public sealed class ScrappedLeaderTests : IAsyncDisposable
{
    /// <summary>
    /// The battle is started on this stage and the ruins in the finish are made for it, so the two
    /// must stay the same.
    /// </summary>
    private const int FirstStage = 10010001;

    private readonly TestServer server = new(configure: settings => settings.Address = ServerHost.FreeLoopbackPort);
    private readonly SocketPeer peer = new(TimeSpan.FromMinutes(1));
    /// <summary>
    /// Stays null until a test first needs a socket, so disposal has to allow for a test that
    /// failed earlier.
    /// </summary>
    private ServerHost? host;

    public async ValueTask DisposeAsync()
    {
        // The host goes first because it serves the game that belongs to the test server, disposed
        // last.
        if (host is not null)
            await host.DisposeAsync();
        peer.Dispose();
        server.Dispose();
    }

    /// <summary>A German heavy tank leads three British ones: together they share neither a nation nor a camp, and
    /// without the leader the British earn their nation's skill.</summary>
    [Fact]
    public async Task TheDeckSetsOutWithoutItsEmptyLeaderAndEarnsTheSkillOfThoseThatGo()
    {
        var userId = server.Game.Transact(transaction => Credentials.TestAccount(transaction, (long)Account.MidGame));
        // The order of these ids is the order of the deck: the first becomes the leader, and the
        // later assertions rely on that.
        long[] tanks = server
            .Game.Inspect(
                userId,
                player => new[] { 303, 403, 602, 101 }.Select(id => player.Tanks.First(tank => tank.VardokId == id).Id)
            )
            .ToArray();
        server.Game.Arrange(
            userId,
            player =>
            {
                // Slots beyond the four tanks are set to 0, which means empty, so no tank of the
                // account's own deck can affect the skill.
                foreach (var (slot, index) in player.AttackDecks[0].Select((slot, index) => (slot, index)))
                    slot.TankId = index < tanks.Length ? tanks[index] : 0;
            }
        );
        var leader = tanks[0];
        var leaderOfficer = server.Game.Inspect(userId, player => player.AttackDecks[0][0].OfficerId);
        using var socket = await Connect();
        // A missing skill and a skill with id 0 both count as none here.
        Assert.Equal(0, (await peer.Ask(socket, UserAttackDeckList.GetFactory())).ListData[0].Skill?.SkillId ?? 0);

        // Deleting exactly as many units as the tank has brings it to zero, while the tank itself
        // stays in the player's deck.
        var units = server.Game.Inspect(userId, player => player.Tank(leader).Unit);
        await peer.Ask(
            socket,
            UserVardokDeleteList.DeleteFactory([new() { UserVardokId = leader, DeleteCount = units }])
        );
        var deck = (await peer.Ask(socket, UserAttackDeckList.GetFactory())).ListData[0];
        // The slot still names the leader, yet the skill is now worked out from the three British
        // tanks alone.
        Assert.Equal((leader, SkillConditionId.Gb), (deck.Slots[0].UserVardokId, deck.Skill?.ConditionId));

        var started = await peer.Ask(socket, SingleBattleStartStruct.StartFactory(FirstStage, 0, null));
        Assert.Equal(StatusCode.Ok, started.StatusCode);
        var start = await peer.Ask(socket, BattleStartInfoStruct.GetFactory(started.BattleId));
        // Only the tanks after the leader set out, in deck order, and the officer in the leader's
        // slot stays behind with it.
        Assert.Equal(tanks[1..], start.Vardoks.ListData.Select(tank => tank.UserVardokId));
        Assert.DoesNotContain(leaderOfficer, start.Characters.ListData.Select(officer => officer.UserCharacterId));
        Assert.Equal(SkillConditionId.Gb, start.AttackDeck.Skill?.ConditionId);

        // The leader's sallies are the client's word alone, and count for nothing.
        server.Advance(FoughtBattle.Seconds);
        // Of the 5 sallies claimed for the leader and 1 for the second tank, only the latter comes
        // back.
        var finish = await peer.Ask(socket, Finish(started.BattleId, [Sally(leader, 5), Sally(tanks[1], 1)]));
        Assert.Equal([(tanks[1], 1)], finish.SallyUserVardoks.Select(Row));
    }

    /// <summary>A raid's log names units by their deck slot: a slot whose tank stayed behind deploys nothing, so a
    /// deck without a unit brings nothing down, whatever its log claims.</summary>
    [Fact]
    public async Task ARaidLogCannotDeployATankThatStayedBehind()
    {
        const long Rival = 1004;
        var userId = server.Game.Transact(transaction => Credentials.TestAccount(transaction, (long)Account.Veteran));
        // Empties every tank of the first deck. Slots holding 0 are skipped, as they name no tank
        // to look up.
        server.Game.Arrange(
            userId,
            player =>
            {
                foreach (var slot in player.AttackDecks[0].Where(slot => slot.TankId != 0))
                    player.Tank(slot.TankId).Unit = 0;
            }
        );
        host ??= await ServerHost.StartAsync(server.Game);
        using var socket = await peer.Connect(host.EnvironmentUrl, Account.Veteran);
        await peer.Ask(socket, MultiBattleEnemyStruct.AttackFactory(Rival));
        var battleId = (await peer.Ask(socket, MultiBattleStartStruct.StartFactory(Rival, 0, null, 0))).BattleId;
        var start = await peer.Ask(socket, BattleStartInfoStruct.GetFactory(battleId));
        Assert.Empty(start.Vardoks.ListData);

        // Claims that the unit in deck slot 0 was deployed in frame 1, although the battle started
        // without a single tank.
        var leaderSlot = new BattleActionStruct
        {
            Index = 0,
            Frame = 1,
            Action = new(BattleReplayActionType.Vardok, new FixedPoint3(0, 0, 0), 0, true),
        };
        server.Advance(FoughtBattle.Seconds);
        // The log goes in before the finish, so that the finish can be judged against it. It pairs
        // the false deployment with the destruction of the enemy base.
        await peer.Ask(
            socket,
            BattleActionList.SetFactory(battleId, [leaderSlot, .. FoughtBattle.Destruction(start, 1)])
        );
        // The request claims three stars, full destruction and a sally; it is accepted with Ok,
        // but each of these comes back as zero.
        var finish = await peer.Ask(
            socket,
            new BattleOutcome
            {
                BattleId = battleId,
                Star = 3,
                DestructionRate = 100,
                SallyUserVardoks = [Sally(start.AttackDeck.Slots[0].UserVardokId, 1)],
                FinishType = FinishType.Normal,
                Time = FoughtBattle.Seconds,
            }.ForMulti()
        );
        Assert.Equal(
            (StatusCode.Ok, 0, 0, 0),
            (finish.StatusCode, finish.Star, finish.DestructionRate, finish.SallyUserVardoks.Count)
        );
    }

    /// <summary>
    /// Claims a complete victory on the stage, so that the sallies are the part that varies between
    /// callers.
    /// </summary>
    private static SingleBattleFinishStruct Finish(long battleId, List<SallyUserVardok> sallies) =>
        new BattleOutcome
        {
            BattleId = battleId,
            Star = 3,
            DestructionRate = 100,
            SallyUserVardoks = sallies,
            DestroyBuildings = FoughtBattle.Ruins(FirstStage),
            FinishType = FinishType.Normal,
            Time = FoughtBattle.Seconds,
        }.ForSingle();

    private static SallyUserVardok Sally(long tankId, int count) => new() { UserVardokId = tankId, SallyCount = count };

    /// <summary>
    /// Turns a sally into a tuple, which compares by value in the assertion.
    /// </summary>
    private static (long, int) Row(SallyUserVardok sally) => (sally.UserVardokId, sally.SallyCount);

    private async Task<ClientWebSocket> Connect()
    {
        // Starts the host on the first call and reuses it afterwards.
        host ??= await ServerHost.StartAsync(server.Game);
        return await peer.Connect(host.EnvironmentUrl, Account.MidGame);
    }
}
