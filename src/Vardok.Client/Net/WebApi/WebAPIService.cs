namespace Vardok.Client;

/// <summary>The channel to the game server: sends requests until they are answered and dispatches what comes back.</summary>
public sealed partial class WebAPIService : SingletonComponent<WebAPIService>, WebSocketBehaviour.IWebSocketContext
{
    private const string KeepAliveFrame = "PONG";

    private readonly SplitStructUtil messagePacker = new();

    [NotCloned]
    private WebSocketBehaviour websocket = null!;

    /// <summary>The sends of one request before it is given up.</summary>
    public int RetryMax { get; set; } = 5;

    /// <summary>The real seconds to wait for an answer after each send.</summary>
    public int RetryTimeout { get; set; } = 15;

    /// <summary>Whether the server delivers its batches in pieces.</summary>
    public bool IsMessageSplit { get; set; }

    /// <summary>The requests on their way to the server or waiting for its answer; one given up no longer counts.</summary>
    public int InFlight { get; private set; }

    /// <summary>Raised once for each request, before its first send.</summary>
    public Signal<BaseVardokStruct> OnSend { get; } = new();

    /// <summary>Raised once for each request when it ends, with its answer or with null.</summary>
    public Signal<BaseVardokStruct?> OnReceive { get; } = new();

    /// <summary>Raised with every batch before any of its records is delivered.</summary>
    public Signal<APIStructList> OnBeforeReceive { get; } = new();

    /// <summary>Sends a request and waits until its answer, and the whole batch that brought it, has reached the cache.</summary>
    /// <param name="baseStruct">The request.</param>
    /// <param name="onReceive">
    /// Gets the answer, whose status code may be any game result. When no answer comes it gets null, the fatal popup
    /// opens, and the routine never goes on.
    /// </param>
    /// <param name="force">Sends even though the connection does not count as made yet.</param>
    public IEnumerator SendCoroutine<T>(T baseStruct, Action<T?>? onReceive = null, bool force = false)
        where T : BaseVardokStruct
    {
        T? answer = null;
        var callerIsWaiting = true;
        try
        {
            // The exchange runs on the service, so it outlives a caller that is stopped and ends at a disconnect.
            yield return StartRoutine(SendInternal(baseStruct, force, record => answer = record, OnGivenUp));
        }
        finally
        {
            callerIsWaiting = false;
        }
        onReceive?.Invoke(answer);

        void OnGivenUp()
        {
            if (callerIsWaiting)
                onReceive?.Invoke(null);
        }
    }

    /// <summary>Sends a request whose answer only the receivers need.</summary>
    public void SendAsync<T>(T baseStruct)
        where T : BaseVardokStruct => StartRoutine(SendCoroutine(baseStruct));

    public void OnMessage(string msg)
    {
        if (msg == KeepAliveFrame)
            return;

        try
        {
            if (IsMessageSplit)
                messagePacker.AddSplitMessage(msg);
            else
                Response(SerializeHelper.Deserialize<APIStructList>(msg, isEncryption: true, isCompress: true));
        }
        catch (Exception failure)
        {
            var report = $"message: {msg}\nexception.Message: {failure.Message}";
            websocket.Enabled = false;
            Log.Warning(report);
            Log.Warning(failure.ToString());
            ErrorService.Instance.ShowMessage(StatusCode.APIParseError, report);
        }
    }

    protected override IEnumerator OnInitialize()
    {
        Gzip.CompressHandler = Compress;
        Gzip.DecompressHandler = Decompress;
        messagePacker.StructCallback += Response;
        websocket = SceneObject.AddComponent<WebSocketBehaviour>();
        websocket.Setup(this);
        yield break;
    }

    protected override void OnFinalize()
    {
        StopAllRoutines();
        websocket?.Close();
    }

    private static byte[] Compress(byte[] bytes) => GzipHelper.Compress(bytes) ?? [];

    private static byte[] Decompress(byte[] bytes) => GzipHelper.Decompress(bytes) ?? [];

    private IEnumerator SendInternal<T>(T request, bool force, Action<T> onAnswered, Action onGivenUp)
        where T : BaseVardokStruct
    {
        // Every attempt sends the same envelope, so the server can tell a resend from a second purchase.
        var envelope = new APIStruct(request);
        T? answer = null;
        OnSend.Invoke(request);
        var lost = false;
        InFlight++;
        try
        {
            using var _ = new ReceiverTransaction(new GUIDReceiver<T>(envelope, record => answer = record));
            for (var attempt = 0; attempt < RetryMax && answer is null && !lost; attempt++)
            {
                yield return Wakeup(force);
                var sendTime = updatedTime = Time.UnscaledNow;
                Send(envelope);
                while (answer is null && connectedTime <= sendTime && Time.UnscaledNow - sendTime < RetryTimeout)
                {
                    // A forced send belongs to the connection being made: if that is lost, the connection starts over.
                    if (lost = force && websocket.ReadyState == SocketState.Closed)
                        break;
                    yield return null;
                }
            }
        }
        finally
        {
            InFlight--;
        }
        OnReceive.Invoke(answer);

        if (answer is not null)
        {
            onAnswered(answer);
            yield break;
        }
        if (lost)
            yield break;
        ErrorService.Instance.ShowMessage(
            StatusCode.ClientError,
            $"APIリクエストがタイムアウトしました: {request.GetType().Name}({request.RequestCode})"
        );
        onGivenUp();
        yield return Forever;
    }

    private void Send(APIStruct envelope)
    {
        Log.Info($"SendStruct : {envelope.DataType}@{envelope.GUID}");
        envelope.IsMessageSplit = IsMessageSplit;
        envelope.ClientVersion = Engine.GetVersion();
        envelope.PlatformType = PlatformHelper.PlatformType;
        websocket.Send(SerializeHelper.Serialize(envelope, isEncryption: true, isCompress: true));
    }

    private void Response(APIStructList batch)
    {
        OnBeforeReceive.Invoke(batch);
        foreach (var envelope in batch)
        {
            if (!Admit(envelope))
                return;
            Deliver(envelope);
        }
    }

    /// <summary>Lets an ordinary answer pass, and shows the popup for one that ends the session.</summary>
    private static bool Admit(APIStruct? envelope)
    {
        if (string.IsNullOrEmpty(envelope?.DataType))
        {
            ErrorService.Instance.ShowMessage(StatusCode.APIParseError, "");
            return false;
        }

        var report = $"ReceiveStruct : {envelope.DataType}@{envelope.GUID}";
        Log.Info($"{report}@{envelope.StatusCode}");
        switch (envelope.StatusCode)
        {
            case StatusCode.Maintenance:
                ErrorService.Instance.ShowMaintenance();
                return false;
            case StatusCode.VersionUp:
                ErrorService.Instance.ShowVersionUp();
                return false;
            case >= StatusCode.Error:
                ErrorService.Instance.ShowMessage(envelope.StatusCode, report);
                return false;
            default:
                return true;
        }
    }
}
