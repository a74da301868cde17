namespace Vardok.LocalServer;

/// <summary>The transaction in which one player's request runs.</summary>
public sealed class Request : Transaction
{
    private readonly long userId;

    internal Request(
        GameServer server,
        Database database,
        long now,
        long userId,
        PlatformType platform,
        bool onlyReads = false,
        RequestKind? kind = null
    )
        : base(server, database, now, onlyReads, kind)
    {
        this.userId = userId;
        Platform = platform;
    }

    public long UserId => userId;

    /// <summary>The player of the connection; a user id inside a request's record proves nothing.</summary>
    public Player Player => GetPlayer(userId);

    public PlatformType Platform { get; }

    /// <summary>Sends a further record ahead of the answer. Changes to cached records are sent without asking.</summary>
    public void Send(BaseVardokStruct record) => Push(userId, record);
}
