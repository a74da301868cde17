namespace Vardok.Client;

/// <summary>Puts a small icon at the left end of a gauge that floats over a building.</summary>
public class BalloonSideIcon : CachedBehaviour
{
    [field: Shared]
    public SceneObject? IconPrefab { get; set; }

    public SceneObject? CreateWorldIcon(Transform parent, float gaugeWidth)
    {
        if (IconPrefab == null)
            return null;
        var icon = SceneObjectHelper.Instantiate(IconPrefab, parent);
        icon.Transform.LocalPosition = new Vector3(-gaugeWidth * 0.5f, 0, 0);
        return icon;
    }
}
