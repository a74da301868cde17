namespace Vardok.Client;

/// <summary>The controller of a tutorial that explains one screen on its first visit, and again from its help button.</summary>
public abstract class FeatureTutorial : TutorialBase
{
    public override bool CanTutorialStart() => true;

    protected override IEnumerator OnSetup()
    {
        yield break;
    }

    protected override void OnTerminate() { }

    /// <summary>A controller's template path, which the tutorial service loads by the tutorial's name.</summary>
    protected const string Templates = "Tutorial/Controllers/";
}
