namespace Vardok.LocalServer;

/// <summary>One thing that stands on a player's base.</summary>
public sealed partial class OwnedBuilding
{
    public long Id { get; init; }
    public BuildingTypeId Type { get; init; }

    /// <summary>0 until it has first been built; an upgrade raises it only on completion.</summary>
    public int Level { get; set; }
    public int X { get; set; }
    public int Y { get; set; }
    public int Angle { get; set; }
    public BuildingStatus Status { get; set; }
    public long StartAt { get; set; }

    /// <summary>When the running job or boost ends; 0 when there is none.</summary>
    public long CompleteAt { get; set; }

    /// <summary>The time from which its production counts.</summary>
    public long CollectedAt { get; set; }

    /// <summary>When an alliance building goes; 0 for any other.</summary>
    public long ExpireDate { get; set; }

    public bool OccupiesEngineer => Status is BuildingStatus.Create or BuildingStatus.Upgrade or BuildingStatus.Remove;

    /// <summary>The end of the boost that its production counts with, or 0.</summary>
    public long BoostEnd => Status == BuildingStatus.Boost ? CompleteAt : 0;
}
