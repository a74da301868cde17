/*
 * Starts a random route through its RailwayBehaviour whenever a frame update finds that idle, and
 * lets the same behaviour decide which cells the train may stand on.
 */
namespace Vardok.Client;

/// <summary>The freight train, which wanders from rail to rail.</summary>
public sealed class FreightTrainFacility : ResourcesFacility, IFrameUpdate
{
    public RailwayBehaviour RailwayBehaviour => field ??= GetComponent<RailwayBehaviour>()!;

    public override int Order => 10;

    public override bool IsCanFixed(CellPosition cell) => RailwayBehaviour.IsCanFixed(cell);

    public void FrameUpdate()
    {
        if (RailwayBehaviour.IsIdle)
            RailwayBehaviour.RandomRoute();
    }
}
