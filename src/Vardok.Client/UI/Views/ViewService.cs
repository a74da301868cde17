namespace Vardok.Client;

/// <summary>The stack of open screens: it opens, replaces and closes them, each under the modal lock.</summary>
public sealed partial class ViewService : SingletonComponent<ViewService>
{
    private readonly List<ViewBase> views = [];
    private readonly List<IEnumerator> removeRequests = [];

    /// <summary>
    /// The changes of screen that have yet to stack their screen, in the order asked: only the first one works out what
    /// it replaces, so that each replaces the screen of the one before it.
    /// </summary>
    private readonly List<object> changeRequests = [];

    /// <summary>
    /// The screen that a change stacked in place of each it replaced, kept while changes are under way: a change asked
    /// to replace a screen that one before it replaced meanwhile replaces what stands in its place.
    /// </summary>
    private readonly Dictionary<ViewBase, ViewBase> successors = [];

    /// <summary>The screens that a removal under way takes off the stack.</summary>
    private readonly HashSet<ViewBase> leaving = [];

    /// <summary>The changes of screen under way: one begun as another clears runs beside it to its own end.</summary>
    private int changes;

    /// <summary>Raised with each new screen as soon as it is stacked, before its load handlers run.</summary>
    public ViewEvent OnInstantiateView { get; } = new();

    /// <summary>Raised once per removal, with the screen it was asked for and not with those above it.</summary>
    public ViewEvent OnDestroyView { get; } = new();

    public bool IsChangeView => changes > 0;

    /// <summary>The removals and changes asked for and not yet over, or not yet past their turn.</summary>
    internal int Pending => removeRequests.Count + changeRequests.Count;

    public Routine AddView(ViewContext context) => AddView(context.GetViewName(), context);

    /// <summary>Opens a screen on top of the others.</summary>
    public Routine AddView(string viewName, ViewContext? context = null) => StartRoutine(Add(viewName, context));

    public void ChangeView(ViewContext context, ViewBase? fromView = null, float? fadeSec = null) =>
        ChangeView(context.GetViewName(), context, fromView, fadeSec);

    /// <summary>Replaces a screen, by default the bottom one, and all above it, under a fade.</summary>
    /// <param name="fadeSec">How long each half of the fade takes; the cover's own time when null.</param>
    public void ChangeView(
        string viewName,
        ViewContext? context = null,
        ViewBase? fromView = null,
        float? fadeSec = null
    ) => StartRoutine(Change(viewName, context, fromView, fadeSec));

    /// <summary>Closes a screen and all above it, after the removals asked for earlier; null when it is already gone.</summary>
    public Routine? RemoveView(ViewBase? view, Action? onDone = null, bool immediate = false) =>
        view == null ? null : StartRoutine(InTurn(Remove(view, onDone, immediate)));

    /// <summary>Closes the screen that the object belongs to.</summary>
    public void RemoveViewInParent(SceneObject o) => RemoveView(o.GetComponentInParent<ViewBase>());

    /// <summary>The lowest screen of that name.</summary>
    /// <remarks>Asked every frame by the map and the leader, so it walks the list without a closure.</remarks>
    public ViewBase? GetView(string viewName)
    {
        foreach (var view in views)
            if (view != null && view.SceneObject.Name == viewName)
                return view;
        return null;
    }

    public T? GetView<T>()
        where T : ViewBase => GetView(typeof(T).Name) as T;

    /// <summary>Whether the test holds for every open screen, asked without copying the list.</summary>
    public bool TrueForAllViews(Predicate<ViewBase> test)
    {
        foreach (var view in views)
            if (view != null && !test(view))
                return false;
        return true;
    }

    /// <summary>The screens of that class, bottom first.</summary>
    public T[] GetViews<T>()
        where T : ViewBase => [.. views.OfType<T>().Where(view => view != null)];

    private IEnumerator Add(string viewName, ViewContext? context)
    {
        yield return Wait.EndOfFrame;

        ViewBase view = null!;
        yield return Open(viewName, context, opened => view = opened);
        view.IsLoaded = true;
    }

    /// <remarks>
    /// A change waits for its turn until the one asked before it has stacked its screen, which is then the one it
    /// replaces when it was asked to replace the bottom screen, or a screen that a change under way replaced; any other
    /// screen gone since stands for the bottom one.
    /// </remarks>
    private IEnumerator Change(string viewName, ViewContext? context, ViewBase? fromView, float? fadeSec)
    {
        using var modal = ModalService.Instance.ScopeLock();
        // A change cut short clears the cover it darkened, so that the next one fades again.
        using var fade = ModalService.Instance.ScopeFade();
        var turn = new object();
        changeRequests.Add(turn);
        changes++;
        try
        {
            while (changeRequests[0] != turn)
                yield return null;

            while (fromView is not null && !views.Contains(fromView) && successors.TryGetValue(fromView, out var next))
                fromView = next;
            if (fromView == null)
                fromView = GetViews<ViewBase>().FirstOrDefault();
            var replaced = FromTopDownTo(fromView);

            yield return fade.Out(fadeSec);
            yield return UntilLoaded(replaced);
            // A screen whose opening failed meanwhile, or that a removal takes, has nothing to hand over.
            replaced = Array.FindAll(replaced, old => views.Contains(old) && !leaving.Contains(old));
            foreach (var old in replaced)
            foreach (var handler in Handlers<IViewWillChangeHandler>(old))
                handler.OnViewWillChange();
            yield return RemoveView(replaced.LastOrDefault(), immediate: true);

            ViewBase? view = null;
            yield return Open(
                viewName,
                context,
                opened => view = opened,
                stacked =>
                {
                    changeRequests.Remove(turn);
                    foreach (var old in replaced)
                        successors[old] = stacked;
                }
            );
            try
            {
                modal.Ready();
                yield return fade.In(fadeSec);
                foreach (var handler in Handlers<IViewDidChangeHandler>(view!))
                    handler.OnViewDidChange();
            }
            finally
            {
                // A screen that stands counts as opened though its change failed at the end, so the next can replace it.
                view!.IsLoaded = true;
            }
        }
        finally
        {
            changeRequests.Remove(turn);
            if (--changes == 0)
                successors.Clear();
        }
    }

    /// <remarks>A screen whose opening fails goes again, so that what comes after it finds the stack as before.</remarks>
    /// <param name="onStacked">Called as the screen is stacked, before its load handlers run.</param>
    private IEnumerator Open(
        string viewName,
        ViewContext? context,
        Action<ViewBase> onOpened,
        Action<ViewBase>? onStacked = null
    )
    {
        using var modal = ModalService.Instance.ScopeLock();
        ViewBase? view = null;
        yield return LoadView(viewName, loaded => view = loaded);
        if (view == null)
            throw new InvalidOperationException($"There is no screen named {viewName}.");

        var opened = false;
        try
        {
            yield return Build(view, context, modal, onStacked);
            opened = true;
        }
        finally
        {
            if (!opened)
                Discard(view);
        }
        onOpened(view);
    }

    private IEnumerator Build(
        ViewBase view,
        ViewContext? context,
        ModalService.LockObject modal,
        Action<ViewBase>? onStacked
    )
    {
        views.Add(view);
        onStacked?.Invoke(view);
        view.OwnScene = view.SceneObject.Scene;
        view.SceneObject.EnsureRectTransform();
        var group = view.SceneObject.GetOrAddComponent<CanvasGroup>();
        var alpha = group.Alpha;
        group.Alpha = 0;
        OnInstantiateView.Invoke(view);

        var loadEvent = new ViewLoadEvent { Context = context };
        foreach (var handler in Handlers<IViewDidLoadBeforeHandler>(view))
            yield return handler.OnViewDidLoadBefore(loadEvent);
        yield return view.OnViewDidLoad(loadEvent);
        foreach (var handler in Handlers<IViewDidLoadAfterHandler>(view))
            yield return handler.OnViewDidLoadAfter(loadEvent);

        group.Alpha = alpha;
        view.OwnScene?.Add(view.SceneObject);
        foreach (var handler in Handlers<IViewDidAddHandler>(view))
            handler.OnViewDidAdd(loadEvent);
        modal.Ready();
        foreach (var handler in Handlers<IViewAnimateAddHandler>(view))
            yield return handler.OnViewAnimateAdd();
    }

    /// <summary>Takes a screen whose opening failed off the stack and unloads it.</summary>
    private void Discard(ViewBase view)
    {
        views.Remove(view);
        if ((view.OwnScene ?? view.SceneObject.Scene) is { } scene && scene.Name == view.SceneObject.Name)
            Scenes.UnloadAsync(scene);
    }

    /// <summary>Runs a removal once those asked for before it are over; one that fails leaves the queue all the same.</summary>
    private IEnumerator InTurn(IEnumerator removal)
    {
        removeRequests.Add(removal);
        try
        {
            while (removeRequests[0] != removal)
                yield return null;

            yield return removal;
        }
        finally
        {
            removeRequests.Remove(removal);
        }
    }

    private IEnumerator Remove(ViewBase view, Action? onDone, bool immediate)
    {
        using var modal = ModalService.Instance.ScopeLock();
        var removed = FromTopDownTo(view);
        if (removed.Length == 0)
            yield break;

        leaving.UnionWith(removed);
        try
        {
            yield return UntilLoaded(removed);
            if (!immediate)
            {
                // The screens beneath stand already, and the cover that hides this one as it goes clears over them;
                // unless more screens go along, which stay in sight until unloaded, or something is to follow the
                // closing.
                if (removed.Length == 1 && onDone is null)
                {
                    // What goes takes no click of its own as it goes, such as its veil's, which would close it again.
                    view.SceneObject.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
                    modal.Ready();
                }
                var animations = Array.ConvertAll(
                    Handlers<IViewAnimateRemoveHandler>(view),
                    handler => StartRoutine(handler.OnViewAnimateRemove())
                );
                foreach (var animation in animations)
                    yield return animation;
            }

            // A listener that throws is logged and costs the removal nothing; so is a follow-up that throws.
            OnDestroyView.InvokeEach(view);
            foreach (var screen in removed)
                yield return Unload(screen);

            yield return AssetBundleHelper.UnloadUnusedAssets();
            if (onDone is not null)
                Log.Guard(onDone, static done => done());
        }
        finally
        {
            leaving.ExceptWith(removed);
        }
    }

    /// <remarks>Each handler runs as a routine of its own, so that one that fails costs the screen no more than itself.</remarks>
    private IEnumerator Unload(ViewBase view)
    {
        foreach (var handler in Handlers<IViewWillRemoveHandler>(view))
        {
            if (SceneEntity.Exists(handler))
                yield return StartRoutine(handler.OnViewWillRemove());
        }

        views.Remove(view);
        if (view.OwnScene is { } scene)
            yield return Scenes.UnloadAsync(scene);
    }

    /// <summary>The screen and all above it, top first; none when it is not on the stack.</summary>
    private ViewBase[] FromTopDownTo(ViewBase? view) =>
        [.. GetViews<ViewBase>().SkipWhile(stacked => stacked != view).Reverse()];

    /// <summary>Waits for the screens to finish opening; one whose opening failed has left the stack and is not waited for.</summary>
    private IEnumerator UntilLoaded(ViewBase[] screens)
    {
        while (!Array.TrueForAll(screens, view => view.IsLoaded || !views.Contains(view)))
            yield return null;
    }

    private static T[] Handlers<T>(ViewBase view)
        where T : class => view.GetComponentsInChildren<T>(includeInactive: true);

    /// <summary>An event about one screen.</summary>
    public sealed class ViewEvent : Signal<ViewBase>;
}
