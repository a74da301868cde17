namespace Vardok.Rivals;

/// <summary>The rival's hands and eyes: frames played, taps fed through the real hit testing, screens waited for.</summary>
public sealed partial class RivalClient
{
    public const float FrameSeconds = 1f / 30;

    private static readonly TimeSpan RealFrame = TimeSpan.FromSeconds(FrameSeconds);

    private readonly Hands hands;

    /// <summary>Plays one frame. While the client waits for the server, frames keep to the wall clock, as a player's
    /// would, so that its patience with a slow answer is the same; otherwise they run as fast as they can.</summary>
    public void Step()
    {
        if ((WebAPIService.Valid && WebAPIService.Instance.InFlight > 0) || IsBusy() || Host.IsLoading)
        {
            var ahead = RealFrame - pace.Elapsed;
            if (ahead > TimeSpan.Zero)
                Thread.Sleep(ahead);
        }
        pace.Restart();
        clock.Advance(FrameSeconds);
        Host.Tick(FrameSeconds);
        if (fault is not null)
            throw new RaidException($"The client failed: {fault}");
        if (ErrorService.Valid && ErrorService.Instance.IsShown)
            throw new RaidException("The client stopped at its error popup.");
    }

    public void WaitUntil(Func<bool> condition, string what, float seconds = Patience)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame * FrameSeconds > seconds)
                throw new RaidException($"After {seconds} s, {what}; {Situation()}");
            Step();
        }
    }

    /// <summary>The open screens and what the client logged last, for the server's log.</summary>
    private string Situation()
    {
        var views = ViewService.Valid
            ? ViewService.Instance.GetViews<ViewBase>().Select(view => view.GetType().Name)
            : [];
        return $"screens: {string.Join(" > ", views)}; logged last: {string.Join(" | ", lastLogged)}";
    }

    public T WaitForView<T>(float seconds = Patience)
        where T : ViewBase
    {
        WaitUntil(() => IsLoaded<T>() && !IsBusy(), $"{typeof(T).Name} never opened", seconds);
        return ViewService.Instance.GetViews<T>().Last(view => view.IsLoaded);
    }

    public static bool IsLoaded<T>()
        where T : ViewBase => ViewService.Valid && ViewService.Instance.GetViews<T>().Any(view => view.IsLoaded);

    /// <summary>Whether a screen is changing or a request holds the input, as while the server is asked.</summary>
    public static bool IsBusy() => !ModalService.IsSettled;

    public void Tap(string name) => Tap(() => FindNamed(name), $"there was nothing named {name} to tap");

    public void Tap(Component control) =>
        Tap(() => control.SceneObject.ActiveInHierarchy ? control.Transform : null, $"{control} could not be tapped");

    /// <summary>A tap as quick as the rival's fingers: pressed in one frame and let go in the next.</summary>
    public void TapAt(Vector2 point) => hands.TapAt(point, heldFrames: 0);

    public void Drag(Vector2 from, Vector2 to) => hands.Drag(from, to);

    /// <summary>The control of this name on the newest screen.</summary>
    public static Transform? FindNamed(string name) =>
        Hands.Find(name).FirstOrDefault(found => found.SceneObject.ActiveInHierarchy);

    /// <summary>Sends a request as a screen does and waits for its answer.</summary>
    public T? Ask<T>(T request)
        where T : BaseVardokStruct
    {
        T? answer = null;
        var ended = false;
        var errand = Scenes.Active.Add(new SceneObject("Rival's errand")).AddComponent<Errand>();
        errand.StartRoutine(
            errand.Run(WebAPIService.Instance.SendCoroutine(request, received => answer = received), () => ended = true)
        );
        WaitUntil(() => ended, $"the server never answered {typeof(T).Name}");
        errand.SceneObject.DestroyNow();
        return answer;
    }

    /// <summary>Taps the control once it has stood still for a frame, so that it does not slide from under the tap.</summary>
    private void Tap(Func<Transform?> find, string what)
    {
        Vector2? former = null;
        Vector2? point = null;
        WaitUntil(
            () =>
            {
                (former, point) = (
                    point,
                    find() is { } target && Hands.CanTap(target) ? Hands.ScreenPointOf(target) : null
                );
                return point is { } now && former is { } before && Vector2.Distance(before, now) < 2;
            },
            what
        );
        TapAt(point!.Value);
    }

    private sealed class Errand : Script
    {
        public IEnumerator Run(IEnumerator routine, Action ended)
        {
            yield return routine;
            ended();
        }
    }
}
