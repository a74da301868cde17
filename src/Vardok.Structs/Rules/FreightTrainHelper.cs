namespace Vardok.Structs.Helper;

/// <summary>What the freight train gains from a track that reaches the tunnel.</summary>
public static class FreightTrainHelper
{
    public static ResourceStruct GetTunnelConnectedBoost(
        ResourceStruct FreightTrainCharacterBoostResource,
        bool connected
    )
    {
        var load = FreightTrainCharacterBoostResource;
        return connected ? new ResourceStruct(Boost(load.Oil), Boost(load.Metal), Boost(load.Gold)) : load;

        static int Boost(int amount) => (int)(amount * SharedConfig.FreightTrainConnectionBoost);
    }
}
