using System.Reflection;

namespace Vardok.Client;

/// <summary>The base of the step scripts: a state machine over the steps of one tutorial, with the guide that shows them.</summary>
/// <remarks>
/// A step's code is found by name: a non-public method without parameters called "OnCallCoroutine_", "OnCallBegin_",
/// "OnCallUpdate_" or "OnCallEnd_" followed by the step's name. The first kind returns a routine.
/// </remarks>
public abstract partial class TutorialObject<T> : CachedBehaviour, ITutorialObject, IViewWillRemoveHandler
    where T : struct, Enum
{
    private const float DimmedAlpha = 0.5f;

    [NotCloned]
    private readonly StateUpdater<T> updater = new();

    private SceneObject? focus;
    private SceneObject? prompt;

    /// <summary>The part of the screen that each focus frame was laid over, which it follows while it is shown.</summary>
    [NotCloned]
    private readonly Dictionary<SceneObject, RectTransform> framed = [];

    /// <summary>What the guide's words are about while she speaks, which her balloon leaves in view.</summary>
    private GuideSubject[] explained = [];

    /// <summary>Where the step wants the balloon, and where it was last put to stay clear of the step's subjects.</summary>
    private Vector2 wantedGuide,
        placedGuide;

    public TutorialType TutorialType { get; set; }

    public TutorialBase? Owner { get; set; }

    /// <summary>Whether the guide leads here; the cover holds clicks back from the moment she does.</summary>
    public bool Started
    {
        get;
        protected set
        {
            field = value;
            if (ModalService.Valid)
                ModalService.Instance.WorkOutInput();
        }
    }

    /// <summary>The template of the guide's balloon, with a <see cref="GuideMessage"/> on its root.</summary>
    public SceneObject GuidePrefab { get; set; } = null!;

    /// <summary>The template of the focus frame, if the script uses one.</summary>
    public SceneObject? FocusPrefab { get; set; }

    /// <summary>The template of the hint that a click anywhere goes on.</summary>
    public SceneObject? PromptPrefab { get; set; }

    /// <summary>The full-screen image whose taps call <see cref="OnClick"/>, even while it is invisible.</summary>
    public Image ClickArea { get; set; } = null!;

    public GuideMessage Guide { get; private set; } = null!;

    public Signal ClickEvent { get; } = new();

    public bool ClickEnable
    {
        get => ClickArea.SceneObject.ActiveSelf;
        set => ClickArea.SetActive(value);
    }

    public abstract bool CanTutorialStart();

    public IEnumerator StartTutorial(UserTutorialProgressStruct progress)
    {
        if (Started)
            yield break;

        Started = true;
        // Her click area lies over the screen from the moment she leads, not only from her first words, which wait for
        // the screen to stand and her portrait to come: a click meanwhile, as one that follows the last words of the
        // segment before, would act on the screen behind her back. A step that hands the screen its own controls hides it.
        ClickEnable = true;
        updater.State = ToStep(progress.UserTutorialProgress);
        yield return OnStartTutorial();
    }

    public void FinishTutorial()
    {
        Started = false;
        OnFinishTutorial();
    }

    /// <summary>Moves on from the wanted step, so two calls in one frame move two steps.</summary>
    public void NextProgress(bool send = false, Action? onSetProgress = null) =>
        NextProgress((int)(object)updater.State, send, onSetProgress);

    public void NextProgress(int progress, bool send = false, Action? onSetProgress = null)
    {
        var steps = TutorialService.Instance.GetProgress(TutorialType)!.TutorialProgresses;
        var afterList = progress == TutorialHelper.GetLastProgress(TutorialType) ? progress : progress + 1;
        for (var i = 0; i < steps.Count; i++)
        {
            if (steps[i] == progress)
                SetProgress(i + 1 < steps.Count ? steps[i + 1] : afterList, send, onSetProgress);
        }
    }

    public void SetProgress(int progress, bool send = false, Action? onSetProgress = null)
    {
        updater.State = ToStep(progress);
        TutorialService.Instance.SetProgress(this, progress, send, onSetProgress);
    }

    public IEnumerator OnViewWillRemove()
    {
        if (Owner != null)
            yield return Owner.ViewWillRemoveObject(this);
    }

    public void OnClick() => ClickEvent.Invoke();

    public void SetColorBlack() => ClickArea.Color = ClickArea.Color.WithAlpha(DimmedAlpha);

    public void ResetColor() => ClickArea.Color = ClickArea.Color.WithAlpha(0);

    /// <summary>Makes a hidden focus frame beneath the object's other children.</summary>
    public SceneObject? CreateFocus()
    {
        if (FocusPrefab == null)
            return null;

        var frame = FocusPrefab.Clone(Transform);
        frame.Transform.Position = Vector3.Zero;
        frame.Transform.Rotation = Quaternion.Identity;
        frame.Transform.SetAsFirstSibling();
        frame.SetActive(false);
        return frame;
    }

    protected abstract void OnInitialize();

    protected abstract IEnumerator OnStartTutorial();

    protected abstract void OnFinishTutorial();

    protected override void OnCreated()
    {
        Guide = SceneObjectHelper.Instantiate(GuidePrefab, Transform).GetComponent<GuideMessage>()!;
        Guide.Transform.SetAsFirstSibling();
        focus = CreateFocus();
        if (PromptPrefab != null)
        {
            prompt = SceneObjectHelper.Instantiate(PromptPrefab, Transform);
            prompt.SetActive(false);
        }

        var actions = new StateUpdater<T>.Actions(
            () => CallHandler("OnCallBegin_"),
            () => CallHandler("OnCallUpdate_"),
            () => CallHandler("OnCallEnd_")
        );
        updater.StateUpdates = EnumHelper.GetValues<T>().ToDictionary(step => step, _ => actions);
        updater.OnChangeState = _ =>
        {
            if (CallHandler("OnCallCoroutine_") is IEnumerator routine)
                StartRoutine(routine);
        };

        Guide.Visible = false;
        ClickEnable = false;
        OnInitialize();
    }

    protected override void OnEnabled() => Layout.Settled += FollowFramed;

    protected override void OnDisabled() => Layout.Settled -= FollowFramed;

    protected override void OnFrame() => updater.Update();

    /// <summary>Once the step has moved its arrows and frames for this frame, the guide's balloon makes way for them.</summary>
    protected override void OnLateFrame() => KeepGuideClear();

    protected override void OnDestroyed() => Owner?.Deregister(this);

    private static T ToStep(int progress) => (T)Enum.ToObject(typeof(T), progress);

    private object? CallHandler(string prefix) =>
        GetType()
            .GetMethod(prefix + updater.CurrentState, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)
            ?.Invoke(this, null);
}
