namespace Vardok.Client;

/// <summary>Recolours its object's image through a colour matrix, for as long as the component lives.</summary>
public class ImageColorMatrix : CachedBehaviour
{
    private Matrix4x4 matrix = Matrix4x4.Identity;

    public Image Image => field ??= GetComponent<Image>()!;

    /// <summary>Rows are the outputs red, green, blue and alpha.</summary>
    public Matrix4x4 Matrix
    {
        get => matrix;
        set => Image.ColorMatrix = matrix = value;
    }

    public virtual void Setup() => Cleanup();

    public virtual void Cleanup() => Image.ColorMatrix = null;

    protected override void OnCreated()
    {
        base.OnCreated();
        Setup();
    }

    protected override void OnDestroyed() => Cleanup();
}
