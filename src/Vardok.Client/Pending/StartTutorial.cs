/*
 * Holds one tutorial record, created with the component and never replaced.
 */
namespace Vardok.Client;

public sealed class StartTutorial : CachedBehaviour
{
    public StartTutorialDataStruct TutorialData { get; } = new();
}
