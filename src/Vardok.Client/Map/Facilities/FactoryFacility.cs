namespace Vardok.Client;

/// <summary>The factory, where tanks are produced.</summary>
public sealed class FactoryFacility : MilitaryFacility;
