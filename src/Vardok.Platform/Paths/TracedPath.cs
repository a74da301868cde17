namespace Vardok.Platform;

/// <summary>A way traced on a flood search: waypoints at height 0.</summary>
public sealed record TracedPath(Vector3 StartPoint, List<Vector3>? Waypoints);
