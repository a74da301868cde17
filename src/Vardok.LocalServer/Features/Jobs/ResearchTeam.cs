namespace Vardok.LocalServer;

/// <summary>The officers in a laboratory, who set the price, the duration and the odds of its research.</summary>
internal sealed class ResearchTeam(Player player, OwnedBuilding laboratory)
{
    /// <summary>What an officer adds to the chance of the tanks of their own nation, and of their own class, in percent.</summary>
    private const int AffinityPercent = 150;

    /// <summary>What each of an officer's stars adds to a tank's chance, for each tier above the first, in percent.</summary>
    private const int TierPercentPerStar = 4;
    private const int BoostedTierPercent = 60;
    private const int SecondsPerOfficer = 240;
    private const int SecondsPerStar = 120;
    private static readonly ResourceStruct CostPerStar = new(oil: 60, metal: 60, gold: 100);

    public List<BlueprintCharacterStruct> Members { get; } =
        player.CrewOf(laboratory).ConvertAll(officer => Member(player.Record(officer)));

    public ResourceStruct Cost =>
        LaboratoryHelper.GetNeedResource(
            Members.Aggregate(
                new ResourceStruct(),
                (sum, member) => ResourceHelper.Add(sum, member.NeedResource, null)
            ),
            player.MasterOf(laboratory).ResearchCostRate
        );

    public long Seconds =>
        player.ResearchesCompleted == 0
            ? SharedConfig.FirstLaboratryNeedSecond
            : (long)Members.Sum(member => member.Period) * player.MasterOf(laboratory).ResearchTimeRate / 10000;

    /// <summary>The id of the line that tells what this team is likely to come up with.</summary>
    public string Report =>
        (
            Members.DistinctBy(member => member.CountryId).Count(),
            Members.DistinctBy(member => member.TypeId).Count()
        ) switch
        {
            (0, _) => "ResearchReport001",
            (1, 1) => "ResearchReport002",
            (1, _) => "ResearchReport003",
            (_, 1) => "ResearchReport004",
            _ => "ResearchReport005",
        };

    public double Favour(VardokStruct tank, bool isBoosted)
    {
        var affinity = Members.Sum(member =>
            (member.CountryId == tank.CountryId ? member.CountryWeightRate : 0)
            + (member.TypeId == tank.TypeId ? member.TypeWeightRate : 0)
        );
        var perTier = Members.Sum(member => member.RankWeightRate) + (isBoosted ? BoostedTierPercent : 0);
        return (1 + affinity / 100.0) * (1 + perTier * (tank.Tier - 1) / 100.0);
    }

    private static BlueprintCharacterStruct Member(UserCharacterStruct officer) =>
        new(officer.UserCharacterId)
        {
            Level = officer.Level,
            Rare = (CharacterRare)officer.Rare,
            CountryId = officer.CountryId,
            CountryWeightRate = AffinityPercent,
            TypeId = officer.TypeId,
            TypeWeightRate = AffinityPercent,
            RankWeightRate = TierPercentPerStar * officer.Rare,
            NeedResource = ResourceHelper.Multi(CostPerStar, officer.Rare),
            Period = SecondsPerOfficer + SecondsPerStar * officer.Rare,
        };
}
