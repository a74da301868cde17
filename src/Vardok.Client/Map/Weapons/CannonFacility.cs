namespace Vardok.Client;

/// <summary>A field gun, whose shells burst among the tanks that it has a clear line to.</summary>
public sealed class CannonFacility : GunFacility;
