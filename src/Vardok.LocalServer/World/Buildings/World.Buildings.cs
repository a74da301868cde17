/*
 * Builds the building kinds from the content tables on first use and answers lookups by type,
 * level and id. ReadBuildingKinds reads the kinds with the values their levels share, then passes
 * each level row to AddLevel, which completes the record and appends it. A kind's list is indexed
 * by level number, with a building site derived from level 1 in slot 0, and the lookups depend on
 * that.
 */
namespace Vardok.LocalServer;

/// <summary>The buildings: a table of kinds, and for each family a table of levels that adds to it.</summary>
public sealed partial class World
{
    /// <summary>In the order in which the shop lists them.</summary>
    public IReadOnlyList<BuildingKind> BuildingKinds => field ??= ReadBuildingKinds();

    private Dictionary<BuildingTypeId, BuildingKind> KindsByType =>
        field ??= BuildingKinds.ToDictionary(kind => kind.BuildingTypeId);

    public BuildingKind Kind(BuildingTypeId type) => KindsByType[type];

    /// <summary>
    /// Throws for an unknown type or level, where FindBuilding returns null.
    /// </summary>
    public BuildingStruct Building(BuildingTypeId type, int level) => Kind(type).Levels[level].Master;

    /// <summary>A building's id is its type's number followed by two digits of level.</summary>
    public BuildingStruct? FindBuilding(int buildingId) =>
        KindsByType
            .GetValueOrDefault((BuildingTypeId)(buildingId / 100))
            ?.Levels.ElementAtOrDefault(buildingId % 100)
            ?.Master;

    private List<BuildingKind> ReadBuildingKinds()
    {
        var kinds = tables.Read(
            "building-kinds",
            row => (Kind: row.Fill(new BuildingKind()), Shared: row.Fill(new BuildingStruct()))
        );
        var byType = kinds.ToDictionary(entry => entry.Kind.BuildingTypeId);
        foreach (var name in tables.NamesIn("buildings"))
        {
            tables.Read(
                name,
                row =>
                {
                    // The row is filled over a copy of the shared record, so its own values must
                    // not reach the other levels of the kind.
                    var (kind, shared) = byType[row.Get<BuildingTypeId>(nameof(BuildingStruct.BuildingTypeId))];
                    return AddLevel(kind, row.Fill(CopyOf(shared)), row);
                }
            );
        }

        // The extra one is the site: a top level of 10 needs 11 entries. A type without a row
        // among the kinds throws at the lookup.
        foreach (var type in Enum.GetValues<BuildingTypeId>())
            ContentFault.Unless(
                byType[type].Kind.Levels.Count == byType[type].Kind.TopLevel + 1,
                $"{type} lacks some of its levels."
            );
        // Built only to throw when two kinds share a symbol, since BaseMap takes the first kind
        // that matches.
        _ = kinds.ToDictionary(entry => entry.Kind.Symbol);
        return [.. kinds.Select(entry => entry.Kind)];
    }

    private BuildingLevel AddLevel(BuildingKind kind, BuildingStruct master, TableRow row)
    {
        // A type numbered 12 at level 3 gets 1203, which FindBuilding splits again by 100.
        master.BuildingId = (int)kind.BuildingTypeId * 100 + master.Level;
        master.SizeX = master.SizeY = kind.Size;
        master.Model ??= "";
        master.AntiSkillRates =
            kind.RoleTypeId == BuildingRoleTypeId.AntiaircraftGun
                ? AntiSkillRates(row.Get<int>("BomberEffectRate"))
                : [];
        var cost = master.ConstructionNeedResource;
        // The total equals the largest amount only if the others are zero; a free level passes
        // too.
        ContentFault.Unless(
            cost.Total == Math.Max(cost.Oil, Math.Max(cost.Metal, cost.Gold)),
            "A level is paid for with one kind of resource."
        );
        // An empty list expects level 1; after that the site is counted as well, so two entries
        // expect level 2. Rows out of order fail.
        ContentFault.Unless(master.Level == Math.Max(1, kind.Levels.Count), "The levels must count up from 1.");

        var level = new BuildingLevel(
            master,
            row.Get<int>(nameof(BuildingLevel.NeedHeadquartersLevel)),
            kind.RoleTypeId == BuildingRoleTypeId.Headquarters ? row.Get<int>(nameof(BuildingLevel.NeedUserLevel)) : 0
        );
        // The site copies the first level, so this has to follow the assignments to master above.
        if (kind.Levels.Count == 0)
            kind.Levels.Add(level with { Master = SiteOf(master) });
        kind.Levels.Add(level);
        return level;
    }

    private List<BuildingAntiSkillStruct> AntiSkillRates(int remainingRate) =>
        [
            .. ActiveSkills
                .Where(levels => SkillHelper.GetType(levels.First().EffectType) == SkillEffectType.Bomber)
                .Select(levels => new BuildingAntiSkillStruct(levels.Key, remainingRate)),
        ];

    /// <summary>A building site is as sturdy as the first level, but holds nothing yet.</summary>
    private static BuildingStruct SiteOf(BuildingStruct first)
    {
        var site = CopyOf(first);
        // The first level's id ends in 01, so one less is the id of level 0.
        site.BuildingId--;
        site.Level = 0;
        site.ResourceMaxStorage = new ResourceStruct();
        site.GiftMaxStorage = site.VardokMaxStorage = site.CharacterCapacity = site.DefenseDeckSlotCount = 0;
        site.AssignCapacity = site.VardokProductionLine = 0;
        return site;
    }

    private static BuildingStruct CopyOf(BuildingStruct master) => master.As<BuildingStruct>();
}
