namespace Vardok.Client;

/// <summary>Marks the controller of the first-run tutorial among the tutorial service's children.</summary>
public sealed class StartTutorial : CachedBehaviour
{
    public StartTutorialDataStruct TutorialData { get; } = new();
}
