namespace Vardok.Desktop;

/// <summary>The graphics card's copies of a mesh and of its shadow's shape, kept in step with the mesh.</summary>
sealed class GpuMesh(Mesh mesh) : IDisposable
{
    GpuGeometry? body;
    GpuGeometry? shadow;
    int version;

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

    void DropIfStale()
    {
        if (version == mesh.Version)
            return;
        Dispose();
        version = mesh.Version;
    }
}
