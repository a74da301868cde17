namespace Vardok.Client.View;

/// <summary>One step of the opening notices.</summary>
public abstract class HomeNoticeBase : CachedBehaviour
{
    /// <summary>Tells its part of the summary, if there is any, and then calls <paramref name="onNextNotice"/> once.</summary>
    public abstract void ShowNotice(HomeStruct home, Action onNextNotice);

    protected static IEnumerator UntilClosed<T>()
        where T : ViewBase
    {
        while (ViewService.Instance.GetView<T>() != null)
            yield return null;
    }

    /// <summary>Opens a screen, with input locked until it takes input itself.</summary>
    protected void Open(ViewContext screen) => StartRoutine(OpenLocked(screen));

    /// <summary>A close callback that goes on once the screen has left, with input locked meanwhile.</summary>
    protected Action AfterClosing<T>(Action onNextNotice)
        where T : ViewBase => () => StartRoutine(GoOn<T>(onNextNotice));

    private static IEnumerator OpenLocked(ViewContext screen)
    {
        using (ModalService.Instance.ScopeLock())
            yield return ViewService.Instance.AddView(screen);
    }

    private static IEnumerator GoOn<T>(Action onNextNotice)
        where T : ViewBase
    {
        using var inputLock = ModalService.Instance.ScopeLock();
        yield return UntilClosed<T>();
        onNextNotice();
    }
}
