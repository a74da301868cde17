namespace Vardok.LocalServer;

/// <summary>A tank and its commander in an attack deck, by their owned ids; 0 for none.</summary>
public sealed class DeckSlot
{
    public long TankId { get; set; }
    public long OfficerId { get; set; }
}
