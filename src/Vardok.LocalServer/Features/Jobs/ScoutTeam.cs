namespace Vardok.LocalServer;

/// <summary>The officers seated in the headquarters, who put in a word for recruits from their own homelands.</summary>
internal sealed class ScoutTeam(Player player, OwnedBuilding office)
{
    /// <summary>What each seated officer adds to the chance of a recruit of their nation.</summary>
    private const double CompatriotFavour = 0.5;

    private readonly List<CountryId> homelands = player
        .CrewOf(office)
        .ConvertAll(officer => player.MasterOf(officer).CountryId);

    /// <summary>The id of the line that tells whom the office is likely to find.</summary>
    public string Report =>
        player.BoostEndOf(ItemId.BoostScout) > 0
            ? "ScoutReport004"
            : homelands.Distinct().Count() switch
            {
                0 => "ScoutReport001",
                1 => "ScoutReport002",
                _ => "ScoutReport003",
            };

    public double Favour(CharacterStruct candidate) =>
        1 + CompatriotFavour * homelands.Count(homeland => homeland == candidate.CountryId);
}
