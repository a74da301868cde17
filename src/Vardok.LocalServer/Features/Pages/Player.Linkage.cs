namespace Vardok.LocalServer;

public sealed partial class Player
{
    /// <summary>The code last issued for this player; 0 when there has been none.</summary>
    [Unlisted]
    public int LinkageCodeId { get; set; }
}
