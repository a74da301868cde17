namespace Vardok.LocalServer;

/// <summary>One all-or-nothing piece of work at one instant; whatever it loads and changes is saved when it ends.</summary>
public class Transaction : IDisposable
{
    private readonly GameServer server;
    private readonly Dictionary<long, (Player Player, string? Stored)> players = [];
    private readonly List<(long UserId, BaseVardokStruct Record)> pushes = [];
    private readonly long changesAtStart;

    internal Transaction(GameServer server, Database database, long now)
    {
        this.server = server;
        Database = database;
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

    internal bool HasWritten => Database.ChangeCount != changesAtStart;

    public Player? FindPlayer(long userId)
    {
        if (players.TryGetValue(userId, out var loaded))
            return loaded.Player;
        if (Database.Find<string>("SELECT state FROM players WHERE id = $1", userId) is not { } stored)
            return null;
        players[userId] = (ReadPlayer(stored), stored);
        return players[userId].Player;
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
        players.Add(userId, (player, null));
        return player;
    }

    /// <summary>Writes what has changed, and returns for each player the records that tell of it.</summary>
    internal ILookup<long, BaseVardokStruct> Save()
    {
        Documents.Save();
        var news = new List<(long UserId, BaseVardokStruct Record)>();
        foreach (var (userId, (player, stored)) in players.ToArray())
        {
            var state = StateJson.Write(player);
            if (state == stored)
                continue;
            Database.Execute(
                "INSERT INTO players (id, medal, state) VALUES ($1, $2, $3) ON CONFLICT (id) DO UPDATE SET medal = $2, state = $3",
                userId,
                player.Medal,
                state
            );
            if (stored is not null)
                news.AddRange(CachedRecords.Changes(ReadPlayer(stored), player).Select(record => (userId, record)));
        }

        return news.Concat(pushes).ToLookup(item => item.UserId, item => item.Record);
    }

    internal void Commit() => Database.Execute("COMMIT");

    internal void Undo()
    {
        Database.Execute("ROLLBACK TO work");
        players.Clear();
        pushes.Clear();
        Documents.Forget();
    }

    private Player ReadPlayer(string stored)
    {
        var player = StateJson.Read<Player>(stored);
        player.Transaction = this;
        return player;
    }
}
