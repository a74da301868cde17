using System.Globalization;

namespace Vardok.Client.Tests;

/// <summary>Runs the host frame by frame and plays it as a person would; any logged error ends the test.</summary>
/// <remarks>On its own it serves a widget or a scene that needs no services; <see cref="Journey"/> adds the whole game.</remarks>
public partial class Stage : IDisposable
{
    public const float FrameSeconds = 1f / 30;

    /// <summary>The game seconds that a wait takes before it gives up, unless told otherwise.</summary>
    public const float Patience = 30;

    private protected readonly FaultLog log = new();

    /// <summary>Starts an empty run with seeded chance.</summary>
    public Stage() => Start(new HostServices { Chance = new System.Random(1) });

    /// <summary>Starts the host in a window of 1280 x 720 pixels, or of VARDOK_SCREEN pixels (such as 1024x768) when set.</summary>
    private protected static void Start(HostServices services, Action<HostServices>? start = null)
    {
        (start ?? Host.Start)(services);
        if (Environment.GetEnvironmentVariable("VARDOK_SCREEN")?.Split('x') is [var width, var height])
            Screen.FitInto(
                int.Parse(width, CultureInfo.InvariantCulture),
                int.Parse(height, CultureInfo.InvariantCulture)
            );
    }

    /// <summary>Set by a test that provokes an error or the fatal popup on purpose.</summary>
    public bool ExpectsErrors { get; set; }

    /// <summary>The errors logged so far.</summary>
    public IReadOnlyList<string> Errors => log.Faults;

    /// <summary>The texts that are drawn.</summary>
    public IEnumerable<string> Texts => Sight.Labels.Select(label => label.Text);

    public void Step(int frames = 1, float secondsEach = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            BeforeFrame();
            Host.Tick(secondsEach);
            FailOnErrors();
        }
    }

    /// <summary>Plays every frame of these seconds.</summary>
    public void Pass(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    public void WaitUntil(
        Func<bool> condition,
        float seconds = Patience,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    ) => WaitWhile(() => condition() ? null : $"this never came true: {what}", seconds);

    /// <summary>Whether a drawn label contains the text, or the wording of the text id.</summary>
    public bool Sees(string text) => Sight.Wording(text) is var wording && Texts.Any(shown => shown.Contains(wording));

    public void WaitFor(string text, float seconds = Patience) =>
        WaitWhile(() => Sees(text) ? null : $"\"{Sight.Wording(text)}\" never showed", seconds);

    /// <summary>Waits for an active component, and returns the one of the newest screen.</summary>
    public T Find<T>(Func<T, bool>? match = null, float seconds = Patience)
        where T : Component
    {
        T? found = null;
        WaitWhile(
            () => (found = Matching(match).FirstOrDefault()) is null ? $"no such {typeof(T).Name} appeared" : null,
            seconds
        );
        return found!;
    }

    /// <summary>Runs a routine to its end.</summary>
    public void Run(System.Collections.IEnumerator routine, float seconds = Patience)
    {
        var runner = Scenes.Active.Add(new SceneObject("Test routine")).AddComponent<Runner>();
        runner.StartRoutine(runner.Run(routine));
        WaitWhile(() => runner.HasEnded ? null : "the routine never ended", seconds);
        runner.SceneObject.DestroyNow();
    }

    /// <summary>
    /// Lets motion settle, draws artifacts/screens/name.png, and fails on a missing or cut-off text, on a letter that
    /// no installed font draws, on a label or balloon of the map under the display and on a band under a dialog.
    /// </summary>
    public void Picture(string name, float settleSeconds = 0.5f)
    {
        Pass(settleSeconds);
        Pictures.Save(name);
        FailOnErrors();
        var flaws = Sight.Labels.Where(label => Sight.IsMissingText(label.Text) || label.IsOverflowing).ToList();
        if (flaws.Count > 0)
            throw new JourneyException(
                $"These labels of {name}.png have no wording or do not fit:\n"
                    + string.Join('\n', flaws.Select(label => $"\"{label.Text}\" at {Hands.PathOf(label.Transform)}"))
            );
        var boxes = Sight.Labels.Where(label => !Sight.IsDrawnWhole(label)).ToList();
        if (boxes.Count > 0)
            throw new JourneyException(
                $"These labels of {name}.png hold letters that no installed font draws:\n"
                    + string.Join('\n', boxes.Select(label => $"\"{label.Text}\" at {Hands.PathOf(label.Transform)}"))
            );
        var covered = Overlaps.Find().ToList();
        if (covered.Count > 0)
            throw new JourneyException($"In {name}.png, something is hidden:\n" + string.Join('\n', covered));
    }

    public virtual void Dispose()
    {
        Host.Stop();
        log.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected virtual void BeforeFrame() { }

    private protected virtual string? FindError() => log.Faults.FirstOrDefault();

    /// <summary>Plays frames for as long as there is a reason to wait; the last reason is the failure's message.</summary>
    private protected void WaitWhile(Func<string?> reason, float seconds = Patience)
    {
        for (var frame = 0; reason() is { } why; frame++)
        {
            if (frame * FrameSeconds > seconds)
                throw Failure($"After {seconds} s, {why}.");
            Step();
        }
    }

    private static IEnumerable<T> Matching<T>(Func<T, bool>? match)
        where T : Component => Hands.NewestFirst(Scenes.FindComponents<T>()).Where(match ?? (_ => true));

    private void FailOnErrors()
    {
        if (!ExpectsErrors && FindError() is { } error)
            throw Failure(error);
    }

    private JourneyException Failure(string what) =>
        new($"{what}\n{Sight.Describe()}\nLast logged: {string.Join(" | ", log.LastLines)}");

    private sealed class Runner : Script
    {
        public bool HasEnded { get; private set; }

        public System.Collections.IEnumerator Run(System.Collections.IEnumerator routine)
        {
            yield return routine;
            HasEnded = true;
        }
    }
}
