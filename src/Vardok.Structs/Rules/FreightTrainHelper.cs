namespace Vardok.Structs.Helper;

/// <summary>What the freight train gains from a track that reaches the tunnel.</summary>
public static class FreightTrainHelper
{
    public static ResourceStruct GetTunnelConnectedBoost(
#pragma warning disable IDE1006 // The game's records spell it so.
        ResourceStruct FreightTrainCharacterBoostResource,
#pragma warning restore IDE1006
        bool connected
    )
    {
        var load = FreightTrainCharacterBoostResource;
        return connected ? Boosted(load, new ResourceStruct()) : load;
    }

    /// <summary>Writes the load with the tunnel's boost into <paramref name="into"/>, for a caller that polls it.</summary>
    public static ResourceStruct Boosted(ResourceStruct load, ResourceStruct into)
    {
        (into.Oil, into.Metal, into.Gold) = (Boost(load.Oil), Boost(load.Metal), Boost(load.Gold));
        return into;

        static int Boost(int amount) => (int)(amount * SharedConfig.FreightTrainConnectionBoost);
    }
}
