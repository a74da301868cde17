namespace Vardok.Client;

/// <summary>Keeps a label over a moving object, and removes it when that object is gone.</summary>
public sealed class WorldText : CachedBehaviour
{
    public Transform? Follow { get; set; }

    public Vector3 Offset { get; set; }

    protected override void OnFrame()
    {
        if (Follow == null)
        {
            SceneObject.Destroy();
            return;
        }

        CachedTransform.Position = Follow.Position + Offset;
        CameraService.Instance.Billboard(CachedTransform);
    }
}
