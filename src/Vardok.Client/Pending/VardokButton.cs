/*
 * Takes a replayed button position and leaves all state as it was.
 */
namespace Vardok.Client;

public sealed class VardokButton : CachedBehaviour
{
    public void ReplayExec(Vector3 position) { }
}
