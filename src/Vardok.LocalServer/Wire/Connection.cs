using System.Threading.Channels;

namespace Vardok.LocalServer;

/// <summary>One client's socket as the server sees it; disposing it closes it.</summary>
public sealed class Connection : IDisposable
{
    /// <summary>The most that a request's record may unpack to: over three times the largest that the game sends, a
    /// base at its limits rearranged whole in the layout screen, which sends each building as the client holds it,
    /// of some 1.2 MB.</summary>
    public const int MaxRecordBytes = 4 * 1024 * 1024;

    /// <summary>The most objects that a request's record may hold, counted by their opening braces: over three times
    /// the some 4,900 of that largest one.</summary>
    public const int MaxRecordObjects = 16 * 1024;

    /// <summary>The longest frame, and the most that its envelope may unpack to: the envelope holds the record packed,
    /// and the game's records pack to a small part of themselves, that largest one to some 35 KB.</summary>
    public const int MaxFrameLength = 512 * 1024;

    /// <summary>What a connection may hold unsent and still be read on: a few answers of the largest kind a player
    /// asks for often, the whole data of a base at its limits, of some 56 KB. Its frames are Base64 and JSON, so each
    /// character is a byte on the wire.</summary>
    public const int MaxUnsentBytes = 256 * 1024;

    private const int MaxWaitingFrames = 4096;

    private readonly GameServer server;

    /// <summary>The socket's pump sends a frame on the thread that wrote it, as far as the send finishes at once:
    /// handing every answer to another thread costs a wake-up, which on a busy machine is a good part of a small
    /// answer's time. A send that has to wait goes on by itself, and the writer goes on at once.</summary>
    private readonly Channel<string> outgoing = Channel.CreateBounded<string>(
        new BoundedChannelOptions(MaxWaitingFrames) { AllowSynchronousContinuations = true }
    );
    private readonly Lock order = new();
    private readonly Dictionary<long, string?> early = [];
    private long reserved;
    private long sent;

    private readonly Lock unsentGate = new();
    private long unsent;
    private TaskCompletionSource? unsentShrank;

    internal Connection(GameServer server, long userId, string address)
    {
        this.server = server;
        UserId = userId;
        Address = address;
    }

    /// <summary>The player whom every request on this connection acts for; 0 when it was refused.</summary>
    public long UserId { get; }

    /// <summary>The address it came from; empty when it did not come over the network.</summary>
    public string Address { get; }

    /// <summary>The frames for the client. Those sent before the connection closed can still be read.</summary>
    public ChannelReader<string> Frames => outgoing.Reader;

    public bool IsClosed { get; private set; }

    internal bool WantsPieces { get; set; }

    /// <summary>Takes one frame from the client; its answer is in <see cref="Frames"/> on return.</summary>
    public void Receive(string frame) => server.Receive(this, frame);

    /// <summary>Takes one frame from the client without holding the thread while the writer is busy; its answer is in
    /// <see cref="Frames"/> once the task ends.</summary>
    internal ValueTask ReceiveAsync(string frame) => server.ReceiveAsync(this, frame, queues: true);

    internal ILogger Log => server.Log;

    /// <summary>The account's turn to be answered, which each frame takes once it has arrived.</summary>
    internal ValueTask<AccountTurns.Turn> TakeTurnAsync(CancellationToken cancel) =>
        server.TakeTurnAsync(UserId, cancel);

    /// <summary>The account's one place for a frame longer than a chunk to arrive in, taken as it outgrows one.</summary>
    internal ValueTask<AccountTurns.Turn> TakeArrivalAsync(CancellationToken cancel) =>
        server.TakeArrivalAsync(UserId, cancel);

    /// <summary>The room for the buffer that a frame longer than a chunk arrives in.</summary>
    internal ValueTask<UnpackingBudget.Lease> TakeArrivingRoomAsync() => server.TakeArrivingRoomAsync(UserId);

    /// <summary>The room that a frame longer than a chunk holds once it has arrived, until it is answered.</summary>
    internal ValueTask<UnpackingBudget.Lease> TakeFrameRoomAsync(int length) =>
        server.TakeFrameRoomAsync(UserId, length);

    /// <summary>Completes once what waits to leave is within <see cref="MaxUnsentBytes"/>, or the connection has closed.</summary>
    internal Task WaitForRoomAsync()
    {
        lock (unsentGate)
        {
            if (unsent <= MaxUnsentBytes || IsClosed)
                return Task.CompletedTask;
            unsentShrank ??= new(TaskCreationOptions.RunContinuationsAsynchronously);
            return unsentShrank.Task;
        }
    }

    /// <summary>Tells that a frame of <see cref="Frames"/> has left.</summary>
    internal void Left(string frame) => CountUnsent(-frame.Length);

    public void Dispose()
    {
        server.Forget(this);
        IsClosed = true;
        outgoing.Writer.TryComplete();
        CountUnsent(0);
    }

    internal void Send(string batch) => Send(Reserve(), batch);

    /// <summary>A place in the order of what leaves: a request's answer is given one when the state it tells of is
    /// fixed, so that it never overtakes nor is overtaken by the news of an earlier or a later commit.</summary>
    internal long Reserve()
    {
        lock (order)
            return reserved++;
    }

    /// <summary>Gives up a place, for which nothing will be sent.</summary>
    internal void Skip(long place) => Send(place, null);

    /// <summary>Sends the batch in its place, once everything before it has left.</summary>
    internal void Send(long place, string? batch)
    {
        lock (order)
        {
            early[place] = batch;
            while (early.Remove(sent, out var next))
            {
                sent++;
                if (next is not null)
                    Write(next);
            }
        }
    }

    private void Write(string batch)
    {
        IEnumerable<string> frames = WantsPieces ? SplitStructUtil.GetSplitMessage(batch) : [batch];

        // A client that has stopped reading is dropped rather than buffered for without end.
        foreach (var frame in frames)
        {
            CountUnsent(frame.Length);
            if (!outgoing.Writer.TryWrite(frame))
            {
                Dispose();
                return;
            }
        }
    }

    private void CountUnsent(long change)
    {
        TaskCompletionSource? shrank = null;
        lock (unsentGate)
        {
            unsent += change;
            if (unsent <= MaxUnsentBytes || IsClosed)
                (shrank, unsentShrank) = (unsentShrank, null);
        }
        shrank?.SetResult();
    }
}
