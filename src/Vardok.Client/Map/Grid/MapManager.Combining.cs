/*
 * Merges the meshes of buildings that stand still and keeps the merged result in step with them.
 * One test, IgnoreCombine, decides for CombineAll and for the overloads that take a building,
 * while those that take renderers act unconditionally. Nothing passes that test until
 * IsBuildingsCreated is set, so construction sets it just before its call to CombineAll.
 */
namespace Vardok.Client;

public sealed partial class MapManager
{
    /// <summary>The kinds that are always in motion.</summary>
    private static readonly BuildingTypeId[] ignoreCombineList =
    [
        BuildingTypeId.Communication,
        BuildingTypeId.RailwayGun,
        BuildingTypeId.FreightTrain,
        BuildingTypeId.MetalProduction,
        BuildingTypeId.GoldProduction,
        BuildingTypeId.OilProduction,
        BuildingTypeId.DefenseBase,
        BuildingTypeId.Headquarters,
    ];

    [field: NotCloned]
    public MeshCombineder MeshCombineder => field ??= SceneObject.AddComponent<MeshCombineder>();

    public bool IgnoreCombine(Building building) =>
        !IsBuildingsCreated
        || ignoreCombineList.Contains(building.Data.BuildingTypeId)
        || BattleManager.Valid && building is IAttackObject;

    public void CombineAll() =>
        Combine([
            .. BuildingList.Where(building => !IgnoreCombine(building)).SelectMany(building => building.MeshRenderers),
        ]);

    public void Combine(Building building)
    {
        if (!IgnoreCombine(building))
            Combine(building.MeshRenderers);
    }

    public void Combine(MeshRenderer[] renderers) => MeshCombineder.Combine(renderers);

    /// <summary>Shows the building by its own objects again, also one that was merged before a battle began.</summary>
    public void Separate(Building building) => Separate(building.MeshRenderers);

    public void Separate(MeshRenderer[] renderers) => MeshCombineder.Separate(renderers);

    /// <summary>Redraws a merged building whose parts have moved.</summary>
    public void UpdateCombine(Building building)
    {
        // Stock facilities also get here as their models load; the call is then dropped, and
        // CombineAll merges them later as they stand.
        if (!IgnoreCombine(building))
            MeshCombineder.UpdateCombine(building.MeshRenderers);
    }

    public void UpdateCombineAll() => MeshCombineder.UpdateCombineAll();
}
