/*
 * Decides from a building's role type alone whether it is an obstacle.
 */
namespace Vardok.Client;

public static class MapHelper
{
    /// <summary>
    /// The comparison is numeric and exclusive: role 90 does not match it but 91 does, while
    /// TradeField counts whatever its number.
    /// </summary>
    public static bool IsObstacle(BuildingStruct building) =>
        building.RoleTypeId is > (BuildingRoleTypeId)90 or BuildingRoleTypeId.TradeField;
}
