using System.Diagnostics;
using System.Net.WebSockets;
using Microsoft.Extensions.Time.Testing;

namespace Vardok.LocalServer.Tests;

/// <summary>A raid's log whose steps lie outside the battle, sent over a real socket beside the same raid fought
/// honestly on the same server: the forged one wins nothing beyond the honest one, takes nothing from the defender,
/// and is answered as fast, without the server's memory rising.</summary>
public sealed class LogStepTests : IAsyncDisposable
{
    /// <summary>The honest whole deck lands a second in, and its log shows every building falling in the next step.</summary>
    private const int Landing = 30;
    private const int Ruin = 31;

    /// <summary>A second after the start the clock allows four whole seconds of battle: two at double speed running
    /// a little fast, and two of slack, so that the last step it allows is the 149th.</summary>
    private const int PastTheClock = 150;

    /// <summary>How much slower than the honest finish a forged one may be answered, on however busy a machine.</summary>
    private const int SlowerAtMost = 25;

    /// <summary>The most that the server's managed memory may rise while it judges a forged log.</summary>
    private const long MemoryAtMost = 1L << 30;

    /// <summary>A long log goes up in batches of this many entries, each well within the longest frame.</summary>
    private const int BatchAtMost = 500;

    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly SocketPeer peer = new(TimeSpan.FromMinutes(2));
    private ServerHost? host;

    public async ValueTask DisposeAsync()
    {
        if (host is not null)
            await host.DisposeAsync();
        peer.Dispose();
    }

    public enum Forgery
    {
        LandsAStepBeforeTheStart,
        LandsFiveMinutesBeforeTheStart,
        LandsAtTheEarliestStepThereIs,
        LandsAStepPastWhatTheClockAllows,
        LandsInEntriesNeverFilled,
        LandsAfterTheRuinsButAtAnEarlierStep,
    }

    [Theory]
    [InlineData(Forgery.LandsAStepBeforeTheStart)]
    [InlineData(Forgery.LandsFiveMinutesBeforeTheStart)]
    [InlineData(Forgery.LandsAtTheEarliestStepThereIs)]
    [InlineData(Forgery.LandsAStepPastWhatTheClockAllows)]
    [InlineData(Forgery.LandsInEntriesNeverFilled)]
    [InlineData(Forgery.LandsAfterTheRuinsButAtAnEarlierStep)]
    public async Task ALogOutsideTheBattleWinsNothingBeyondTheHonestOne(Forgery forgery)
    {
        using var socket = await Connect(Account.Newcomer);
        var defenderId = host!.Server.Transact(transaction =>
            Credentials.TestAccount(transaction, (long)Account.MidGame)
        );
        var honest = await Raid(socket, defenderId, start => Log(start, Landing, Ruin));
        Assert.Equal(StatusCode.Ok, honest.Upload);

        var forged = await Raid(
            socket,
            defenderId,
            start =>
                forgery switch
                {
                    Forgery.LandsAStepBeforeTheStart => Log(start, -1, Ruin),
                    Forgery.LandsFiveMinutesBeforeTheStart => Log(start, -9000, Ruin),
                    Forgery.LandsAtTheEarliestStepThereIs => Log(start, int.MinValue, Ruin),
                    Forgery.LandsAStepPastWhatTheClockAllows => Log(start, PastTheClock, PastTheClock),
                    Forgery.LandsInEntriesNeverFilled => Log(start, ActionLog.Unfilled, Ruin),
                    _ => Log(start, 1, Ruin, ruinsFirst: true),
                }
        );

        var (answer, reference) = (forged.Finish, honest.Finish);
        TestContext.Current.TestOutputHelper?.WriteLine(
            $"honest: {reference.Star} stars, {reference.DestructionRate} %, loot {reference.LootResourceFromStorage.Total}"
                + $" + {Produced(reference)}, {honest.Answered.TotalMilliseconds:F1} ms, {honest.MemoryRise >> 20} MiB;"
                + $" {forgery}: {answer.Star} stars, {answer.DestructionRate} %, loot"
                + $" {answer.LootResourceFromStorage.Total} + {Produced(answer)},"
                + $" {forged.Answered.TotalMilliseconds:F1} ms, {forged.MemoryRise >> 20} MiB"
        );
        Assert.Equal(StatusCode.Ok, answer.StatusCode);
        Assert.InRange(answer.Star, 0, reference.Star);
        Assert.InRange(answer.DestructionRate, 0, reference.DestructionRate);
        Assert.InRange(answer.LootResourceFromStorage.Total, 0, reference.LootResourceFromStorage.Total);
        Assert.InRange(Produced(answer), 0, Produced(reference));
        Assert.Equal(forged.DefenderBefore with { Medal = 0 }, forged.DefenderAfter with { Medal = 0 });
        Assert.InRange(forged.Answered, TimeSpan.Zero, honest.Answered * SlowerAtMost);
        Assert.InRange(forged.MemoryRise, long.MinValue, Math.Max(honest.MemoryRise, 0) + MemoryAtMost);
        Assert.Empty(answer.SallyUserVardoks);

        // An entry never filled carries nothing, so its batch stands; any other is refused whole.
        var refused = forgery != Forgery.LandsInEntriesNeverFilled;
        Assert.Equal(refused ? StatusCode.Cancel : StatusCode.Ok, forged.Upload);
        if (refused)
            Assert.Empty(forged.Kept);
        Assert.DoesNotContain(forged.Kept, entry => entry.IsActionValid);
    }

    /// <summary>Judging a log costs time in step with its entries, however many skill releases it shows: the finish
    /// of a raid whose officers release their skills 4,000 times within the clock is answered in at most four times
    /// the time of one that releases them 1,000 times. Each is timed at its best of three, the two taken in turn.</summary>
    [Fact]
    public async Task FourTimesTheSkillReleasesCostAtMostFourTimesTheTime()
    {
        using var socket = await Connect(Account.Newcomer);
        var defenderId = host!.Server.Transact(transaction =>
            Credentials.TestAccount(transaction, (long)Account.MidGame)
        );
        var best = new Dictionary<int, (TimeSpan Finish, TimeSpan Upload)>
        {
            [1000] = (TimeSpan.MaxValue, TimeSpan.MaxValue),
            [4000] = (TimeSpan.MaxValue, TimeSpan.MaxValue),
        };
        for (var round = 0; round < 3; round++)
        {
            foreach (var releases in best.Keys.ToList())
            {
                var raid = await Raid(socket, defenderId, start => Releasing(start, releases));
                Assert.Equal((StatusCode.Ok, StatusCode.Ok), (raid.Upload, raid.Finish.StatusCode));
                var (finish, upload) = best[releases];
                best[releases] = (Least(finish, raid.Answered), Least(upload, raid.Uploaded));
            }
        }

        TestContext.Current.TestOutputHelper?.WriteLine(
            string.Join(
                "; ",
                best.Select(row =>
                    $"{row.Key} releases: finish {row.Value.Finish.TotalMilliseconds:F1} ms,"
                    + $" upload {row.Value.Upload.TotalMilliseconds:F1} ms"
                )
            )
        );
        Assert.InRange(best[4000].Finish, TimeSpan.Zero, best[1000].Finish * 4);
    }

    private static TimeSpan Least(TimeSpan one, TimeSpan other) => one < other ? one : other;

    /// <summary>The honest landing and ruins, then so many skill releases by the officers of the deck, spread over the
    /// steps that the clock allows a second in.</summary>
    private static List<BattleActionStruct> Releasing(BattleStartInfoStruct start, int releases)
    {
        var log = Log(start, Landing, Ruin);
        List<int> officers =
        [
            .. start.AttackDeck.Slots.Index().Where(slot => slot.Item.UserCharacterId != 0).Select(slot => slot.Index),
        ];
        Assert.NotEmpty(officers);
        for (var release = 0; release < releases; release++)
        {
            log.Add(
                new BattleActionStruct
                {
                    Index = log.Count,
                    Frame = Ruin + release * (PastTheClock - 1 - Ruin) / releases,
                    Action = new(
                        BattleReplayActionType.Skill,
                        new FixedPoint3(0, 0, 0),
                        officers[release % officers.Count],
                        true
                    ),
                }
            );
        }

        return log;
    }

    /// <summary>One raid of the newcomer's whole deck on the defender, its log uploaded a second after the start
    /// and its finish claiming every building and all the loot. The upload is answered as its first refused batch
    /// is, if one is.</summary>
    private async Task<Raided> Raid(
        ClientWebSocket socket,
        long defenderId,
        Func<BattleStartInfoStruct, List<BattleActionStruct>> log
    )
    {
        // A raid shields the defender; this one stands in for a later attacker.
        host!.Server.Arrange(defenderId, player => player.ShieldExpireDate = 0);
        var enemy = await peer.Ask(socket, MultiBattleEnemyStruct.AttackFactory(defenderId));
        var battleId = (await peer.Ask(socket, MultiBattleStartStruct.StartFactory(defenderId, 0, null, 0))).BattleId;
        var start = await peer.Ask(socket, BattleStartInfoStruct.GetFactory(battleId));
        var defenderBefore = Stock(defenderId);
        clock.Advance(TimeSpan.FromSeconds(1));
        var uploading = Stopwatch.StartNew();
        var upload = StatusCode.Ok;
        foreach (var batch in log(start).Chunk(BatchAtMost))
        {
            var answer = (await peer.Ask(socket, BattleActionList.SetFactory(battleId, [.. batch]))).StatusCode;
            upload = upload == StatusCode.Ok ? answer : upload;
        }
        var uploaded = uploading.Elapsed;
        var kept = (await peer.Ask(socket, BattleActionList.GetFactory(battleId, 0, int.MaxValue))).ListData;

        var claim = FoughtBattle
            .Claim(
                battleId,
                start,
                1,
                loot: enemy.AvailableLootResourceFromStorage,
                produced:
                [
                    .. start
                        .DefenseBuildings.ListData.Where(building => building.StorageResource.Total > 0)
                        .Select(building => new MultiBattleFinishStruct.LootResourceFromProduction
                        {
                            userBuildingId = building.UserBuildingId,
                            resource = building.StorageResource,
                        }),
                ]
            )
            .ForMulti();
        var baseline = GC.GetTotalMemory(forceFullCollection: true);
        using var sampling = new CancellationTokenSource();
        var highest = Task.Run(() => HighestMemory(sampling.Token));
        var timer = Stopwatch.StartNew();
        var finish = await peer.Ask(socket, claim);
        var answered = timer.Elapsed;
        await sampling.CancelAsync();
        return new(
            upload,
            uploaded,
            kept,
            finish,
            answered,
            await highest - baseline,
            defenderBefore,
            Stock(defenderId)
        );
    }

    /// <summary>The whole deck landing at one step and every building left with no hit points at another, the
    /// landings numbered first unless the ruins are.</summary>
    private static List<BattleActionStruct> Log(
        BattleStartInfoStruct start,
        int landing,
        int ruin,
        bool ruinsFirst = false
    )
    {
        List<BattleActionStruct> deck =
        [
            FoughtBattle.Deployment(start, 0),
            .. FoughtBattle.Destruction(start, 1).Where(entry => entry.IsActionValid),
        ];
        deck.ForEach(entry => entry.Frame = landing);
        var ruins = start.DefenseBuildings.ListData.ConvertAll(building =>
            FoughtBattle.Hit(building.UserBuildingId, 0, 0, ruin)
        );
        List<BattleActionStruct> log = ruinsFirst ? [.. ruins, .. deck] : [.. deck, .. ruins];
        foreach (var (index, entry) in log.Index())
            entry.Index = index;
        return log;
    }

    private static async Task<long> HighestMemory(CancellationToken stop)
    {
        var highest = GC.GetTotalMemory(false);
        while (!stop.IsCancellationRequested)
        {
            highest = Math.Max(highest, GC.GetTotalMemory(false));
            await Task.Delay(TimeSpan.FromMilliseconds(5), CancellationToken.None);
        }

        return Math.Max(highest, GC.GetTotalMemory(false));
    }

    private static int Produced(MultiBattleFinishStruct finish) =>
        finish.LootResourcesFromProduction.Sum(row => row.resource.Total);

    private (int Gold, int Oil, int Metal, int Medal) Stock(long userId) =>
        host!.Server.Inspect(
            userId,
            player => (player.Resource.Gold, player.Resource.Oil, player.Resource.Metal, player.Medal)
        );

    private async Task<ClientWebSocket> Connect(Account account)
    {
        var settings = new ServerSettings
        {
            Address = ServerHost.FreeLoopbackPort,
            Database = ServerSettings.InMemory,
            Development = true,
        };
        host ??= await ServerHost.StartAsync(settings, clock: clock);
        return await peer.Connect(host.EnvironmentUrl, account);
    }

    private sealed record Raided(
        StatusCode Upload,
        TimeSpan Uploaded,
        List<BattleActionStruct> Kept,
        MultiBattleFinishStruct Finish,
        TimeSpan Answered,
        long MemoryRise,
        (int Gold, int Oil, int Metal, int Medal) DefenderBefore,
        (int Gold, int Oil, int Metal, int Medal) DefenderAfter
    );
}
