namespace Vardok.Client;

/// <summary>The radio station, which keeps in touch with the alliance.</summary>
public sealed class CommunicationFacility : MilitaryFacility;
