namespace Vardok.LocalServer;

/// <summary>One turn at a time for each account: the sockets of one account that want it wait for each other, in the
/// order they came, and never for another account's.</summary>
internal sealed class AccountTurns
{
    private readonly Lock gate = new();

    /// <summary>The accounts whose turn is taken, each with those that wait for it.</summary>
    private readonly Dictionary<long, Queue<TaskCompletionSource<Turn>>> taken = [];

    /// <summary>The account's turn, once it is free; one that is cancelled before then takes nothing.</summary>
    public ValueTask<Turn> TakeAsync(long account, CancellationToken cancel)
    {
        TaskCompletionSource<Turn> waiter;
        lock (gate)
        {
            if (!taken.TryGetValue(account, out var waiters))
            {
                taken[account] = [];
                return ValueTask.FromResult(new Turn(this, account));
            }
            waiter = new(TaskCreationOptions.RunContinuationsAsynchronously);
            waiters.Enqueue(waiter);
        }
        return WaitAsync(waiter, cancel);
    }

    private static async ValueTask<Turn> WaitAsync(TaskCompletionSource<Turn> waiter, CancellationToken cancel)
    {
        await using (cancel.Register(() => waiter.TrySetCanceled(cancel)))
            return await waiter.Task;
    }

    /// <summary>Hands the turn to the first that still waits for it.</summary>
    private void Give(long account)
    {
        lock (gate)
        {
            var waiters = taken[account];
            while (waiters.TryDequeue(out var next))
                if (next.TrySetResult(new Turn(this, account)))
                    return;
            taken.Remove(account);
        }
    }

    /// <summary>An account's turn until disposed.</summary>
    public sealed class Turn(AccountTurns turns, long account) : IDisposable
    {
        private int isGiven;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref isGiven, 1) == 0)
                turns.Give(account);
        }
    }
}
