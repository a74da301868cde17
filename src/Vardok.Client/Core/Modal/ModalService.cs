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
    /// Whether the cover is clearing, or clear, over a ready screen, and lets clicks through to it though locked.
    /// </summary>
    public bool IsClearing => clearing && IsLocked;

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

    /// <summary>Darkens the screen. The cover shows only under a lock, so hold one until <see cref="FadeIn"/>.</summary>
    /// <param name="seconds">How long the fade takes; the cover's own time when null.</param>
    public IEnumerator FadeOut(float? seconds = null)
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
    public IEnumerator FadeIn(float? seconds = null)
    {
        if (--fadeCount > 0)
            yield break;

        using (ScopeLock())
        {
            clearing = count == readyHolds + 1;
            CatchClicks();
            yield return screen.GetComponent<ITransitionEffect>()!.Out(seconds);
            clearing = count == readyHolds + 1;
            CatchClicks();
        }
    }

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
        if (screen == null)
            return;
        screen.SetActive(IsLocked);
        CatchClicks();
    }

    /// <summary>
    /// A screen that closes without the cover (a dialog) marks its hold ready with no fade under way: once every hold is
    /// ready, whether then or as the others are released, the screens beneath take clicks at once, as they would once a
    /// fade-in had cleared over them.
    /// </summary>
    private void ClearWithoutFade()
    {
        if (fadeCount > 0 || count != readyHolds)
            return;
        clearing = true;
        CatchClicks();
    }

    private void CatchClicks()
    {
        if (screen != null && screen.GetComponent<Image>() is { } cover)
            cover.RaycastTarget = !clearing;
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
