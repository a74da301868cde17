namespace Vardok.Client;

/// <summary>Holds the player's progress in the tutorials, and a controller for each one that is not finished.</summary>
public sealed partial class TutorialService : SingletonComponent<TutorialService>
{
    private readonly OrderedDictionary<TutorialType, TutorialBase> tutorials = [];

    /// <summary>The folder of the controllers' templates.</summary>
    public string AssetPath { get; set; } = "Tutorial/Controllers";

    /// <summary>The one copy of the progress, shared with every reader and changed in place; null before the login.</summary>
    public UserTutorialProgressList? TutorialProgressList { get; private set; }

    public bool IsLoadedTutorial { get; private set; }

    /// <summary>True from the first step of a tutorial until it is complete, also on screens where it shows nothing.</summary>
    public bool IsTutorial
    {
        get
        {
            foreach (var controller in tutorials.Values)
            {
                if (controller.IsTutorial)
                    return true;
            }

            return false;
        }
    }

    /// <summary>The record of a tutorial, or null when the player has none or an empty one.</summary>
    public UserTutorialProgressStruct? GetProgress(TutorialType tutorialType)
    {
        var record = TutorialProgressList?.ListData.Find(candidate => candidate.TutorialType == tutorialType);
        return record == null ? null : record;
    }

    /// <summary>Records a step, and saves it when asked to or when it ends a segment or the tutorial.</summary>
    public void SetProgress(ITutorialObject tutorial, int progress, bool send = false, Action? onSetProgress = null)
    {
        var type = tutorial.TutorialType;
        if (!tutorials.TryGetValue(type, out var controller))
        {
            onSetProgress?.Invoke();
            return;
        }

        var record = GetProgress(type)!;
        record.UserTutorialProgress = progress;
        var finished = record.IsComplete();
        var segmentEnded = controller.OnProgressChange(tutorial, progress);
        if (!segmentEnded && !finished && !send)
            return;

        var request = UserTutorialProgressStruct.SetProgressFactory(type, record.UserTutorialProgress);
        this.StartCoroutineOnEndAction(
            ModalHelper.WebAPIModalSendCoroutine(request),
            () =>
            {
                onSetProgress?.Invoke();
                if (!finished)
                    return;
                FinishTutorial(type);
                CallAllExecStartTutorial(null);
            }
        );
    }

    /// <summary>Ends and removes a controller; the objects it placed stay in their screens.</summary>
    public void FinishTutorial(TutorialType tutorialType)
    {
        if (!tutorials.TryGetValue(tutorialType, out var controller))
            return;

        controller.Terminate();
        tutorials.Remove(tutorialType);
        controller.SceneObject.Destroy();
    }

    /// <summary>Starts the objects that may start now: at once, or with a new screen before it loads.</summary>
    public void CallAllExecStartTutorial(ViewBase? viewBase = null)
    {
        foreach (var controller in tutorials.Values.ToArray())
            controller.CallAllExecStartTutorial(viewBase);
    }

    /// <summary>Plays a finished tutorial again, reopening its screen when both screen and context are given.</summary>
    public void RestartTutorial(
        TutorialType tutorialType,
        ViewBase? currentView = null,
        ViewContext? nextViewContext = null
    ) => StartRoutine(Restart(tutorialType, currentView, nextViewContext));

    // The set-up needs the login, so it cannot be part of the initialisation that the start-up waits for.
    protected override IEnumerator OnInitialize()
    {
        StartRoutine(Setup());
        yield break;
    }

    private IEnumerator Setup()
    {
        while (!UserService.Valid || UserService.Instance.UserId == UserService.InvalidId)
            yield return null;

        yield return WebAPIService.Instance.SendCoroutine(
            UserTutorialProgressList.GetTutorialProgressFactory(),
            answer => TutorialProgressList = answer
        );
        if (TutorialProgressList is null)
            yield break;

        foreach (var type in EnumHelper.GetValues<TutorialType>())
        {
            if (GetProgress(type)?.IsComplete() == false)
                yield return LoadController(type);
        }

        foreach (var controller in tutorials.Values.ToArray())
            yield return controller.Setup();
        IsLoadedTutorial = true;
    }

    private IEnumerator Restart(TutorialType type, ViewBase? currentView, ViewContext? nextViewContext)
    {
        using var modal = ModalService.Instance.ScopeLock();
        if (
            tutorials.ContainsKey(type)
            || GetProgress(type) is not { AllTutorialProgresses: [var firstStep, ..] } record
        )
            yield break;

        record.TutorialProgresses = [.. record.AllTutorialProgresses];
        record.UserTutorialProgress = firstStep;
        yield return LoadController(type);
        if (!tutorials.TryGetValue(type, out var controller))
            yield break;

        yield return controller.Setup();
        if (currentView == null || nextViewContext is null)
            yield break;

        using var fade = ModalService.Instance.ScopeFade();
        yield return fade.Out();
        yield return ViewService.Instance.RemoveView(currentView);
        yield return ViewService.Instance.AddView(nextViewContext);
        yield return fade.In();
    }

    private IEnumerator LoadController(TutorialType type) =>
        AssetBundleService.Instance.LoadAssetAsync<SceneObject>(
            $"{AssetPath}/{type}Tutorial.prefab",
            template =>
            {
                if (template != null)
                    tutorials[type] = SceneObjectHelper.Instantiate(template, Transform).GetComponent<TutorialBase>()!;
            }
        );
}
