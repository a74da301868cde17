namespace Vardok.Client;

/// <summary>The camera controls of the stage map viewer: those of every map, and nothing more.</summary>
public sealed partial class MapEditUI : MapUI { }
