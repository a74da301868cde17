namespace Vardok.Client;

/// <summary>A gun that fires straight at single tanks.</summary>
public sealed class AntitankGunFacility : GunFacility;
