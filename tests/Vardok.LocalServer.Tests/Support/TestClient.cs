namespace Vardok.LocalServer.Tests;

/// <summary>Speaks to the server in real encoded frames, and keeps what came with the last answer.</summary>
public sealed class TestClient
{
    private readonly GameServer server;
    private List<APIStruct> received = [];

    public TestClient(GameServer server, string query)
    {
        this.server = server;
        Connection = server.Connect(new Uri($"ws://localhost{GameServer.SocketPath}?{query}"));
        Greeting = Poll().Single().StatusCode;
    }

    public Connection Connection { get; }

    public StatusCode Greeting { get; }

    public long UserId => Connection.UserId;

    public UserStruct User => Inspect(player => player.UserRecord());

    public static string Frame(APIStruct envelope) =>
        SerializeHelper.Serialize(envelope, isEncryption: true, isCompress: true);

    /// <summary>Sends a request that must succeed.</summary>
    public T Ok<T>(T request)
        where T : BaseVardokStruct
    {
        var answer = Send(request);
        Assert.Equal(StatusCode.Ok, answer.StatusCode);
        return answer;
    }

    public T Send<T>(T request)
        where T : BaseVardokStruct => (T)Send(new APIStruct(request)).GetDataStruct(false, false);

    public APIStruct Send(APIStruct envelope)
    {
        Connection.Receive(Frame(envelope));
        return Poll().Single(answer => answer.GUID == envelope.GUID && answer.DataType == envelope.DataType);
    }

    /// <summary>Takes the envelopes that have arrived since the last answer or poll.</summary>
    public List<APIStruct> Poll()
    {
        received = [];
        while (Connection.Frames.TryRead(out var frame))
            received.AddRange(SerializeHelper.Deserialize<APIStructList>(frame, true, true).ApiList);
        return received;
    }

    /// <summary>The records of one class, alone or in lists, that came with the last answer or poll.</summary>
    public List<T> Received<T>()
        where T : BaseVardokStruct =>
        [
            .. received
                .Select(envelope => envelope.GetDataStruct(false, false))
                .SelectMany(record =>
                    record is BaseVardokList<T> list ? list.ListData
                    : record is T single ? [single]
                    : []
                ),
        ];

    public void Arrange(Action<Player> change)
    {
        server.Arrange(UserId, change);
        Poll();
    }

    public T Inspect<T>(Func<Player, T> read) => server.Inspect(UserId, read);

    /// <summary>The record of the player's first building of a type.</summary>
    public UserBuildingStruct Building(BuildingTypeId type) =>
        Inspect(player => player.Record(player.FirstBuilding(type)));
}
