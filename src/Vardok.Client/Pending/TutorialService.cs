/*
 * Reports the tutorial as loaded and not running, at any time.
 */
namespace Vardok.Client;

public sealed class TutorialService : SingletonComponent<TutorialService>
{
    public bool IsLoadedTutorial => true;

    public bool IsTutorial => false;
}
