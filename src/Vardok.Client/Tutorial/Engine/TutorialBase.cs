namespace Vardok.Client;

/// <summary>The controller of one tutorial: it places step scripts in new screens, and starts and ends their segments.</summary>
public abstract class TutorialBase : CachedBehaviour
{
    [NotCloned]
    private readonly OrderedDictionary<ITutorialObject, Info> tutorials = [];

    /// <summary>Which script runs in which screen, during which steps.</summary>
    public Info[] TutorialInfos { get; set; } = [];

    /// <summary>Set when one of the controller's objects is first allowed to start, and never cleared.</summary>
    public bool IsTutorial { get; set; }

    public abstract TutorialType TutorialType { get; }

    /// <summary>The enumeration of the tutorial's steps, by which the names in the conditions are read.</summary>
    public abstract Type TutorialEnum { get; }

    /// <summary>The condition that all of the controller's entries share.</summary>
    public abstract bool CanTutorialStart();

    public IEnumerator Setup()
    {
        ViewService.Instance.OnInstantiateView.AddListener(OnInstantiateView);
        yield return OnSetup();
    }

    public void Terminate()
    {
        ViewService.Instance.OnInstantiateView.RemoveListener(OnInstantiateView);
        OnTerminate();
    }

    /// <summary>Places the objects whose segment is not over yet; those that come later wait in the screen.</summary>
    public void OnInstantiateView(ViewBase viewBase)
    {
        foreach (var info in TutorialInfos)
        {
            if (info.ViewName != viewBase.SceneObject.Name || info.Conditions.Any(IsPassed))
                continue;

            var tutorial = SceneObjectHelper
                .Instantiate(info.Prefab, viewBase.Transform)
                .GetComponent<ITutorialObject>()!;
            tutorials.Add(tutorial, info);
            tutorial.Owner = this;
        }

        TutorialService.Instance.CallAllExecStartTutorial(viewBase);
    }

    public bool IsCanStart(Info info) => !info.Conditions.Any(IsOutside) && CanTutorialStart();

    public bool IsCanStart(ITutorialObject tutorial, Info info) => IsCanStart(info) && tutorial.CanTutorialStart();

    /// <summary>Starts every object that may start, always from the first step of its segment.</summary>
    public void CallAllExecStartTutorial(ViewBase? viewBase)
    {
        // A copy, because an object that starts can end its segment, and so leave the registry, at once.
        foreach (var (tutorial, info) in tutorials.ToArray())
        {
            if (!tutorials.ContainsKey(tutorial) || !IsCanStart(tutorial, info))
                continue;

            IsTutorial = true;
            var record = TutorialService.Instance.GetProgress(tutorial.TutorialType)!;
            record.UserTutorialProgress = Step(
                info.Conditions.First(condition => condition.Type == tutorial.TutorialType).MinProgress
            );
            if (viewBase == null)
                StartRoutine(ExecStartTutorial(tutorial, record));
            else
                viewBase.SceneObject.AddComponent<TutorialSetupper>().Setup(tutorial, record);
        }
    }

    public IEnumerator ExecStartTutorial(ITutorialObject o, UserTutorialProgressStruct progress) =>
        o.StartTutorial(progress);

    /// <summary>Ends the object when the recorded step lies past its segment, and tells whether it did.</summary>
    public bool OnProgressChange(ITutorialObject tutorial, int progress)
    {
        if (!tutorials.TryGetValue(tutorial, out var info) || !info.Conditions.Any(IsPassed))
            return false;

        tutorial.FinishTutorial();
        tutorials.Remove(tutorial);
        tutorial.SceneObject.Destroy();
        CallAllExecStartTutorial(null);
        return true;
    }

    /// <summary>Skips the rest of a segment whose screen is closing, and waits until the step after it is saved.</summary>
    public IEnumerator ViewWillRemoveObject(ITutorialObject o)
    {
        if (!IsTutorial || !o.Started || !tutorials.TryGetValue(o, out var info))
            yield break;

        var last = Step(info.Conditions.Last(condition => condition.Type == TutorialType).MaxProgress);
        var record = TutorialService.Instance.GetProgress(TutorialType)!;
        if (record.UserTutorialProgress > last)
            yield break;

        var done = false;
        if (record.TutorialProgresses.Contains(last))
            o.NextProgress(last, send: true, () => done = true);
        else
            o.SetProgress(
                record.TutorialProgresses.FirstOrDefault(
                    step => step > last,
                    TutorialHelper.GetLastProgress(TutorialType)
                ),
                send: true,
                () => done = true
            );

        while (!done)
            yield return null;
    }

    internal void Deregister(ITutorialObject tutorial) => tutorials.Remove(tutorial);

    protected abstract IEnumerator OnSetup();

    protected abstract void OnTerminate();

    // A tutorial that the player has no record of neither blocks an entry nor counts as passed.
    private bool IsPassed(Condition condition) => CurrentStep(condition) > Step(condition.MaxProgress);

    private bool IsOutside(Condition condition) =>
        IsPassed(condition) || CurrentStep(condition) < Step(condition.MinProgress);

    private static int? CurrentStep(Condition condition) =>
        TutorialService.Instance.GetProgress(condition.Type)?.UserTutorialProgress;

    private int Step(string name) => (int)Enum.Parse(TutorialEnum, name);

    /// <summary>A step script's template, the screen it is placed in, and the windows of steps in which it runs.</summary>
    public sealed record Info(string ViewName, SceneObject Prefab, params Condition[] Conditions);

    /// <summary>A window of one tutorial's progress, from step to step by name.</summary>
    public sealed record Condition(TutorialType Type, string MinProgress, string MaxProgress);
}
