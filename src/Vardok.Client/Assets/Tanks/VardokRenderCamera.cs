namespace Vardok.Client;

/// <summary>Stands one tank in front of a camera that renders it for a screen, framed to suit the tank's size.</summary>
public sealed class VardokRenderCamera : CachedBehaviour
{
    private Camera renderCamera = null!;
    private Transform placeholder = null!;
    private PlaceholderSetting[] placeholderSettings = [];

    public Camera RenderCamera => renderCamera;

    /// <summary>Where the tank stands.</summary>
    public Transform Placeholder => placeholder;

    /// <summary>Wires the component; the settings should include one for radius 0.</summary>
    public VardokRenderCamera Wire(Camera camera, Transform modelParent, params PlaceholderSetting[] settings)
    {
        (renderCamera, placeholder, placeholderSettings) = (camera, modelParent, settings);
        return this;
    }

    public Routine Set(UserVardokStruct userVardok, Action<ModelObject>? onDone = null) =>
        StartRoutine(
            VardokHelper.CreateVardokModel(
                userVardok,
                QualityType.High,
                placeholder,
                model =>
                {
                    LayerHelper.SetLayerChild(model.CachedTransform, placeholder.SceneObject.Layer);
                    if (model.CachedTransform.GetComponent<SphereCollider>() is { } extent)
                        ApplyPlaceholderSetting(extent.Radius);
                    onDone?.Invoke(model);
                }
            )
        );

    /// <summary>Uses the framing of the largest threshold that the radius reaches, if it reaches any.</summary>
    public void ApplyPlaceholderSetting(float targetRadius)
    {
        var framing = placeholderSettings
            .Where(setting => setting.TargetRadius <= targetRadius)
            .MaxBy(setting => setting.TargetRadius);
        if (framing is null)
            return;
        placeholder.LocalPosition = framing.Position;
        placeholder.LocalEulerAngles = framing.Rotation;
    }

    /// <summary>Where models from a given radius up stand, and how they are turned, in degrees.</summary>
    public sealed record PlaceholderSetting(float TargetRadius, Vector3 Position, Vector3 Rotation);
}
