namespace Vardok.Client;

/// <summary>Keeps an element of the world canvas over a map object, turned to the camera.</summary>
public sealed class Billboard : CachedBehaviour
{
    /// <summary>The eye's axis that the element's depth runs along.</summary>
    public Vector3 Axis = Vector3.Forward;

    private Vector3 offset;
    private Transform? cardinalTransform;

    /// <summary>From the followed transform, in world units.</summary>
    public Vector3 Offset
    {
        get => offset;
        set
        {
            offset = value;
            UpdateBillboard();
        }
    }

    /// <summary>What is followed; without one the element stays where it is.</summary>
    public Transform? CardinalTransform
    {
        get => cardinalTransform;
        set
        {
            cardinalTransform = value;
            UpdateBillboard();
        }
    }

    public void UpdateBillboard()
    {
        if (cardinalTransform != null)
            Transform.Position = cardinalTransform.Position + offset;
        if (SceneObject.Scene is not null && CameraService.Valid)
            CameraService.Instance.Billboard(Transform, Axis);
    }

    protected override void OnEnabled() => UpdateBillboard();

    // Late, so that it does not trail a unit or a camera that moved in the same frame.
    protected override void OnLateFrame() => UpdateBillboard();
}
