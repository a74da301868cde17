namespace Vardok.Client;

/// <summary>Starts a step script before the screen it was added to loads, and then removes itself.</summary>
public sealed class TutorialSetupper : CachedBehaviour, IViewDidLoadBeforeHandler, IViewDidLoadAfterHandler
{
    private ITutorialObject? tutorialObject;
    private UserTutorialProgressStruct progress = null!;

    public void Setup(ITutorialObject? tutorialObject, UserTutorialProgressStruct progress)
    {
        this.tutorialObject = tutorialObject;
        this.progress = progress;
    }

    public IEnumerator OnViewDidLoadBefore(ViewLoadEvent viewLoadEvent)
    {
        if (Exists(tutorialObject))
            yield return tutorialObject.StartTutorial(progress);
    }

    public IEnumerator OnViewDidLoadAfter(ViewLoadEvent viewLoadEvent)
    {
        Destroy();
        yield break;
    }
}
