namespace Vardok.LocalServer;

/// <summary>A type of tank that a player holds, and the stock of its units.</summary>
public sealed partial class OwnedTank
{
    public long Id { get; init; }
    public int VardokId { get; init; }
    public int Unit { get; set; }
    public int PaintId { get; set; }
    public HashSet<int> OwnedPaintIds { get; } = [];

    /// <summary>Held paints that the player has not looked at yet.</summary>
    public HashSet<int> NewPaintIds { get; } = [];
    public bool IsNew { get; set; }
}
