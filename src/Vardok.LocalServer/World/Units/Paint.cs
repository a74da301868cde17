namespace Vardok.LocalServer;

/// <summary>A paint that every tank can wear, and its price.</summary>
public sealed record Paint(PaintStruct Master, ResourceStruct Cost);
