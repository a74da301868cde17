/*
 * Maps a refill's shop type to a resource and a rate, which GetResourceAddAmount then turns into
 * units for one user.
 */
namespace Vardok.Structs.Helper;

/// <summary>What the shop's resource refills give.</summary>
public static class ShopHelper
{
    /// <summary>
    /// A shop type that is no refill yields oil at rate 0, which comes to an amount of 0.
    /// </summary>
    public static void GetResourceAddRate(ShopType shopType, out ResourceType resourceType, out float rate) =>
        (resourceType, rate) = shopType switch
        {
            ShopType.OilRecoveryRate10 => (ResourceType.Oil, 0.1f),
            ShopType.OilRecoveryRate50 => (ResourceType.Oil, 0.5f),
            ShopType.OilRecoveryFull => (ResourceType.Oil, 1f),
            ShopType.MetalRecoveryRate10 => (ResourceType.Metal, 0.1f),
            ShopType.MetalRecoveryRate50 => (ResourceType.Metal, 0.5f),
            ShopType.MetalRecoveryFull => (ResourceType.Metal, 1f),
            ShopType.GoldRecoveryRate10 => (ResourceType.Gold, 0.1f),
            ShopType.GoldRecoveryRate50 => (ResourceType.Gold, 0.5f),
            ShopType.GoldRecoveryFull => (ResourceType.Gold, 1f),
            _ => (ResourceType.Oil, 0f),
        };

    /// <summary>A share of the storage capacity; a whole one fills the storage up.</summary>
    public static int GetResourceAddAmount(UserStruct user, ResourceType resourceType, float rate)
    {
        // A partial rate is taken of the capacity, not of the free room: with 900 of 1000 held,
        // 0.5 gives 500, while 1 gives the missing 100.
        var capacity = user.ResourceMax[resourceType];
        return rate >= 1 ? capacity - user.Resource[resourceType] : (int)(capacity * rate);
    }
}
