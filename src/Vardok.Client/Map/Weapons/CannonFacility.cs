namespace Vardok.Client;

/// <summary>A gun that lobs its shells over walls.</summary>
public sealed class CannonFacility : GunFacility;
