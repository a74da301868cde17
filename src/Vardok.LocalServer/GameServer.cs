using System.Collections.Concurrent;
using Microsoft.Extensions.Logging.Abstractions;

namespace Vardok.LocalServer;

/// <summary>The game server without a network: calls and frames go in, and their answers are ready on return.</summary>
/// <remarks>It may be called from any thread. Work that writes runs one transaction at a time, as SQLite has one
/// writer; questions that change nothing run beside it and beside each other, each on a reading connection.</remarks>
public sealed partial class GameServer : IDisposable
{
    private static readonly TimeSpan CheckpointPeriod = TimeSpan.FromSeconds(1);

    /// <summary>One writing transaction in so many has the shortcuts of its save checked, as the tests have every one:
    /// a player's play writes several times a minute, so a fault shows within minutes among a few players, and the
    /// check's few milliseconds fall on fewer requests than the slowest hundredth.</summary>
    internal const int ShortcutCheckEvery = 128;

    private readonly Lock gate = new();
    private readonly Lock connectionsGate = new();
    private readonly Lock readersGate = new();
    private readonly Database database;
    private readonly ConcurrentBag<Database> readers = [];
    private readonly TimeProvider clock;
    private readonly List<Connection> connections = [];
    private readonly Database? checkpointer;
    private readonly ITimer? checkpoints;
    private long writings;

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
            StoredAnswers.ForgetOld(transaction);
            AccountFactory.SeedRivals(transaction);
            AllianceLife.Seed(transaction);
            AllianceLife.Schedule(transaction);
            RankingSeason.Schedule(transaction);
            AllianceBattleRound.Current(transaction);
        });
        if (HasReaders)
        {
            checkpointer = Database.OpenCheckpointer(settings.Database);
            checkpoints = TimeProvider.System.CreateTimer(_ => Checkpoint(), null, CheckpointPeriod, CheckpointPeriod);
        }

        if (Transact(Calendar.NextIn) is { } next)
            WakeCalendarAt(next);
    }

    public ServerSettings Settings { get; }

    public World World { get; }

    internal ILogger Log { get; }

    internal Random Random { get; }

    internal KeptPlayers KeptPlayers { get; } = new();

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Whether the writing transaction that begins now is one of those whose shortcuts are checked.</summary>
    internal bool SamplesShortcuts() => Interlocked.Increment(ref writings) % ShortcutCheckEvery == 0;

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
        checkpoints?.Dispose();
        lock (connectionsGate)
            foreach (var connection in connections.ToArray())
                connection.Dispose();
        lock (gate)
        {
            StopCalendar();
            database.Dispose();
        }

        if (checkpointer is not null)
            lock (checkpointer)
                checkpointer.Dispose();
        lock (readersGate)
            while (readers.TryTake(out var reader))
                reader.Dispose();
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

    private void Checkpoint()
    {
        try
        {
            lock (checkpointer!)
                if (!isDisposed)
                    checkpointer.Checkpoint();
        }
        catch (Exception error) when (error is Microsoft.Data.Sqlite.SqliteException or ObjectDisposedException)
        {
            Log.LogWarning("The database's log could not be copied into it yet: {Reason}", error.Message);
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
