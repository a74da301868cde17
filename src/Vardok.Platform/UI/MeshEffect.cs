namespace Vardok.Platform;

/// <summary>Changes the triangles of the graphic on its object each time they are built.</summary>
public abstract class MeshEffect : UiBehaviour
{
    protected internal abstract void ModifyMesh(UiMesh mesh);

    protected override void OnEnabled() => Repaint();

    protected override void OnDisabled() => Repaint();

    protected void Repaint<T>(ref T field, T value)
    {
        if (Change(ref field, value))
            Repaint();
    }

    private void Repaint() => GetComponent<Graphic>()?.Repaint();
}
