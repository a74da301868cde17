namespace Vardok.Desktop;

/// <summary>The graphics card's copies of a mesh and of its shadow's shape, kept in step with the mesh.</summary>
internal sealed class GpuMesh(Mesh mesh) : IDisposable
{
    private GpuGeometry? body;
    private GpuGeometry? shadow;
    private int version;

    public GpuGeometry Body
    {
        get
        {
            DropIfStale();
            return body ??= GpuGeometry.Of(mesh);
        }
    }

    public GpuGeometry Shadow(bool isGround)
    {
        DropIfStale();
        return shadow ??= GpuGeometry.Of(ShadowShape.Of(mesh, isGround));
    }

    public void Dispose()
    {
        body?.Dispose();
        shadow?.Dispose();
        body = shadow = null;
    }

    private void DropIfStale()
    {
        if (version == mesh.Version)
            return;
        Dispose();
        version = mesh.Version;
    }
}
