namespace Vardok.Client;

/// <summary>Keeps its object active only in the listed editions.</summary>
public sealed class PlatformActivator : CachedBehaviour
{
    public PlatformType[]? Actives { get; set; }

    protected override void OnCreated() =>
        SceneObject.SetActive(Actives is not null && Actives.Contains(PlatformHelper.PlatformType));
}
