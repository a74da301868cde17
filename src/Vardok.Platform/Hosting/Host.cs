namespace Vardok.Platform;

/// <summary>Starts a run of the game, advances it frame by frame, and holds its systems.</summary>
public static class Host
{
    private static readonly List<IFrameSystem>[] FrameSystems =
    [
        .. Enum.GetValues<FramePhase>().Select(_ => new List<IFrameSystem>()),
    ];
    private static readonly List<Action> Releases = [];

    public static HostServices Services { get; private set; } = new();

    public static bool IsRunning { get; private set; }

    public static bool IsPaused { get; private set; }

    /// <summary>Set when the game wants its window closed.</summary>
    public static bool IsQuitRequested { get; private set; }

    /// <summary>Asks the back end to keep the display from going to sleep.</summary>
    public static bool KeepsScreenAwake { get; set; }

    /// <summary>
    /// Set while the game only loads and waits for nobody: a back end whose frames are dear to show may then run several
    /// frames for each one it shows. Every frame is still a whole frame.
    /// </summary>
    public static bool IsLoading { get; set; }

    /// <summary>
    /// Whether anybody sees the frames and hears their sounds; on by default. A run that nobody watches, such as a
    /// rival's or a battle played headless, turns it off, and what serves only the eye or the ear may then skip its
    /// work. Nothing that decides what happens may read it.
    /// </summary>
    public static bool IsShown { get; set; } = true;

    /// <summary>
    /// Set by the back end while nobody looks at its window and it shows only a few frames a second: the game's logic
    /// then keeps to real time by running several steps in one frame, so a battle left behind another program goes on
    /// at its pace.
    /// </summary>
    public static bool IsResting { get; set; }

    /// <summary>Begins a run with no scenes and time at zero, ending the previous one.</summary>
    public static void Start(HostServices? services = null)
    {
        Stop();
        Services = services ?? new HostServices();
        IsRunning = true;
        IsPaused = false;
        IsQuitRequested = false;
        IsLoading = false;
        IsShown = true;
        IsResting = false;
        Time.Reset();
    }

    /// <summary>Destroys every scene and drops every system, disposing those that can be.</summary>
    public static void Stop()
    {
        System<SceneSet>().UnloadAll();
        while (Releases.Count > 0)
        {
            var release = Releases[^1];
            Releases.RemoveAt(Releases.Count - 1);
            release();
        }
        foreach (var systems in FrameSystems)
            systems.Clear();
        IsRunning = false;
    }

    /// <summary>This run's one instance of a system, created at first use.</summary>
    public static T System<T>()
        where T : class, new() => Slot<T>.Instance ?? CreateSystem<T>();

    /// <summary>Runs one frame that took the given real seconds.</summary>
    public static void Tick(float elapsed)
    {
        var lifecycle = System<Lifecycle>();
        var routines = System<RoutineScheduler>();
        Time.Advance(elapsed);
        System<SceneSet>().RunDeferred();
        Run(FramePhase.Transports);
        Run(FramePhase.Input);
        lifecycle.RunFirstFrames();
        lifecycle.RunFrames();
        Run(FramePhase.Tweens);
        System<Timers>().Run();
        routines.Run();

        // What this frame has created so far gets its first hook before it is animated and drawn.
        lifecycle.RunFirstFrames();
        Run(FramePhase.Animation);
        lifecycle.RunLateFrames();
        Run(FramePhase.Layout);
        Run(FramePhase.Draw);
        routines.RunEndOfFrame();
        lifecycle.RunDestroys();
    }

    /// <summary>Runs the first-frame hooks that are still due, without waiting for the frame to get there.</summary>
    public static void RunPendingFirstFrames() => System<Lifecycle>().RunFirstFrames();

    /// <summary>Tells every enabled component that the application has gone to the background or come back.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        foreach (var component in Scenes.FindComponents<Behaviour>())
            if (component.IsActiveAndEnabled)
                Log.Guard(component, static c => c.OnApplicationPause(IsPaused));
    }

    public static void Quit() => IsQuitRequested = true;

    private static T CreateSystem<T>()
        where T : class, new()
    {
        var system = Slot<T>.Instance = new T();
        if (system is IFrameSystem frameSystem)
            FrameSystems[(int)frameSystem.Phase].Add(frameSystem);
        Releases.Add(() =>
        {
            (system as IDisposable)?.Dispose();
            Slot<T>.Instance = null;
        });
        return system;
    }

    private static void Run(FramePhase phase)
    {
        var systems = FrameSystems[(int)phase];
        for (var i = 0; i < systems.Count; i++)
            Log.Guard(systems[i], static system => system.Run());
    }

    private static class Slot<T>
        where T : class
    {
        public static T? Instance;
    }
}
