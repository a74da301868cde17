namespace Vardok.Platform;

/// <summary>A running routine: the handle by which it is stopped or waited for.</summary>
/// <remarks>
/// A routine yields null for the next frame, a <see cref="Wait"/>, another routine's handle, or a nested routine. One
/// that is stopped or throws is disposed, so its <c>finally</c> blocks run, and never wakes those who wait for it.
/// </remarks>
public sealed class Routine
{
    private readonly Script owner;
    private readonly Stack<IEnumerator> nesting = new();
    private List<Routine>? waiters;
    private bool advancing;
    private bool parked;
    private Wait? wait;
    private int waitFrame;

    internal Routine(Script owner, IEnumerator body)
    {
        this.owner = owner;
        nesting.Push(body);
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Whether it ran to its end, as opposed to being stopped.</summary>
    public bool IsDone { get; private set; }

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        owner.Forget(this);
        if (!advancing)
            Unwind();
    }

    internal void ResumeIfDue()
    {
        if (!IsRunning || parked || waitFrame == Time.FrameCount || wait == Wait.EndOfFrame)
            return;
        try
        {
            if (wait is { KeepWaiting: true })
                return;
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
        Advance();
    }

    internal void Advance()
    {
        if (!IsRunning)
            return;
        Exception? failure = null;
        advancing = true;
        parked = false;
        try
        {
            RunToNextWait();
        }
        catch (Exception exception)
        {
            failure = exception;
            Stop();
        }
        advancing = false;

        if (!IsRunning)
            Unwind();
        else if (nesting.Count == 0)
            Finish();
        if (failure is not null)
            Log.Exception(failure);
    }

    private void RunToNextWait()
    {
        while (IsRunning && nesting.TryPeek(out var innermost))
        {
            if (!innermost.MoveNext())
            {
                (nesting.Pop() as IDisposable)?.Dispose();
                continue;
            }
            switch (innermost.Current)
            {
                case IEnumerator nested:
                    nesting.Push(nested);
                    break;
                case Routine { IsDone: true }:
                    break;
                case Routine other:
                    parked = true;
                    (other.waiters ??= []).Add(this);
                    return;
                case var yielded:
                    BeginWait(yielded as Wait);
                    return;
            }
        }
    }

    private void BeginWait(Wait? next)
    {
        wait = next;
        waitFrame = Time.FrameCount;
        next?.Begin();
        if (next == Wait.EndOfFrame)
            Host.System<RoutineScheduler>().ResumeAtEndOfFrame(this);
    }

    private void Finish()
    {
        IsRunning = false;
        IsDone = true;
        owner.Forget(this);
        waiters?.ForEach(waiter => waiter.Advance());
        waiters = null;
    }

    private void Unwind()
    {
        wait = null;
        waiters = null;
        while (nesting.TryPop(out var innermost))
            if (innermost is IDisposable disposable)
                Log.Guard(disposable, static d => d.Dispose());
    }
}
