namespace Vardok.LocalServer;

/// <summary>One type of building with all its levels.</summary>
public sealed class BuildingKind
{
    public BuildingTypeId BuildingTypeId { get; init; }
    public BuildingRoleTypeId RoleTypeId { get; init; }

    /// <summary>The edge of its square footprint, in cells.</summary>
    public int Size { get; init; }
    public int TopLevel { get; init; }

    /// <summary>The letter that stands for it on a map.</summary>
    public char Symbol { get; init; }

    /// <summary>The shop tab that sells it; <see cref="BuildingCategory.Other"/> when it cannot be built.</summary>
    public BuildingCategory Category { get; init; }

    /// <summary>How many a player may have at each headquarters level, from 1.</summary>
    public int[] Counts { get; init; } = [];

    /// <summary>By level; level 0 is the building site.</summary>
    public List<BuildingLevel> Levels { get; } = [];

    /// <summary>Part of the landscape: it cannot be moved and may stand in the margin.</summary>
    public bool IsScenery =>
        RoleTypeId is BuildingRoleTypeId.Forest or BuildingRoleTypeId.Obstacle or BuildingRoleTypeId.TradeField;

    /// <summary>An attacker loots only these; what the headquarters holds is out of reach.</summary>
    public bool HoldsLoot => RoleTypeId is BuildingRoleTypeId.ResourceStorage or BuildingRoleTypeId.GiftStorage;

    /// <summary>A battle spills what only these have made and not yet delivered: the freight train's load rides out
    /// of reach.</summary>
    public bool SpillsProduce =>
        RoleTypeId is BuildingRoleTypeId.ResourceProduction or BuildingRoleTypeId.GiftProduction;

    public bool RunsOnRails => RoleTypeId is BuildingRoleTypeId.FreightTrain or BuildingRoleTypeId.RailwayGun;

    public int CountAt(int headquartersLevel) => Counts.ElementAtOrDefault(headquartersLevel - 1);

    /// <summary>The highest level that a headquarters level allows, and at least the first.</summary>
    public int TopLevelAt(int headquartersLevel) =>
        BuildingTypeId == BuildingTypeId.Headquarters
            ? headquartersLevel
            : Math.Max(1, Levels.FindLastIndex(level => level.NeedHeadquartersLevel <= headquartersLevel));

    /// <summary>The lowest level that satisfies a condition, or 0 when none does.</summary>
    public int FirstLevelWith(Func<BuildingStruct, bool> condition) =>
        Levels.Skip(1).FirstOrDefault(level => condition(level.Master))?.Master.Level ?? 0;
}
