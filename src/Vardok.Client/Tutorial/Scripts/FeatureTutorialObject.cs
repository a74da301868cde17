namespace Vardok.Client;

/// <summary>The steps of a screen's own tutorial: guide texts and frames on its controls, each ended by one click.</summary>
public abstract class FeatureTutorialObject<T> : TutorialObject<T>
    where T : struct, Enum
{
    public override bool CanTutorialStart() => true;

    protected override void OnInitialize() { }

    protected override IEnumerator OnStartTutorial()
    {
        yield break;
    }

    protected override void OnFinishTutorial() { }

    /// <summary>The rectangle of a control of the screen, or none when it is no interface element.</summary>
    protected static RectTransform? RectOf(Component? control) =>
        control != null ? control.Transform as RectTransform : null;

    /// <summary>The last text, then the tutorial is saved as complete.</summary>
    protected IEnumerator Finish(string textId)
    {
        yield return WaitGuideMessage(textId);
        SetProgress(TutorialHelper.GetLastProgress(TutorialType), send: true);
    }

    protected IEnumerator Show(string textId, Component? framed)
    {
        yield return WaitGuideMessageAbout(RectOf(framed), textId);
        yield return WaitFocus(RectOf(framed));
        NextProgress();
    }

    protected IEnumerator Greet(string textId)
    {
        yield return WaitGuideMessageKeep(textId);
        NextProgress();
    }

    /// <summary>The tutorial is over; its object goes with it.</summary>
    protected IEnumerator Leave()
    {
        SceneObject.Destroy();
        yield break;
    }
}
