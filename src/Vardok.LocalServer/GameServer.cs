using Microsoft.Extensions.Logging.Abstractions;

namespace Vardok.LocalServer;

/// <summary>The game server without a network: calls and frames go in, and their answers are ready on return.</summary>
/// <remarks>It may be called from any thread, and does one thing at a time.</remarks>
public sealed partial class GameServer : IDisposable
{
    private readonly Lock gate = new();
    private readonly Database database;
    private readonly TimeProvider clock;
    private readonly List<Connection> connections = [];

    /// <exception cref="ServerStartException">The content or the database cannot be used.</exception>
    public GameServer(ServerSettings settings, TimeProvider? clock = null, ILogger? log = null, World? world = null)
    {
        Settings = settings;
        this.clock = clock ?? TimeProvider.System;
        Log = log ?? NullLogger.Instance;
        World = world ?? World.Load(settings.ContentFolder);
        Random = settings.RandomSeed is { } seed ? new Random(seed) : new Random();
        database = Database.Open(settings.Database);
        Transact(transaction =>
        {
            StoredAnswers.ForgetOld(transaction);
            AccountFactory.SeedRivals(transaction);
            AllianceLife.Seed(transaction);
        });
        StartPulse();
        if (Transact(Calendar.NextIn) is { } next)
            WakeCalendarAt(next);
    }

    public ServerSettings Settings { get; }

    public World World { get; }

    internal ILogger Log { get; }

    internal Random Random { get; }

    internal KeptPlayers KeptPlayers { get; } = new();

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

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
        lock (gate)
        {
            StopPulse();
            StopCalendar();
            foreach (var connection in connections.ToArray())
                connection.Dispose();
            database.Dispose();
        }
    }

    private void Deliver(ILookup<long, BaseVardokStruct> news, Connection? except = null)
    {
        foreach (var records in news)
        {
            var listeners = connections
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
