namespace Vardok.Client;

/// <summary>The logical clock: thirty steps a second, on which everything that a replay must reproduce runs.</summary>
/// <remarks>Additions and removals are staged, so the lists never change while they are walked.</remarks>
public sealed class FrameUpdateService : SingletonComponent<FrameUpdateService>
{
    public const int FramePerSecond = 30;
    public const float SecondPerFrame = 1f / FramePerSecond;

    /// <summary>How early, in seconds, a step may be released.</summary>
    public const float TimeRound = 0.001f;

    private const int Capacity = 1024;

    /// <summary>A third of a second of steps, the most game time that one frame passes.</summary>
    private const int MostReleasesAtRest = FramePerSecond / 3;

    private readonly List<Participant> updates = new(Capacity);
    private readonly List<IFrameUpdate> removeUpdates = new(Capacity);
    private readonly List<IFrameUpdate> addUpdates = new(Capacity);
    private readonly List<FrameEnumerator> coroutines = new(Capacity);
    private readonly List<FrameEnumerator> removeCoroutines = new(Capacity);
    private readonly List<FrameEnumerator> addCoroutines = new(Capacity);
    private float timeScaleStock;
    private float timeStock;

    /// <summary>The steps completed so far; it is never reset.</summary>
    public int FrameCount { get; private set; }

    public float PlaySpeed
    {
        get => Time.Scale;
        set => Time.Scale = value;
    }

    /// <summary>Registers the participants on the object itself, not those on its children.</summary>
    public void RegistFrameUpdate(SceneObject o) => addUpdates.AddRange(o.GetComponents<IFrameUpdate>());

    public void RegistFrameUpdate(IFrameUpdate frameUpdate) => addUpdates.Add(frameUpdate);

    public void UnregistFrameUpdate(SceneObject o) => removeUpdates.AddRange(o.GetComponents<IFrameUpdate>());

    /// <summary>Resumes the routine once per step for as long as its owner lives; the routine is its own handle.</summary>
    public IEnumerator StartFrameCoroutine(IEnumerator routine, IFrameUpdate owner)
    {
        addCoroutines.Add(new FrameEnumerator(routine, owner, owner as Component));
        return routine;
    }

    /// <summary>Stops a running routine; one that has not had its first step yet is not found.</summary>
    public void StopFrameCoroutine(IEnumerator? routine)
    {
        if (coroutines.Find(entry => entry.enumrator == routine) is { } running)
            removeCoroutines.Add(running);
    }

    public void StopAllFrameCoroutine(IFrameUpdate owner) =>
        removeCoroutines.AddRange(coroutines.Where(entry => entry.frameUpdate == owner));

    protected override IEnumerator OnInitialize()
    {
        addUpdates.AddRange(Scenes.FindComponents<IFrameUpdate>());
        if (!ViewService.Valid)
            yield break;

        ViewService.Instance.OnInstantiateView.AddListener(view =>
            addUpdates.AddRange(view.GetComponentsInChildren<IFrameUpdate>())
        );
        ViewService.Instance.OnDestroyView.AddListener(view =>
            removeUpdates.AddRange(view.GetComponentsInChildren<IFrameUpdate>())
        );
    }

    // At most one release per rendered frame: a slow device slows the logic down rather than catching up. A window
    // nobody looks at shows few frames on purpose, so there the releases keep to real time.
    protected override void OnFrame()
    {
        var releases = Host.IsResting ? ReleasesAtRest() : OneRelease();
        if (releases == 0)
            return;
        timeScaleStock += Time.Scale * releases;
        var steps = Maths.FloorToInt(timeScaleStock);
        timeScaleStock -= steps;

        // A pause ends the release it falls in, and what a step created is set up before the next one: a battle then
        // takes the same course at any speed.
        for (var i = 0; i < steps; i++)
        {
            Host.RunPendingFirstFrames();
            if (!Enabled)
                return;
            Step();
        }
    }

    private int OneRelease()
    {
        if (Time.UnscaledDelta < SecondPerFrame)
        {
            timeStock += Time.UnscaledDelta;
            if (timeStock < SecondPerFrame - TimeRound)
                return 0;
        }

        timeStock = MathF.Max(0, timeStock - SecondPerFrame);
        return 1;
    }

    /// <summary>As many releases as the frame lasted, up to the game time that one frame may pass.</summary>
    private int ReleasesAtRest()
    {
        timeStock += Time.UnscaledDelta;
        var releases = Math.Min(Maths.FloorToInt((timeStock + TimeRound) / SecondPerFrame), MostReleasesAtRest);
        timeStock = releases == MostReleasesAtRest ? 0 : MathF.Max(0, timeStock - releases * SecondPerFrame);
        return releases;
    }

    private void Step()
    {
        ApplyStagedUpdates();
        foreach (var (participant, component) in updates)
        {
            if (!IsLive(component))
                removeUpdates.Add(participant);
            else if (participant.Enabled)
                participant.FrameUpdate();
        }

        PathFinder.Active?.Step();

        ApplyStaged(coroutines, addCoroutines, removeCoroutines);
        foreach (var entry in coroutines)
        {
            if (!IsLive(entry.component) || !Advance(entry.enumrator))
                removeCoroutines.Add(entry);
        }

        FrameCount++;
    }

    private void ApplyStagedUpdates()
    {
        foreach (var participant in addUpdates)
            updates.Add(new Participant(participant, participant as Component));
        addUpdates.Clear();
        foreach (var participant in removeUpdates)
        {
            var index = updates.FindIndex(entry => entry.update == participant);
            if (index >= 0)
                updates.RemoveAt(index);
        }
        removeUpdates.Clear();
    }

    private static void ApplyStaged<T>(List<T> list, List<T> added, List<T> removed)
    {
        list.AddRange(added);
        added.Clear();
        foreach (var item in removed)
            list.Remove(item);
        removed.Clear();
    }

    /// <summary>Only a component takes part, and only while it lives.</summary>
    private static bool IsLive(Component? participant) => participant is { IsAlive: true };

    /// <summary>Gives the routine one step and tells whether it is still running.</summary>
    private static bool Advance(IEnumerator? routine)
    {
        if (routine is null)
            return false;

        switch (routine.Current)
        {
            case Wait { KeepWaiting: true }:
            case IEnumerator nested when Advance(nested):
                return true;
            case not (null or Wait or IEnumerator):
                Log.Info($"{routine}");
                break;
        }

        return routine.MoveNext();
    }

    /// <summary>A participant with its component, cast once rather than in every step.</summary>
    private readonly record struct Participant(IFrameUpdate update, Component? component);

    private sealed class FrameEnumerator(IEnumerator routine, IFrameUpdate owner, Component? component)
    {
        public readonly IEnumerator enumrator = routine;
        public readonly IFrameUpdate frameUpdate = owner;
        public readonly Component? component = component;
    }
}
