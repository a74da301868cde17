namespace Vardok.Platform;

/// <summary>A component of game code: it owns routines and timers and receives messages.</summary>
public abstract class Script : Behaviour
{
    [NotCloned]
    private List<Routine>? routines;

    /// <summary>Runs the routine at once up to its first wait. On an inactive object it never runs.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        if (!IsAlive || !SceneObject.ActiveInHierarchy)
        {
            routine.Stop();
            return routine;
        }
        (routines ??= []).Add(routine);
        Host.System<RoutineScheduler>().Start(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (routines is not { Count: > 0 })
            return;
        foreach (var routine in routines.ToArray())
            routine.Stop();
    }

    /// <summary>Calls back once after the given game time, even while inactive, unless destroyed or disposed first.</summary>
    public IDisposable After(float seconds, Action action) => Host.System<Timers>().Add(this, seconds, action);

    internal void Forget(Routine routine) => routines?.Remove(routine);

    internal override void OnDeactivated() => StopAllRoutines();
}
