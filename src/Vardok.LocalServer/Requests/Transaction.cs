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

    /// <summary>Whether the shortcuts of its save are checked by working everything out in full.</summary>
    private readonly bool checksShortcuts;

    /// <param name="kind">The kind of request that it answers, if any.</param>
    internal Transaction(
        GameServer server,
        Database database,
        long now,
        bool onlyReads = false,
        RequestKind? kind = null
    )
    {
        this.server = server;
        Database = database;
        OnlyReads = onlyReads;
        Now = now;
        Documents = new Documents(database);
        changesAtStart = database.ChangeCount;
        checksShortcuts = server.Settings.CheckShortcuts || (!onlyReads && server.SamplesShortcuts(kind));
        // The writer takes the file's write lock as it begins, when a moment's lock held by another connection is
        // waited for; one that began reading could no longer wait for it once it came to write, and would fail.
        database.Execute(onlyReads ? "BEGIN; SAVEPOINT work" : "BEGIN IMMEDIATE; SAVEPOINT work");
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
        if (kept is not null && checksShortcuts && !IsAsStored(kept, userId))
            kept = null;
        if ((kept?.Stored ?? ReadStored(userId)) is not { } stored)
            return null;
        var player = kept?.Player ?? ReadPlayer(stored);
        player.Transaction = this;
        players[userId] = new(player, stored)
        {
            Spare = kept?.Spare,
            Members = kept?.Members,
            Records = CachedRecords.Refreshed(kept?.RecordsAt(server.KeptPlayers.Generation), player),
        };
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
        var rewrites = WriteTexts();

        // A change to one player alone can leave the lists of records that show nothing it changed.
        var isAlone = rewrites.Count == 1 && !Documents.HasChanged;
        // Every player is written before any record is made: a player's standing counts the others' medals.
        foreach (var rewrite in rewrites)
            ReadBeforeStoring(rewrite, isAlone);
        foreach (var rewrite in rewrites)
            StoreRow(rewrite);

        var news = new List<(long UserId, BaseVardokStruct Record)>();
        foreach (var rewrite in rewrites)
            news.AddRange(ChangedRecords(rewrite, isAlone).Select(record => (rewrite.UserId, record)));
        return news.Concat(pushes).ToLookup(item => item.UserId, item => item.Record);
    }

    /// <summary>Writes each player's text, and returns those whose text differs from the stored one.</summary>
    private List<Rewrite> WriteTexts()
    {
        var rewrites = new List<Rewrite>();
        foreach (var (userId, loaded) in players)
        {
            var text = TextOf(userId, loaded, out var members);
            if (loaded.Stored is not null && text.SequenceEqual(loaded.Stored.Span))
            {
                loaded.Members = members;
                continue;
            }
            var state = loaded.Spare ?? new StoredText([]);
            state.Set(text);
            rewrites.Add(new Rewrite(userId, loaded, state, members));
        }
        return rewrites;
    }

    /// <summary>A player's text, with the members that are as they were copied from the stored one.</summary>
    private ReadOnlySpan<byte> TextOf(long userId, Loaded loaded, out StateJson.Member[] members)
    {
        var former = loaded.Stored is { } stored ? stored.Span : [];
        var text = StateJson.WriteUtf8(loaded.Player, former, loaded.Members, out members);
        return checksShortcuts ? CheckedText(userId, loaded.Player, text, ref members) : text;
    }

    /// <summary>Reads, while the rows stand as before, what the player's records are compared with.</summary>
    /// <remarks>A player whose records were not kept has the records that every change reads worked out now, while the
    /// others' medals stand as before: a player added or changed beside it moves its place in the standings. The check
    /// of the shortcuts works every kind out in full at the same point.</remarks>
    private void ReadBeforeStoring(Rewrite rewrite, bool isAlone)
    {
        if (rewrite.Former is not { } former)
            return;
        if (!isAlone && rewrite.Loaded.Records is null)
            rewrite.Loaded.Records = CachedRecords.Standing(rewrite.FormerPlayer = ReadPlayer(former));
        if (checksShortcuts)
            rewrite.Whole = CachedRecords.Image.Of(ReadPlayer(former));
    }

    private void StoreRow(Rewrite rewrite)
    {
        var loaded = rewrite.Loaded;
        Database.Execute(
            """
            INSERT INTO players (id, medal, state) VALUES ($1, $2, $3)
            ON CONFLICT (id) DO UPDATE SET medal = excluded.medal, state = excluded.state
            """,
            [rewrite.UserId, loaded.Player.Medal],
            rewrite.Text.Span
        );
        (loaded.Stored, loaded.Spare, loaded.Members, loaded.Written) = (
            rewrite.Text,
            loaded.Stored,
            rewrite.Members,
            true
        );
    }

    /// <summary>The cached records of a rewritten player that differ from what they read before, and the player's new
    /// image of them; a player new to the database has none yet.</summary>
    private List<BaseVardokStruct> ChangedRecords(Rewrite rewrite, bool isAlone)
    {
        if (rewrite.Former is not { } former)
            return [];
        var loaded = rewrite.Loaded;
        var changes = CachedRecords.Changes(
            loaded.Records,
            () => rewrite.FormerPlayer ??= ReadPlayer(former),
            loaded.Player,
            isAlone
                ? StateJson.ChangedMembers(
                    former.Span,
                    rewrite.FormerMembers ?? StateJson.Members(former.Span),
                    rewrite.Text.Span,
                    rewrite.Members
                )
                : null,
            out var image
        );
        if (rewrite.Whole is not null)
            CheckRecords(rewrite, ref changes, ref image);
        loaded.Records = image;
        return changes;
    }

    /// <summary>The text written afresh, member by member; if the written one differs, it took a member over that had
    /// changed, which is told of.</summary>
    private ReadOnlySpan<byte> CheckedText(
        long userId,
        Player player,
        ReadOnlySpan<byte> text,
        scoped ref StateJson.Member[] members
    )
    {
        var whole = StateJson.WriteUtf8(player);
        if (text.SequenceEqual(whole))
            return text;
        Log.LogError("The stored text of player {UserId} took a member over that had changed.", userId);
        members = StateJson.Members(whole);
        return whole;
    }

    /// <summary>Compares every record with the image worked out in full before anyone was written, while the others'
    /// medals stood as before; sends them all, and tells of it, where the shortcuts left one out.</summary>
    private void CheckRecords(Rewrite rewrite, ref List<BaseVardokStruct> changes, ref CachedRecords.Image image)
    {
        var whole = CachedRecords.Changes(
            rewrite.Whole,
            () => rewrite.FormerPlayer ??= ReadPlayer(rewrite.Former!),
            rewrite.Loaded.Player,
            null,
            out var full
        );
        if (CachedRecords.Missing(whole, changes) is not { } missing)
            return;
        Log.LogError("The records sent to player {UserId} left out {Missing}.", rewrite.UserId, missing);
        (changes, image) = (whole, full);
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
                new Kept(
                    entry.Value.Player,
                    entry.Value.Stored!,
                    entry.Value.Spare,
                    entry.Value.Members,
                    keepsRecords ? entry.Value.Records : null,
                    0
                )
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

    /// <summary>Whether a kept player is the one its text in the database holds, as it must be; tells of it if not.</summary>
    private bool IsAsStored(Kept kept, long userId)
    {
        var isStored = ReadStored(userId) is { } stored && stored.Span.SequenceEqual(kept.Stored.Span);
        if (isStored && StateJson.WriteUtf8(kept.Player).AsSpan().SequenceEqual(kept.Stored.Span))
            return true;
        Log.LogError("The kept player {UserId} is not as the database holds it.", userId);
        return false;
    }

    private StoredText? ReadStored(long userId) =>
        Database.Find<byte[]>("SELECT CAST(state AS BLOB) FROM players WHERE id = $1", userId) is { } text
            ? new StoredText(text)
            : null;

    private Player ReadPlayer(StoredText stored)
    {
        var player = StateJson.Read<Player>(stored.Span);
        player.Transaction = this;
        return player;
    }

    /// <summary>A player as this transaction has it; <see cref="Stored"/> is its text in the database as it now stands.</summary>
    private sealed class Loaded(Player player, StoredText? stored)
    {
        public Player Player => player;

        public StoredText? Stored { get; set; } = stored;

        /// <summary>The buffer of the text it was stored as before, which its next text is written over.</summary>
        public StoredText? Spare { get; set; }

        /// <summary>Where each member lies in <see cref="Stored"/>, if known.</summary>
        public StateJson.Member[]? Members { get; set; }

        public bool Written { get; set; }

        /// <summary>Its cached records as they read before this transaction changed it, then as they read after.</summary>
        public CachedRecords.Image? Records { get; set; }
    }

    /// <summary>A player whose text a save writes anew: the text, the one it replaces, and what the player's records are
    /// compared with.</summary>
    private sealed class Rewrite(long userId, Loaded loaded, StoredText text, StateJson.Member[] members)
    {
        public long UserId => userId;

        public Loaded Loaded => loaded;

        public StoredText Text => text;

        /// <summary>Where each member lies in <see cref="Text"/>.</summary>
        public StateJson.Member[] Members => members;

        /// <summary>The text stored before, or null for a player new to the database.</summary>
        public StoredText? Former { get; } = loaded.Stored;

        /// <summary>Where each member lies in <see cref="Former"/>, if known.</summary>
        public StateJson.Member[]? FormerMembers { get; } = loaded.Members;

        /// <summary>The player as <see cref="Former"/> holds it, once it has been read.</summary>
        public Player? FormerPlayer { get; set; }

        /// <summary>Every kind of the player's records worked out in full from <see cref="Former"/>, where the shortcuts
        /// are checked.</summary>
        public CachedRecords.Image? Whole { get; set; }
    }
}
