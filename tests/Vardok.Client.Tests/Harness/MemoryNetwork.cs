using Vardok.LocalServer;

namespace Vardok.Client.Tests;

/// <summary>Carries the client's calls and frames to a server in this process, as badly as a test asks for.</summary>
public sealed class MemoryNetwork(GameServer server, TimeProvider clock) : IHttpTransport, ISocketTransport
{
    public const string Site = "http://vardok.test";

    private readonly PriorityQueue<Action, (DateTimeOffset Due, long Arrival)> onTheWay = new();
    private readonly List<MemorySocket> sockets = [];
    private long arrivals;

    /// <summary>How long everything takes to reach the client; it is never less than a frame.</summary>
    public TimeSpan Delay { get; set; }

    /// <summary>While set, calls and connections fail; setting it breaks the open sockets.</summary>
    public bool IsServerDown
    {
        get;
        set
        {
            if (field = value)
                BreakConnections();
        }
    }

    /// <summary>How many of the client's next frames never reach the server.</summary>
    public int RequestsToDrop { get; set; }

    /// <summary>How many of the server's next frames never reach the client.</summary>
    public int AnswersToDrop { get; set; }

    /// <summary>How many of the server's next frames reach the client twice.</summary>
    public int AnswersToRepeat { get; set; }

    /// <summary>Changes each frame that the server sends before it is on its way, while set.</summary>
    public Func<string, string>? Tamper { get; set; }

    /// <summary>An address that contains one of these is answered with "not found".</summary>
    public List<string> Withheld { get; } = [];

    /// <summary>Replies that take the place of the server's, by the path of the address.</summary>
    public Dictionary<string, Func<WebCall, WebReply>> Replies { get; } = [];

    /// <summary>The address of every HTTP call so far.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>The user of the socket that the server accepted last; 0 before that.</summary>
    public long UserId { get; private set; }

    /// <summary>Cuts the open sockets as a lost signal would; new ones still connect.</summary>
    public void BreakConnections() => sockets.ToList().ForEach(socket => socket.Break());

    Task<HttpAnswer> IHttpTransport.SendAsync(HttpCall call, IProgress<float> progress, CancellationToken cancellation)
    {
        Calls.Add(call.Url);
        var answer = new TaskCompletionSource<HttpAnswer>();
        cancellation.Register(() => answer.TrySetCanceled(cancellation));
        if (IsServerDown || !call.Url.StartsWith(Site, StringComparison.Ordinal))
        {
            Later(() => answer.TrySetException(new HttpRequestException("Connection refused.")));
            return answer.Task;
        }
        var reply = Withheld.Any(call.Url.Contains)
            ? WebReply.NotFound
            : Answer(new WebCall(new Uri(call.Url), call.Body));
        var headers = new Dictionary<string, string> { ["Content-Type"] = reply.ContentType };
        Later(() => answer.TrySetResult(new HttpAnswer(reply.StatusCode, reply.Body) { Headers = headers }));
        return answer.Task;
    }

    ISocket ISocketTransport.Create(SocketOptions options) => new MemorySocket(this, options.Url);

    /// <summary>Hands the client everything that is due; called before each frame.</summary>
    internal void Deliver()
    {
        for (var i = sockets.Count - 1; i >= 0; i--)
            sockets[i].Collect();
        while (onTheWay.TryPeek(out _, out var when) && when.Due <= clock.GetUtcNow())
            onTheWay.Dequeue()();
    }

    private WebReply Answer(WebCall call) => Replies.GetValueOrDefault(call.Url.AbsolutePath, server.Handle)(call);

    private void Later(Action arrive) => onTheWay.Enqueue(arrive, (clock.GetUtcNow() + Delay, arrivals++));

    private Connection? Accept(MemorySocket socket, Uri url)
    {
        if (IsServerDown)
            return null;
        var connection = server.Connect(url);
        sockets.Add(socket);
        UserId = connection.UserId;
        return connection;
    }

    private sealed class MemorySocket(MemoryNetwork network, Uri url) : ISocket
    {
        private const int NormalClosure = 1000;
        private const int AbnormalClosure = 1006;

        private Connection? connection;
        private bool ended;

        public event Action? Opened;

        public event Action<string>? MessageReceived;

        public event Action<int, string>? Closed;

        public event Action<string>? Failed;

        public SocketState State { get; private set; }

        public void Connect()
        {
            connection = network.Accept(this, url);
            if (connection is null)
            {
                Break();
                return;
            }
            network.Later(() =>
            {
                if (State != SocketState.Connecting)
                    return;
                State = SocketState.Open;
                Opened?.Invoke();
            });
        }

        public void Send(string text)
        {
            if (State != SocketState.Open)
                Failed?.Invoke("The socket is not open.");
            else if (network.RequestsToDrop > 0)
                network.RequestsToDrop--;
            else
                connection!.Receive(text);
        }

        public void Send(byte[] bytes) => Send(System.Text.Encoding.UTF8.GetString(bytes));

        public void Close()
        {
            if (State != SocketState.Closed)
                State = SocketState.Closing;
            End(NormalClosure);
        }

        public void Break()
        {
            network.Later(() => Failed?.Invoke("The connection was lost."));
            End(AbnormalClosure);
        }

        /// <summary>Puts what the server has sent on its way.</summary>
        public void Collect()
        {
            while (connection!.Frames.TryRead(out var sent))
            {
                var frame = network.Tamper?.Invoke(sent) ?? sent;
                if (network.AnswersToDrop > 0)
                    network.AnswersToDrop--;
                else
                {
                    network.Later(() => MessageReceived?.Invoke(frame));
                    if (network.AnswersToRepeat > 0 && network.AnswersToRepeat-- > 0)
                        network.Later(() => MessageReceived?.Invoke(frame));
                }
            }
            if (connection.IsClosed)
                End(NormalClosure);
        }

        private void End(int code)
        {
            if (ended)
                return;
            ended = true;
            connection?.Dispose();
            network.sockets.Remove(this);
            network.Later(() =>
            {
                State = SocketState.Closed;
                Closed?.Invoke(code, "");
            });
        }
    }
}
