namespace Vardok.Client;

/// <summary>The laboratory, where tanks are researched.</summary>
public sealed class LaboratoryFacility : MilitaryFacility;
