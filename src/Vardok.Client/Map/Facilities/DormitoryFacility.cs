namespace Vardok.Client;

/// <summary>The officers' quarters, which the map fills with their share of the owner's gifts.</summary>
public sealed class DormitoryFacility : EntertainmentFacility;
