/*
 * Plays the server side of the socket in memory. The client gets its sockets through Create, and
 * each call to Connect, Send or Push raises the events directly, without threads or delays.
 * Requests end up in a list for the tests to inspect, and tests push back envelopes that Batch
 * packs the way the client expects. Settings such as Accepts and Greeting are read when a socket
 * connects, so a test has to set them before that.
 */
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;
using Vardok.Structs.Helper;

namespace Vardok.Client.Tests.Net;

/// <summary>A server that says only what a test tells it to, and notes what it is sent.</summary>
public sealed class ScriptedSockets : ISocketTransport
{
    /// <summary>
    /// In order of creation, so the count equals the number of connection attempts and the last one
    /// is the current socket.
    /// </summary>
    public List<Socket> Sockets { get; } = [];

    /// <summary>Every request but that for the text table, which is answered at once.</summary>
    public List<APIStruct> Requests { get; } = [];

    public bool Accepts { get; set; } = true;

    /// <summary>The status in the greeting record; null for a server that stays silent.</summary>
    public StatusCode? Greeting { get; set; } = StatusCode.Ok;

    public bool Splits { get; set; }

    public Socket Current => Sockets[^1];

    /// <summary>
    /// An answer takes over the GUID of its request, by which the client finds the caller; without
    /// a request the envelope keeps its own and counts as a push.
    /// </summary>
    public static APIStruct Envelope(BaseVardokStruct record, APIStruct? answering = null)
    {
        // The record stays plain here because Batch encrypts and compresses the list as a whole.
        var envelope = new APIStruct(record, isEncryption: false, isCompress: false);
        envelope.GUID = answering?.GUID ?? envelope.GUID;
        return envelope;
    }

    public static string Batch(params APIStruct[] envelopes) =>
        SerializeHelper.Serialize(new APIStructList { ApiList = [.. envelopes] }, isEncryption: true, isCompress: true);

    public ISocket Create(SocketOptions options)
    {
        Sockets.Add(new Socket(this, options.Url));
        return Current;
    }

    public void Push(params APIStruct[] envelopes) => Current.Push(envelopes);

    public void Push(BaseVardokStruct record) => Push(Envelope(record));

    /// <summary>Answers the latest request.</summary>
    public void Answer(BaseVardokStruct record) => Push(Envelope(record, Requests[^1]));

    public sealed class Socket(ScriptedSockets server, Uri url) : ISocket
    {
        public event Action? Opened;
        public event Action<string>? MessageReceived;
        public event Action<int, string>? Closed;
        public event Action<string>? Failed;

        public Uri Url => url;

        public SocketState State { get; private set; }

        public void Connect()
        {
            // A refusal shows as Closed without a preceding Opened.
            if (!server.Accepts)
            {
                Close();
                return;
            }
            // Set before the event is raised, so that a handler that sends at once finds the
            // socket open.
            State = SocketState.Open;
            Opened?.Invoke();
            if (server.Greeting is { } status)
                Push(Envelope(new AuthentificationStruct { StatusCode = status }));
        }

        public void Send(string text)
        {
            // The text table is answered within this call and left out of the list; otherwise it
            // would upset the request counts and become the latest request that Answer replies to.
            var request = new APIStruct(text);
            if (State != SocketState.Open)
                Failed?.Invoke("The socket is not open.");
            else if (request.DataType == typeof(TextStruct).FullName)
                Push(Envelope(new TextStruct(), request));
            else
                server.Requests.Add(request);
        }

        public void Send(byte[] bytes) => Assert.Fail("The web API has no binary frames.");

        public void Close()
        {
            State = SocketState.Closed;
            Closed?.Invoke(1000, "");
        }

        /// <summary>
        /// Does not look at the state, which lets a test deliver a late frame on a closed socket.
        /// </summary>
        public void Push(params APIStruct[] envelopes)
        {
            var batch = Batch(envelopes);
            foreach (var frame in server.Splits ? SplitStructUtil.GetSplitMessage(batch) : [batch])
                PushFrame(frame);
        }

        /// <summary>
        /// Takes any text, so tests can also send what is no batch, such as PONG or garbage.
        /// </summary>
        public void PushFrame(string frame) => MessageReceived?.Invoke(frame);
    }
}
