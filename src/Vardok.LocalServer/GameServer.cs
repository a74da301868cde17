using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using Microsoft.Extensions.Logging.Abstractions;

namespace Vardok.LocalServer;

/// <summary>The game server without a network: calls and frames go in, and their answers are ready on return.</summary>
/// <remarks>It may be called from any thread. Work that writes runs one transaction at a time, as SQLite has one
/// writer; questions that change nothing run beside it and beside each other, each on a reading connection.</remarks>
public sealed partial class GameServer : IDisposable
{
    /// <summary>How often the database's upkeep runs (<see cref="KeepUp"/>).</summary>
    private static readonly TimeSpan UpkeepPeriod = TimeSpan.FromSeconds(1);

    /// <summary>More than the answers that fifty players who each change something five times a second store in a
    /// second, of which those who play on forget most themselves, and few enough to be looked at in a few
    /// milliseconds.</summary>
    private const int AnswersLookedAtOnce = 500;

    /// <summary>The pages handed back to the disk in one second's rest: 4 MiB.</summary>
    private const int PagesCompactedAtOnce = 1024;

    /// <summary>One writing transaction in so many has the shortcuts of its save checked, as the tests have every one:
    /// a player's play writes several times a minute, so a fault shows within minutes among a few players, and the
    /// check's few milliseconds fall on fewer requests than the slowest hundredth. Each kind of request is checked
    /// besides at its first use, its second, its fourth and so on up to this, so that a fault in a rare one shows as
    /// soon.</summary>
    internal const int ShortcutCheckEvery = 128;

    private readonly Lock gate = new();
    private readonly Lock connectionsGate = new();
    private readonly Lock readersGate = new();
    private readonly Database database;
    private readonly ConcurrentBag<Database> readers = [];
    private readonly TimeProvider clock;
    private readonly List<Connection> connections = [];
    private readonly Database? checkpointer;
    private readonly ITimer? upkeep;
    private long writings;
    private long longestUpkeepTicks;
    private readonly ConcurrentDictionary<RequestKind, int> usesOfKinds = new();

    /// <summary>The writer's count of changed rows when the upkeep last looked; unchanged since, the server rests.</summary>
    private long changesAtUpkeep = -1;

    /// <summary>The last answer that the upkeep has looked at since it grew too old for a client's resends.</summary>
    private StoredAnswers.Place answersLookedAt;

    /// <summary>The server's time when the upkeep last looked at the answers.</summary>
    private long answersLookedAtNow;

    /// <exception cref="ServerStartException">The content or the database cannot be used.</exception>
    public GameServer(ServerSettings settings, TimeProvider? clock = null, ILogger? log = null, World? world = null)
    {
        Settings = settings;
        this.clock = clock ?? TimeProvider.System;
        Log = log ?? NullLogger.Instance;
        World = world ?? World.Load(settings.ContentFolder);
        Random = new SharedRandom(settings.RandomSeed);
        database = Database.Open(settings.Database);
        Transact(transaction =>
        {
            AccountFactory.SeedRivals(transaction);
            AllianceLife.Seed(transaction);
            AllianceLife.Schedule(transaction);
            RankingSeason.Schedule(transaction);
            AllianceBattleRound.Current(transaction);
        });
        if (HasReaders)
        {
            checkpointer = Database.OpenCheckpointer(settings.Database);
            upkeep = TimeProvider.System.CreateTimer(_ => KeepUp(), null, UpkeepPeriod, UpkeepPeriod);
        }

        if (Transact(Calendar.NextIn) is { } next)
            WakeCalendarAt(next);
    }

    public ServerSettings Settings { get; }

    /// <summary>The longest that one round of the upkeep has taken since the server started.</summary>
    public TimeSpan LongestUpkeep => TimeSpan.FromTicks(Interlocked.Read(ref longestUpkeepTicks));

    public World World { get; }

    internal ILogger Log { get; }

    internal Random Random { get; }

    internal KeptPlayers KeptPlayers { get; } = new();

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Whether the writing transaction that begins now, for a request of this kind if any, is one of those
    /// whose shortcuts are checked.</summary>
    internal bool SamplesShortcuts(RequestKind? kind)
    {
        var isSampled = Interlocked.Increment(ref writings) % ShortcutCheckEvery == 0;
        if (kind is not { } counted)
            return isSampled;
        // Counted no further than the last use that is checked.
        var use = usesOfKinds.AddOrUpdate(counted, 1, (_, uses) => Math.Min(uses + 1, ShortcutCheckEvery + 1));
        return isSampled || (use <= ShortcutCheckEvery && BitOperations.IsPow2(use));
    }

    /// <summary>A database in memory is one connection's alone.</summary>
    private bool HasReaders => Settings.Database != ServerSettings.InMemory;

    /// <summary>Does work outside any request; connected players are sent what it changed.</summary>
    public T Transact<T>(Func<Transaction, T> work)
    {
        lock (gate)
        {
            using var transaction = new Transaction(this, database, Now);
            var result = work(transaction);
            var news = transaction.Save();
            transaction.Commit();
            Deliver(news);
            return result;
        }
    }

    public void Transact(Action<Transaction> work) =>
        Transact(transaction =>
        {
            work(transaction);
            return true;
        });

    /// <summary>Changes a player's state outside any request.</summary>
    public void Arrange(long userId, Action<Player> change) =>
        Transact(transaction => change(transaction.GetPlayer(userId)));

    public T Inspect<T>(long userId, Func<Player, T> read) =>
        Transact(transaction => read(transaction.GetPlayer(userId)));

    public void Dispose()
    {
        upkeep?.Dispose();
        lock (connectionsGate)
            foreach (var connection in connections.ToArray())
                connection.Dispose();
        lock (gate)
            StopCalendar();

        // The writer closes last: the last connection to close copies the log into the file and removes it, which a
        // reading one cannot do.
        if (checkpointer is not null)
            lock (checkpointer)
                checkpointer.Dispose();
        lock (readersGate)
            while (readers.TryTake(out var reader))
                reader.Dispose();
        lock (gate)
            database.Dispose();
    }

    /// <summary>A reading connection that no other request is using, or null where there are none.</summary>
    private Database? TakeReader() =>
        !HasReaders ? null
        : readers.TryTake(out var reader) ? reader
        : Database.OpenReader(Settings.Database);

    private void GiveBack(Database reader)
    {
        lock (readersGate)
        {
            if (isDisposed)
                reader.Dispose();
            else
                readers.Add(reader);
        }
    }

    /// <summary>Forgets a share of the answers that have grown too old for a client's resends since the upkeep last
    /// looked: those that are not their player's last few. After a start it begins with the oldest kept, and so it
    /// does after the clock has been put back, which dates the answers kept since before those it has looked at.</summary>
    private void ForgetOldAnswers()
    {
        var now = Now;
        if (now < answersLookedAtNow)
            answersLookedAt = default;
        answersLookedAtNow = now;
        if (StoredAnswers.ForgetCrossed(database, now, answersLookedAt, AnswersLookedAtOnce) is { } last)
            answersLookedAt = last;
    }

    /// <summary>Forgets the answers that no client can ask for again and copies the log into the file, as the server
    /// runs. A log that has grown past its bound is copied whole, for which the writer waits, so that the next commit
    /// writes it from its start again: a few milliseconds, as most of it has just been copied. While the server
    /// rests, the log is cut back to nothing, and the pages that the answers took are handed back to the disk.</summary>
    private void KeepUp()
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            bool rests;
            lock (gate)
            {
                if (isDisposed)
                    return;
                rests = database.ChangeCount == changesAtUpkeep;
                ForgetOldAnswers();
                if (rests)
                    database.Compact(PagesCompactedAtOnce);
                changesAtUpkeep = database.ChangeCount;
            }

            long logged;
            lock (checkpointer!)
            {
                if (isDisposed)
                    return;
                logged = checkpointer.Checkpoint(Database.LogCopy.Passive);
            }
            var whole =
                rests && checkpointer.LogLength > 0 ? Database.LogCopy.Truncate
                : logged > Settings.LogLimitBytes ? Database.LogCopy.Restart
                : (Database.LogCopy?)null;
            if (whole is { } copy)
                // The writer waits here rather than inside SQLite, which looks again only every so often.
                lock (gate)
                    lock (checkpointer)
                        if (!isDisposed)
                            checkpointer.Checkpoint(copy);
        }
        catch (Exception error) when (error is Microsoft.Data.Sqlite.SqliteException or ObjectDisposedException)
        {
            Log.LogWarning("The database's upkeep is put off: {Reason}", error.Message);
        }
        finally
        {
            // Rounds that run late overlap, as the timer does not wait for the one before.
            var took = Stopwatch.GetElapsedTime(started).Ticks;
            long longest;
            while (took > (longest = Interlocked.Read(ref longestUpkeepTicks)))
                if (Interlocked.CompareExchange(ref longestUpkeepTicks, took, longest) == longest)
                    break;
        }
    }

    private void Deliver(ILookup<long, BaseVardokStruct> news, Connection? except = null)
    {
        foreach (var records in news)
        {
            List<Connection> listeners;
            lock (connectionsGate)
                listeners = connections
                    .Where(connection => connection.UserId == records.Key && connection != except)
                    .ToList();
            if (listeners.Count == 0)
                continue;
            var envelopes = records.Select(Batch.Envelope).ToList();
            foreach (var connection in listeners)
                connection.Send(Batch.Encode(envelopes, Now));
        }
    }
}
