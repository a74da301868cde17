namespace Vardok.LocalServer;

/// <summary>The player's base in the alliance battle.</summary>
public sealed partial class Player
{
    /// <summary>The base as an alliance battle attack sees it: whole, with nothing to loot, as the battle pays by its
    /// own rules, which the loot offered shows. A sham battle pays nothing, so it offers nothing.</summary>
    public MatchBattleEnemyStruct MatchTargetRecord(Player attacker, bool isSimulation)
    {
        var buildings = DefenseBuildingRecords();
        foreach (var building in buildings)
            (building.StorageResource, building.StorageGift) = (new(), new());
        var target = new MatchBattleEnemyStruct
        {
            UserId = attacker.UserId,
            EnemyUser = OtherUserRecord(),
            Buildings = buildings,
            DefenseDecks = DefenseDeckRecords(),
            DefenseVardoks = new() { ListData = Tanks.FindAll(IsOnGuard).ConvertAll(Record) },
        };
        if (!isSimulation)
            (target.AvailableLootResource, target.AvailableLootGift) = (
                AllianceBattleHelper.CalcAllianceResourceReward(Level, Headquarters.Level),
                AllianceBattleHelper.CalcAllianceGiftReward(Level)
            );
        return target;
    }
}
