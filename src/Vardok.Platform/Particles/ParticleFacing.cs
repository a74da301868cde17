namespace Vardok.Platform;

/// <summary>Which way a particle's picture is turned.</summary>
public enum ParticleFacing
{
    Viewer,

    /// <summary>Lying flat, as a shock wave or a scorch mark does.</summary>
    Ground,

    /// <summary>Towards the viewer, with its length along its flight.</summary>
    Flight,
}
