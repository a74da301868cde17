namespace Vardok.Client;

/// <summary>Scenery that the player can have cleared away.</summary>
public class RemovalObject : Building;
