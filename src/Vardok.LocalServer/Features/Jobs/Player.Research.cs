namespace Vardok.LocalServer;

public sealed partial class Player
{
    [Unlisted]
    public int ResearchesCompleted { get; set; }

    /// <summary>An officer cannot leave the laboratory before the result has been collected.</summary>
    public bool IsResearching(Seat seat) => Building(seat.BuildingId).Research is not null;
}
