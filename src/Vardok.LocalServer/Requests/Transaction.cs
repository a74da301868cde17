namespace Vardok.LocalServer;

/// <summary>One all-or-nothing piece of work at one instant; whatever it loads and changes is saved when it ends.</summary>
/// <remarks>One that only reads may run on a reading connection, beside the writer: it neither takes the kept players
/// nor gives them back, and the first thing it would write fails it, to be run again by the writer.</remarks>
public class Transaction : IDisposable
{
    private readonly GameServer server;
    private readonly Dictionary<long, Loaded> players = [];
    private readonly List<(long UserId, BaseVardokStruct Record)> pushes = [];
    private readonly long changesAtStart;

    internal Transaction(GameServer server, Database database, long now, bool onlyReads = false)
    {
        this.server = server;
        Database = database;
        OnlyReads = onlyReads;
        Now = now;
        Documents = new Documents(database);
        changesAtStart = database.ChangeCount;
        database.Execute("BEGIN; SAVEPOINT work");
    }

    /// <summary>The time in Unix seconds.</summary>
    public long Now { get; }

    public World World => server.World;

    public ServerSettings Settings => server.Settings;

    public Random Random => server.Random;

    public ILogger Log => server.Log;

    /// <summary>What belongs to no single player, or is too large to load with one.</summary>
    public Documents Documents { get; }

    internal Database Database { get; }

    /// <summary>Whether it runs on a reading connection.</summary>
    internal bool OnlyReads { get; }

    internal bool HasWritten => Database.ChangeCount != changesAtStart;

    public Player? FindPlayer(long userId)
    {
        if (players.TryGetValue(userId, out var loaded))
            return loaded.Player;
        var kept = OnlyReads ? null : server.KeptPlayers.Take(userId);
        if (
            (kept?.Stored ?? Database.Find<byte[]>("SELECT CAST(state AS BLOB) FROM players WHERE id = $1", userId))
            is not { } stored
        )
            return null;
        var player = kept?.Player ?? ReadPlayer(stored);
        player.Transaction = this;
        players[userId] = new(player, stored) { Records = kept?.RecordsAt(Now, server.KeptPlayers.Generation) };
        return player;
    }

    public Player GetPlayer(long userId) => FindPlayer(userId) ?? throw new Refusal(StatusCode.NoSearchUser);

    /// <summary>The other players whose medals come closest to this one's, the closest first.</summary>
    public List<long> PlayersNear(Player player, int count) =>
        Database.Query<long>(
            "SELECT id FROM players WHERE id <> $1 ORDER BY abs(medal - $2), id LIMIT $3",
            player.UserId,
            player.Medal,
            count
        );

    /// <summary>The earliest time at which something has been appointed in this transaction.</summary>
    private long? wakeAt;

    /// <summary>Has the world's calendar looked at again at that time, once the transaction has been committed.</summary>
    public void WakeAt(long time) => wakeAt = Math.Min(time, wakeAt ?? long.MaxValue);

    /// <summary>Sends a record to a player who is connected, once the transaction has been committed.</summary>
    public void Push(long userId, BaseVardokStruct record) => pushes.Add((userId, record));

    void IDisposable.Dispose() => Database.RollBack();

    internal Player AddPlayer(long userId)
    {
        var player = new Player
        {
            UserId = userId,
            CreatedAt = Now,
            LastLoginDate = Now,
            Transaction = this,
        };
        players.Add(userId, new(player, null));
        return player;
    }

    /// <summary>Writes what has changed, and returns for each player the records that tell of it.</summary>
    internal ILookup<long, BaseVardokStruct> Save()
    {
        Documents.Save();
        var news = new List<(long UserId, BaseVardokStruct Record)>();
        foreach (var (userId, loaded) in players.ToArray())
        {
            var (player, stored) = (loaded.Player, loaded.Stored);
            var state = StateJson.WriteUtf8(player);
            if (stored is not null && state.AsSpan().SequenceEqual(stored))
                continue;

            // The text travels in UTF-8, as it is kept, and is stored as text all the same.
            Database.Execute(
                """
                INSERT INTO players (id, medal, state) VALUES ($1, $2, CAST($3 AS TEXT))
                ON CONFLICT (id) DO UPDATE SET medal = excluded.medal, state = excluded.state
                """,
                userId,
                player.Medal,
                state
            );
            (loaded.Stored, loaded.Written) = (state, true);
            if (stored is null)
                continue;
            var before = loaded.Records ?? CachedRecords.Image.Of(ReadPlayer(stored));
            news.AddRange(CachedRecords.Changes(before, player, out var image).Select(record => (userId, record)));
            loaded.Records = image;
        }

        return news.Concat(pushes).ToLookup(item => item.UserId, item => item.Record);
    }

    internal void Commit()
    {
        Database.Execute("COMMIT");
        if (!OnlyReads)
            KeepPlayers();

        // Kept players still name this transaction, which need not hold on to what it loaded.
        players.Clear();
        Documents.Forget();
        if (wakeAt is { } time)
            server.WakeCalendarAt(time);
    }

    private void KeepPlayers()
    {
        // A player's records also tell of other players, so with two changed, neither image is sure to be current.
        var written = players.Values.Count(loaded => loaded.Written);
        var changedState = written > 0 || Documents.HasChanged;
        server.KeptPlayers.Return(
            from entry in players
            where entry.Value.Stored is not null
            let keepsRecords = entry.Value.Written ? written == 1 : !changedState
            select (
                entry.Key,
                new Kept(entry.Value.Player, entry.Value.Stored!, keepsRecords ? entry.Value.Records : null, Now, 0)
            ),
            changedState
        );
    }

    internal void Undo()
    {
        Database.Execute("ROLLBACK TO work");
        players.Clear();
        pushes.Clear();
        wakeAt = null;
        Documents.Forget();
    }

    private Player ReadPlayer(byte[] stored)
    {
        var player = StateJson.Read<Player>(stored);
        player.Transaction = this;
        return player;
    }

    /// <summary>A player as this transaction has it; <see cref="Stored"/> is its text in the database as it now stands.</summary>
    private sealed class Loaded(Player player, byte[]? stored)
    {
        public Player Player => player;

        public byte[]? Stored { get; set; } = stored;

        public bool Written { get; set; }

        /// <summary>Its cached records as they read before this transaction changed it, then as they read after.</summary>
        public CachedRecords.Image? Records { get; set; }
    }
}
