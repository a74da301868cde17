namespace Vardok.Client;

/// <summary>The base of the game's own components.</summary>
public class CachedBehaviour : Script
{
    [NotCloned]
    private Transform? cachedTransform;

    public virtual Transform CachedTransform => cachedTransform == null ? cachedTransform = Transform : cachedTransform;
}
