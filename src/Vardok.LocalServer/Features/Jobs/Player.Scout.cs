namespace Vardok.LocalServer;

public sealed partial class Player
{
    /// <summary>From this Unix second on, the next scouting costs nothing; 0 for a player who has never scouted.</summary>
    [Unlisted]
    public long NextFreeScoutAt { get; set; }

    public ScoutCharacterList OfficerLineUp(Draw draw) =>
        new()
        {
            GachaId = draw.GachaId,
            ListData = OfficerCandidates(draw)
                .ConvertAll(officer => new ScoutCharacterStruct
                {
                    CharacterId = officer.CharacterId,
                    Name = officer.Name,
                    Rare = officer.Rare,
                    CountryId = officer.CountryId,
                    TypeId = officer.TypeId,
                }),
        };
}
