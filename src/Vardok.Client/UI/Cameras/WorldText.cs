namespace Vardok.Client;

/// <summary>
/// Keeps a label over a moving object, and removes it when that object is gone. It is placed by a
/// <see cref="Billboard"/>, so it keeps clear of the display as every label over the map does.
/// </summary>
public sealed class WorldText : CachedBehaviour
{
    private Billboard? billboard;

    private Billboard Placement => billboard ??= GetComponent<Billboard>() ?? SceneObject.AddComponent<Billboard>();

    public Transform? Follow
    {
        get => Placement.CardinalTransform;
        set => Placement.CardinalTransform = value;
    }

    public Vector3 Offset
    {
        get => Placement.Offset;
        set => Placement.Offset = value;
    }

    protected override void OnFrame()
    {
        if (Follow == null)
            SceneObject.Destroy();
    }
}
