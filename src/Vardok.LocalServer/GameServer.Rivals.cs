using Vardok.Structs.Rivals;

namespace Vardok.LocalServer;

/// <summary>What the rivals' commander asks of the server.</summary>
public sealed partial class GameServer
{
    /// <summary>Since when each connected player has been connected without a break, as far as this run has seen.</summary>
    private readonly Dictionary<long, long> presentSince = [];

    /// <summary>The next raid for the rivals' process to fight; null while none is due or a player's own battle runs,
    /// which the rivals leave the machine to.</summary>
    public RivalOrder? NextRivalOrder(string environmentUrl)
    {
        HashSet<long> connected;
        lock (connectionsGate)
            connected = connections
                .Select(connection => connection.UserId)
                .Where(userId => userId >= AccountFactory.FirstUserId)
                .ToHashSet();
        lock (gate)
        {
            foreach (var gone in presentSince.Keys.Except(connected).ToList())
                presentSince.Remove(gone);
            foreach (var userId in connected)
                presentSince.TryAdd(userId, Now);

            return Transact(transaction =>
                connected.Any(userId => transaction.GetPlayer(userId).OpenBattleId != 0)
                    ? null
                    : AllianceBattleRivals.NextOrder(transaction, environmentUrl)
                        ?? RivalRaids.NextOrder(transaction, presentSince, environmentUrl)
            );
        }
    }

    public void RivalOrderFailed(RivalOrder order) =>
        Transact(transaction =>
        {
            if (order.IsMatch)
                AllianceBattleRivals.Failed(transaction, order);
            else
                RivalRaids.Failed(transaction, order);
        });
}
