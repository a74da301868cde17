/*
 * Start runs a routine to its first wait at once; Run then polls the started ones, while
 * RunEndOfFrame wakes those that queued themselves.
 */
namespace Vardok.Platform;

/// <summary>Resumes the routines of one run, in the order they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> running = [];
    private readonly Queue<Routine> atEndOfFrame = new();

    public void Start(Routine routine)
    {
        running.Add(routine);
        routine.Advance();
    }

    public void ResumeAtEndOfFrame(Routine routine) => atEndOfFrame.Enqueue(routine);

    public void Run()
    {
        running.RemoveAll(static routine => !routine.IsRunning);
        // The count is fixed first because a resumed routine may start others, which Start has
        // already advanced.
        for (int i = 0, count = running.Count; i < count; i++)
            running[i].ResumeIfDue();
    }

    public void RunEndOfFrame()
    {
        // A routine that yields the end of the frame again while being woken is left for the next
        // call, so the loop ends.
        for (var due = atEndOfFrame.Count; due > 0; due--)
            atEndOfFrame.Dequeue().Advance();
    }
}
