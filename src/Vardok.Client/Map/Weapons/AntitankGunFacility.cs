namespace Vardok.Client;

/// <summary>A slow, hard-hitting gun for single tanks.</summary>
public sealed class AntitankGunFacility : GunFacility;
