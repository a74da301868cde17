namespace Vardok.Client;

public sealed partial class WebAPIService
{
    /// <summary>When the last connection was accepted, in real seconds.</summary>
    private double connectedTime;

    /// <summary>When the last request was sent or connection accepted; what is received does not count as activity.</summary>
    private double updatedTime;
    private bool standby;

    /// <summary>Runs after the server's greeting, before the connection counts as made.</summary>
    public event Func<IEnumerator>? OnConnect;

    /// <summary>The seconds between two connection attempts, and between two checks of the connection.</summary>
    public int ConnectInterval { get; set; } = 1;

    /// <summary>The connection attempts before the fatal popup.</summary>
    public int ConnectMax { get; set; } = 5;

    /// <summary>The real seconds to wait for the greeting on an open socket.</summary>
    public int ConnectTimeout { get; set; } = 5;

    /// <summary>The real seconds without a request after which the socket is closed until the next one.</summary>
    public int StandbyInterval { get; set; } = 300;

    public bool Connected { get; private set; }

    /// <summary>Whether the socket is open, whether or not the connection counts as made yet.</summary>
    public bool IsSocketOpen => websocket.ReadyState == SocketState.Open;

    /// <summary>The socket's address, which carries the account's credentials and must never be logged.</summary>
    public Uri Url { get; private set; } = null!;

    /// <summary>Parks a routine behind the fatal popup, from which only a restart leads on.</summary>
    private static Wait Forever => Wait.While(static () => true);

    /// <summary>Connects and keeps the connection up from then on; if it cannot connect, it never ends.</summary>
    public IEnumerator Connect(Uri uri)
    {
        StopAllRoutines();
        Url = uri;
        yield return Connect();

        // No frame may pass here: this would stop the requests that start as soon as they see the connection.
        StartObserver();
    }

    /// <summary>Ends every exchange, whose callers never go on, and stops reconnecting.</summary>
    public void Disconnect()
    {
        StopAllRoutines();
        if (!Connected)
            return;
        Connected = false;
        websocket.Close();
    }

    public void OnOpen() => Log.Info("[OnOpen]");

    public void OnClose(string msg) => Log.Info($"[OnClose]{msg}");

    public void OnError(string msg) => Log.Info($"[OnError]{msg}");

    private IEnumerator Connect()
    {
        Connected = websocket.ReadyState == SocketState.Open;
        if (Connected)
            yield break;

        // The connection may be lost again while the greeting's hook runs; then it is made anew.
        for (var round = 0; round == 0 || !IsSocketOpen; round++)
        {
            AuthentificationStruct? greeting = null;
            for (var attempt = 0; attempt < ConnectMax && greeting is null; attempt++)
            {
                if (attempt > 0 || round > 0)
                    yield return Wait.Seconds(ConnectInterval);
                yield return OpenSocket(record => greeting = record);
            }

            if (greeting is not { StatusCode: StatusCode.Ok })
            {
                ErrorService.Instance.ShowMessage(StatusCode.Error, "WebSocketサーバーに接続できません");
                yield return Forever;
            }

            connectedTime = updatedTime = Time.UnscaledNow;
            if (OnConnect is not null)
                yield return OnConnect();
        }
        Connected = true;
    }

    /// <summary>Opens a new socket and reports the server's greeting; a socket that stays silent is closed again.</summary>
    private IEnumerator OpenSocket(Action<AuthentificationStruct?> onDone)
    {
        AuthentificationStruct? greeting = null;
        using (new ReceiverTransaction(new TypeReceiver<AuthentificationStruct>(record => greeting = record)))
        {
            yield return websocket.Connect();
            var deadline = Time.UnscaledNow + ConnectTimeout;
            if (websocket.ReadyState == SocketState.Open)
                yield return Wait.While(() => greeting is null && Time.UnscaledNow < deadline);
            else
                // A server that turns the login down says why and hangs up; that greeting may still be in the queue.
                yield return null;
        }
        if (greeting is null)
            websocket.Close();
        onDone(greeting);
    }

    private void StartObserver()
    {
        StopAllRoutines();
        StartRoutine(ObserverCoroutine());
    }

    private IEnumerator ObserverCoroutine()
    {
        var pause = Wait.Seconds(ConnectInterval);
        while (true)
        {
            yield return pause;
            if (!Connected || websocket.ReadyState == SocketState.Closed)
                yield return Connect();
            else if (websocket.ReadyState == SocketState.Open && Time.UnscaledNow > updatedTime + StandbyInterval)
                yield return Standby();
        }
    }

    private IEnumerator Standby()
    {
        standby = true;
        Connected = false;
        websocket.Close();
        yield return Wait.While(() => standby);
    }

    private IEnumerator Wakeup(bool force)
    {
        standby = false;
        while (!force && !Connected)
            yield return null;
    }
}
