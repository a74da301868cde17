namespace Vardok.Client;

/// <summary>A facility that serves the tank force.</summary>
public abstract class MilitaryFacility : Facility;
