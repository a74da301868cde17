namespace Vardok.Client;

/// <summary>The counted lock that keeps the player's hands off the screen, and the cover that fades over it.</summary>
public sealed partial class ModalService : SingletonComponent<ModalService>
{
    private Canvas canvas = null!;
    private SceneObject screen = null!;
    private string tapEffectPath = null!;
    private SceneObject? tapEffect;
    private int count;
    private int fadeCount;
    private int readyHolds;
    private bool clearing;

    public bool IsLocked => count > 0;

    /// <summary>
    /// Whether the game takes input now: nothing holds it, or every hold is for a screen that is built and only its
    /// entrance or its unloading is left (<see cref="LockObject.Ready"/>) and the cover clears, or is clear, over it,
    /// while no guide leads. It is worked out again whenever a hold is taken, marked ready or released, and whenever a
    /// guide begins or stops leading; the cover catches clicks exactly while it is false.
    /// </summary>
    /// <remarks>
    /// A guide's steps take clicks only once their screen stands, so while one leads the cover holds clicks until the
    /// lock is released: a click as it clears would act behind her back. Once the lock is taken for something new, the
    /// cover holds clicks until a fade clears it again, or until that hold goes with only ready holds left and no fade
    /// under way.
    /// </remarks>
    public bool TakesInput { get; private set; } = true;

    /// <summary>
    /// Whether the game takes input and nothing holds it or changes a screen: what the back key waits for, as it acts
    /// on the top screen whatever lies under the pointer, and what the rivals and the journeys wait for before they
    /// act or look.
    /// </summary>
    public static bool IsSettled =>
        Valid
        && Instance is { TakesInput: true, IsLocked: false }
        && ViewService.Valid
        && !ViewService.Instance.IsChangeView;

    /// <summary>Blocks input and shows the loading indicator until the result is disposed.</summary>
    public LockObject ScopeLock() => new(this);

    public void Lock()
    {
        if (LoadingService.Valid)
        {
            LoadingService.Instance.IncrementApi();
            LoadingService.Instance.IncrementDownload();
        }

        SetCount(count + 1);
    }

    public void Unlock()
    {
        if (LoadingService.Valid)
        {
            LoadingService.Instance.DecrementApi();
            LoadingService.Instance.DecrementDownload();
        }

        SetCount(Math.Max(0, count - 1));
    }

    /// <summary>How many darkenings are in force: the cover clears when the last is undone.</summary>
    internal int FadeDepth => fadeCount;

    /// <summary>A darkening for a span of a routine, given back when it is disposed before it was cleared.</summary>
    /// <remarks>The only way to the fades, so that each clearing undoes a darkening of its own.</remarks>
    public FadeScope ScopeFade() => new(this);

    /// <summary>Darkens the screen. The cover shows only under a lock, so hold one until <see cref="FadeIn"/>.</summary>
    /// <param name="seconds">How long the fade takes; the cover's own time when null.</param>
    private IEnumerator FadeOut(float? seconds = null)
    {
        if (++fadeCount > 1)
            yield break;

        using (ScopeLock())
            yield return screen.GetComponent<ITransitionEffect>()!.In(seconds);
    }

    /// <summary>Clears the screen when this undoes the last <see cref="FadeOut"/>.</summary>
    /// <param name="seconds">How long the fade takes; the cover's own time when null.</param>
    /// <remarks>
    /// When every other hold on the lock is one for a screen that is now ready (<see cref="LockObject.Ready"/>), that
    /// screen shows through as the cover clears, so a click on it is taken at once, and so it stays once the cover is
    /// clear while those holds finish (a closed screen still unloading); once the lock is taken again for something new,
    /// the cover catches clicks until it is clear.
    /// </remarks>
    private IEnumerator FadeIn(float? seconds = null)
    {
        if (--fadeCount > 0)
            yield break;

        using (var hold = ScopeLock())
        {
            hold.Ready();
            BeginClearing();
            yield return screen.GetComponent<ITransitionEffect>()!.Out(seconds);
            BeginClearing();
        }
    }

    /// <summary>
    /// Undoes a <see cref="FadeOut"/> whose routine stopped before its <see cref="FadeIn"/>, clearing the cover by itself
    /// when it was the last, so that later fades darken and clear the screen again.
    /// </summary>
    private void AbandonFade() => StartRoutine(FadeIn());

    public IEnumerator LoadTapEffect()
    {
        yield return AssetBundleService.Instance.LoadAssetAsync<SceneObject>(
            tapEffectPath,
            template =>
            {
                if (template != null)
                    tapEffect = SceneObjectHelper.Instantiate(
                        template,
                        Vector3.Zero,
                        Quaternion.Identity,
                        canvas.Transform
                    );
            }
        );
        tapEffect?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (tapEffect == null || ReleasePoint() is not { } point)
            return;

        tapEffect.RectTransform.AnchoredPosition = CameraService
            .Instance.UiCamera.ScreenToWorldPoint(point.WithZ(0))
            .XY;
        tapEffect.SetActive(false);
        tapEffect.SetActive(true);
    }

    private static Vector2? ReleasePoint() =>
        Input.Touches is [{ Phase: TouchPhase.Ended } touch, ..] ? touch.Position
        : Input.WasReleased(PointerButton.Primary) ? Input.MousePosition
        : null;

    private void SetCount(int value)
    {
        if (value > count)
            clearing = false;
        count = value;
        if (screen != null)
            screen.SetActive(IsLocked);
        WorkOutInput();
    }

    /// <summary>
    /// A screen that closes without the cover (a dialog) marks its hold ready with no fade under way: once every hold is
    /// ready, whether then or as the others are released, the screens beneath take clicks at once, as they would once a
    /// fade-in had cleared over them.
    /// </summary>
    private void ClearWithoutFade()
    {
        if (fadeCount == 0 && count == readyHolds)
            clearing = true;
        WorkOutInput();
    }

    private void BeginClearing()
    {
        clearing = true;
        WorkOutInput();
    }

    /// <summary>Works out again whether the game takes input: on every change of a hold, and as a guide begins or ends.</summary>
    internal void WorkOutInput()
    {
        TakesInput = count == 0 || (clearing && count == readyHolds && !IsGuideLeading());
        if (screen != null && screen.GetComponent<Image>() is { } cover)
            cover.RaycastTarget = !TakesInput;
    }

    private static bool IsGuideLeading() =>
        Array.Exists(Scenes.FindComponents<ITutorialObject>(), script => script.Started);

    /// <summary>
    /// One darkening at a time and its clearing: disposed when its owner ends, it gives back a darkening that was not
    /// cleared, so that a routine or screen that fails or is stopped between the two leaves the fades working. It may
    /// darken again once cleared.
    /// </summary>
    public sealed class FadeScope : IDisposable
    {
        private readonly ModalService service;
        private bool darkened;

        internal FadeScope(ModalService service) => this.service = service;

        /// <summary>Whether this has darkened the screen and not yet begun to clear it.</summary>
        public bool IsDarkened => darkened;

        /// <summary>Darkens the screen; nothing when this has darkened it already and not cleared it since.</summary>
        public IEnumerator Out(float? seconds = null)
        {
            if (darkened)
                yield break;
            darkened = true;
            yield return service.FadeOut(seconds);
        }

        /// <summary>Clears what <see cref="Out"/> darkened; nothing when it did not.</summary>
        public IEnumerator In(float? seconds = null)
        {
            if (!darkened)
                yield break;
            darkened = false;
            yield return service.FadeIn(seconds);
        }

        public void Dispose()
        {
            if (!darkened)
                return;
            darkened = false;
            if (Valid)
                service.AbandonFade();
        }
    }

    /// <summary>One hold on the lock.</summary>
    public sealed class LockObject : IDisposable
    {
        private readonly ModalService service;
        private bool isUnlocked;
        private bool isReady;

        internal LockObject(ModalService service)
        {
            this.service = service;
            service.Lock();
        }

        /// <summary>
        /// Says that the screen this hold keeps hands off is built and only its entrance is left, so that the cover may
        /// let clicks through to it as it clears.
        /// </summary>
        public void Ready()
        {
            if (isUnlocked || isReady)
                return;

            isReady = true;
            service.readyHolds++;
            service.ClearWithoutFade();
        }

        public void Dispose()
        {
            if (isUnlocked)
                return;

            isUnlocked = true;
            if (service == null)
                return;
            if (isReady)
                service.readyHolds--;
            service.Unlock();
            service.ClearWithoutFade();
        }
    }
}
