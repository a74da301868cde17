namespace Vardok.Client;

/// <summary>Grows an icon over the map as the camera rises, so that it stays readable.</summary>
public sealed class IconScaler : CachedBehaviour
{
    public float MinDist { get; set; } = 6;

    public float MaxDist { get; set; } = 10;

    /// <summary>The growth for each unit of height above <see cref="MinDist"/>.</summary>
    public float Scale { get; set; } = 0.5f;

    protected override void OnFrame()
    {
        var height = Maths.Clamp(CameraService.Instance.CameraTransform.Position.Y, MinDist, MaxDist);
        Transform.LocalScale = new Vector3((height - MinDist) * Scale + 1);
    }
}
