/*
 * Takes a replayed skill position and leaves all state as it was.
 */
namespace Vardok.Client;

public sealed class SkillButton : CachedBehaviour
{
    public void ReplayExec(Vector3 position) { }
}
