namespace Vardok.LocalServer;

/// <summary>A mission of a chain as the tables describe it: a count of one deed, with an item and experience for reward.</summary>
public sealed record ChainMission(MissionStruct Master, MissionDeed Deed, int RewardItemId)
{
    /// <summary>Daily and weekly missions count afresh in each period; the others count the player's whole life.</summary>
    public bool IsPeriodic => Master.MissionCategory is MissionCategory.Daily or MissionCategory.Weekly;
}

/// <summary>How often the player has done one deed: in all, on the current day and in the current week.</summary>
public sealed class DeedTally
{
    public int Total { get; set; }
    public long Day { get; set; }
    public int OnDay { get; set; }
    public long Week { get; set; }
    public int InWeek { get; set; }
}
