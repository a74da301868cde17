namespace Vardok.Client;

public sealed partial class VardokAI
{
    // What a cell costs on top of the 2000 of open ground: an attacker shoots through a wall rather than go six cells round.
    private const int BreachCost = 12_000;
    private const int ImpassableCost = 200_000;

    internal static void AddTo(SceneObject unit, BattleManager.BattleGroup side)
    {
        var attacks = side == BattleManager.BattleGroup.Attacker;
        var costs = new int[MapHelper.SceneryPathGraphTag + 1];
        costs[MapHelper.VardokPathGraphTag] = attacks ? BreachCost : ImpassableCost;
        costs[MapHelper.GatePathGraphTag] = attacks ? BreachCost : 0;
        costs[MapHelper.SceneryPathGraphTag] = ImpassableCost;

        var ai = unit.AddComponent<VardokAI>();
        ai.PathRequester = unit.AddComponent<PathRequester>(requester => requester.TagCosts = costs);
        ai.penaltyAreaTemplate = new SceneObject("PenaltyArea", unit.Transform.Parent);
        ai.penaltyAreaTemplate.AddComponent<PathArea>(area =>
        {
            area.ApplyOnScan = false;

            // Wider than the hull, so that it covers every cell in which the unit would bar the way.
            area.ScalePoints(2.2f);
        });
    }
}
