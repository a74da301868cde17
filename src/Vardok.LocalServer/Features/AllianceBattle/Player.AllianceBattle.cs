namespace Vardok.LocalServer;

/// <summary>The player's base in the alliance battle.</summary>
public sealed partial class Player
{
    /// <summary>The base as an alliance battle attack sees it: whole, with nothing to loot, as the battle pays by its
    /// own rules, which the loot offered shows.</summary>
    public MatchBattleEnemyStruct MatchTargetRecord(Player attacker)
    {
        var buildings = DefenseBuildingRecords();
        foreach (var building in buildings)
            (building.StorageResource, building.StorageGift) = (new(), new());
        return new MatchBattleEnemyStruct
        {
            UserId = attacker.UserId,
            EnemyUser = OtherUserRecord(),
            Buildings = buildings,
            DefenseDecks = DefenseDeckRecords(),
            DefenseVardoks = new() { ListData = Tanks.FindAll(IsOnGuard).ConvertAll(Record) },
            AvailableLootResource = AllianceBattleHelper.CalcAllianceResourceReward(Level, Headquarters.Level),
            AvailableLootGift = AllianceBattleHelper.CalcAllianceGiftReward(Level),
        };
    }
}
