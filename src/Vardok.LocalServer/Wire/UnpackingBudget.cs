namespace Vardok.LocalServer;

/// <summary>The bytes that the sockets' frames may take at once while they are unpacked, read and answered, shared by
/// every socket. A frame that does not fit waits, and what is given back goes to the accounts that wait in turn, one
/// frame each, so that an account with many sockets gets no larger share than one with a single socket. A small frame
/// that fits is taken at once even while larger ones wait: a player's ordinary request is never held up behind a flood.</summary>
internal sealed class UnpackingBudget
{
    /// <summary>At most this much is taken at once whatever else waits, as long as it fits.</summary>
    public const long SmallBytes = 256 * 1024;

    /// <summary>What larger frames leave free for the small ones, so that the budget is never all taken by frames
    /// that wait for the writer or for each other.</summary>
    public const long SmallRoom = 4 * 1024 * 1024;

    private readonly Lock gate = new();

    /// <summary>Each waiting account's frames, in the order they came; the accounts in the order of their turns.</summary>
    private readonly Dictionary<long, Queue<Waiter>> waiting = [];
    private readonly LinkedList<long> turns = [];
    private readonly long capacity;
    private long free;

    /// <summary>What frames larger than <see cref="SmallBytes"/> have given back since the last collection that it
    /// asked for; the small ones' leave nothing that the collector is slow to find.</summary>
    private long givenSinceCollection;

    public UnpackingBudget(long capacity) => this.capacity = free = capacity;

    /// <summary>Takes the bytes for one frame of the account, once they are free; the lease gives them back.</summary>
    /// <remarks>More than the budget holds beside the small frames' room is taken as that much.</remarks>
    public ValueTask<Lease> TakeAsync(long account, long bytes)
    {
        bytes = Math.Clamp(bytes, 0, capacity - SmallRoom);
        lock (gate)
        {
            if (Fits(bytes) && !waiting.ContainsKey(account) && (turns.Count == 0 || bytes <= SmallBytes))
            {
                free -= bytes;
                return ValueTask.FromResult(new Lease(this, bytes));
            }
            var waiter = new Waiter(bytes);
            if (!waiting.TryGetValue(account, out var queue))
            {
                waiting[account] = queue = new();
                turns.AddLast(account);
            }
            queue.Enqueue(waiter);
            return new(waiter.Granted.Task);
        }
    }

    /// <summary>Gives the bytes back, and lets the accounts that wait take them in turn.</summary>
    private void Give(long bytes)
    {
        List<Waiter> granted = [];
        bool collects;
        lock (gate)
        {
            free += bytes;
            givenSinceCollection += bytes > SmallBytes ? bytes : 0;
            collects = givenSinceCollection >= capacity;
            if (collects)
                givenSinceCollection = 0;
            // The account whose turn it is waits for room rather than be passed over by those after it.
            while (turns.First?.Value is { } account && waiting[account] is var queue && Fits(queue.Peek().Bytes))
            {
                granted.Add(Grant(queue));
                turns.RemoveFirst();
                if (queue.Count == 0)
                    waiting.Remove(account);
                else
                    turns.AddLast(account);
            }
            // A small frame that waits since it came when no room was left takes what fits as it would have on coming
            // now, rather than wait behind a larger one; each account's next frame in turn, which keeps its place.
            for (var isGranting = true; isGranting; )
            {
                isGranting = false;
                for (var turn = turns.First; turn is not null; )
                {
                    var (next, queue) = (turn.Next, waiting[turn.Value]);
                    if (queue.Peek().Bytes <= SmallBytes && Fits(queue.Peek().Bytes))
                    {
                        granted.Add(Grant(queue));
                        isGranting = true;
                        if (queue.Count == 0)
                        {
                            waiting.Remove(turn.Value);
                            turns.Remove(turn);
                        }
                    }
                    turn = next;
                }
            }
        }
        foreach (var waiter in granted)
            waiter.Granted.SetResult(new(this, waiter.Bytes));
        // What large frames leave behind lies in the large objects' heap, which the collector would otherwise let
        // grow far beyond the budget before it looks at it; once the budget has been used up once over, it looks.
        if (collects)
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
    }

    private Waiter Grant(Queue<Waiter> queue)
    {
        var waiter = queue.Dequeue();
        free -= waiter.Bytes;
        return waiter;
    }

    private bool Fits(long bytes) => bytes <= free - (bytes > SmallBytes ? SmallRoom : 0);

    private sealed class Waiter(long bytes)
    {
        public long Bytes => bytes;

        /// <summary>Its continuation runs on a thread of its own: the one that gives back goes on with its socket.</summary>
        public TaskCompletionSource<Lease> Granted { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    /// <summary>Bytes taken from the budget until disposed.</summary>
    public sealed class Lease(UnpackingBudget budget, long bytes) : IDisposable
    {
        private int isGiven;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref isGiven, 1) == 0)
                budget.Give(bytes);
        }
    }
}
