namespace Vardok.Platform;

/// <summary>A running routine: the handle by which it is stopped or waited for.</summary>
/// <remarks>
/// A routine yields null for the next frame, a <see cref="Wait"/>, another routine's handle, or a nested routine. One
/// that is stopped or throws is disposed, so its <c>finally</c> blocks run. One that is stopped never wakes those who
/// wait for it; one that throws is logged and then wakes them as if it had ended, though not <see cref="IsDone"/>, so
/// that a fault costs the routine and not those who wait on it.
/// </remarks>
public sealed class Routine
{
    private readonly Script owner;

    /// <summary>The routine that runs now, innermost of those nested; null once all have ended.</summary>
    private IEnumerator? innermost;

    /// <summary>The routines that wait for the innermost one to end, made only when one nests another.</summary>
    private Stack<IEnumerator>? outer;
    private List<Routine>? waiters;
    private bool advancing;
    private bool parked;
    private Wait? wait;
    private int waitFrame;

    internal Routine(Script owner, IEnumerator body)
    {
        this.owner = owner;
        innermost = body;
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
            var woken = waiters;
            Stop();
            Failed(exception, woken);
            return;
        }
        Advance();
    }

    internal void Advance()
    {
        if (!IsRunning)
            return;
        Exception? failure = null;
        List<Routine>? woken = null;
        advancing = true;
        parked = false;
        try
        {
            RunToNextWait();
        }
        catch (Exception exception)
        {
            failure = exception;
            woken = waiters;
            Stop();
        }
        advancing = false;

        if (!IsRunning)
            Unwind();
        else if (innermost is null)
            Finish();
        if (failure is not null)
            Failed(failure, woken);
    }

    private static void Failed(Exception failure, List<Routine>? woken)
    {
        Log.Exception(failure);
        woken?.ForEach(waiter => waiter.Advance());
    }

    private void RunToNextWait()
    {
        while (IsRunning && innermost is { } running)
        {
            if (!running.MoveNext())
            {
                innermost = outer is { Count: > 0 } ? outer.Pop() : null;
                (running as IDisposable)?.Dispose();
                continue;
            }
            switch (running.Current)
            {
                case IEnumerator nested:
                    (outer ??= new()).Push(running);
                    innermost = nested;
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
        for (; innermost is { } running; innermost = outer is { Count: > 0 } ? outer.Pop() : null)
            if (running is IDisposable disposable)
                Log.Guard(disposable, static d => d.Dispose());
    }
}
