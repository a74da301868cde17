namespace Vardok.LocalServer;

/// <summary>A player's side of alliances: the wait after leaving one, and the alliances asked to join.</summary>
public sealed partial class Player
{
    /// <summary>Before this time the player may not join an alliance again.</summary>
    [Unlisted]
    public long AllianceEntryPossibleDate { get; set; }

    [Unlisted]
    public List<long> AppliedAllianceIds { get; } = [];

    /// <summary>The stars that the player's attacks have won for the present alliance, part of its own.</summary>
    [Unlisted]
    public int AllianceStars { get; set; }

    public bool CanJoin(Alliance alliance) =>
        AllianceId == 0
        && AllianceRules.WaitAfterLeavingIsOver(AllianceEntryPossibleDate, Now)
        && AllianceRules.MeetsJoinLevel(Level, alliance.LevelConditionsId);

    /// <summary>Whether the player has a communication building that counts for alliances and support.</summary>
    public bool HasStandingCommunication =>
        Buildings.Exists(building =>
            building.Type == BuildingTypeId.Communication
            && AllianceRules.CommunicationStands(building.Level, building.Status)
        );

    /// <summary>Alliance buildings stand only while the player belongs to one.</summary>
    public void TakeDownAllianceBuildings() => Buildings.RemoveAll(building => MasterOf(building).IsAllianceBuilding);

    public AllianceUserStruct AllianceUserRecord()
    {
        var (position, rank) = Standing();
        return new AllianceUserStruct
        {
            UserId = UserId,
            AllianceId = AllianceId,
            Nickname = Nickname,
            HeadquartersLevel = Headquarters.Level,
            Level = Level,
            Medal = Medal,
            Star = AllianceStars,
            Ranking = position,
            Rank = rank,
            LastLoginDate = SeenDate,
            LeaderVardok = Record(Tank(Leader.TankId)),
            LeaderCharacter = Record(Officer(Leader.OfficerId)),
        };
    }
}
