namespace Vardok.Client;

/// <summary>A store, which the map fills with its share of the owner's resources.</summary>
public sealed class StorageFacility : ResourcesFacility;
