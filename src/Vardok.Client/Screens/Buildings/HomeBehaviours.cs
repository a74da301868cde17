/*
 * Maps a building role to the components its template receives. Trade fields get nothing, and
 * forests and obstacles can only be removed. The other roles first get the receiver and the
 * upgrade behaviour, then whatever the switch adds; a role without a case keeps just those two.
 * Some behaviours fetch a companion from the same object, so such pairs must stay together here.
 */
using Role = Vardok.Structs.Config.BuildingRoleTypeId;

namespace Vardok.Client;

/// <summary>The table of which behaviours the buildings of the player's own base carry.</summary>
internal static class HomeBehaviours
{
    /// <summary>Adds the role's behaviours to a template that has its building component already.</summary>
    /// <remarks>Their order is the order in which they are set up and fill the menu: a later one may overrule the upgrade.</remarks>
    public static void AddTo(SceneObject template, Role role)
    {
        if (role is Role.TradeField)
            return;
        if (role is Role.Forest or Role.Obstacle)
        {
            template.AddComponent<RemoveBehaviour>();
            return;
        }

        template.AddComponent<WebAPIReceiver>();
        template.AddComponent<BuildingUpgradeBehaviour>();
        switch (role)
        {
            case Role.Headquarters:
                template.AddComponent<HeadquartersBehaviour>();
                break;
            // Resource and gift production share the same pair, so both can be boosted.
            case Role.ResourceProduction or Role.GiftProduction:
                template.AddComponent<BuildingProductionBehaviour>();
                template.AddComponent<BuildingBoostBehaviour>();
                break;
            case Role.ResourceStorage:
                template.AddComponent<StorageBehaviour>();
                break;
            // The same StorageBehaviour serves both storage roles: it compares gifts instead of a
            // resource when the building's data names no resource kind.
            case Role.GiftStorage:
                template.AddComponent<StorageBehaviour>();
                template.AddComponent<DormitoryBehaviour>();
                break;
            case Role.FreightTrain:
                template.AddComponent<FreightTrainBehaviour>();
                break;
            case Role.Wall:
                template.AddComponent<WallBehaviour>();
                break;
            case Role.GuardTower
            or Role.Cannon
            or Role.AntitankGun
            or Role.RailwayGun
            or Role.Mine
            or Role.AntiaircraftGun:
                template.AddComponent<DefenseObjectBehaviour>();
                break;
            // ExpirationBehaviour offers the removal in the menu but leaves the work to
            // ExpireDateBehaviour. Without the latter, confirming would do nothing and the
            // building would not be taken off when its time is up.
            case Role.Tochka:
                template.AddComponent<DefenseObjectBehaviour>();
                template.AddComponent<ExpirationBehaviour>();
                template.AddComponent<ExpireDateBehaviour>();
                break;
            case Role.Factory:
                // FactoryBehaviour fetches this component when it shows an order and does not
                // check for null, so the factory needs it together with its icon template.
                template.AddComponent<BalloonSideVardokIcon>().IconPrefab = Bundled.Template(
                    BuildingEffects.TankSideIconPath
                );
                template.AddComponent<FactoryBehaviour>();
                // The boost is a behaviour of its own, while the factory's countdown adapts its
                // pace to it.
                template.AddComponent<BuildingBoostBehaviour>();
                break;
            case Role.Hangar:
                template.AddComponent<HangarBehaviour>();
                break;
            case Role.Laboratory:
                // LaboratoryBehaviour fetches this component as soon as a research is running and
                // relies on its being there.
                template.AddComponent<BalloonSideIcon>().IconPrefab = Bundled.Template(
                    BuildingEffects.BlueprintSideIconPath
                );
                template.AddComponent<LaboratoryBehaviour>();
                break;
            case Role.Communication:
                template.AddComponent<CommunicationBehaviour>();
                break;
            case Role.DefenseBase:
                template.AddComponent<DefenseBaseBehaviour>();
                break;
        }
    }
}
