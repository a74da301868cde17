/*
 * Builds the report that closes a practice attack, with the stars and destruction reached. The
 * longer factory calls the shorter one and then adds the units sent out and the time.
 */
namespace Vardok.Structs;

/// <summary>Reports a practice attack.</summary>
public class MatchBattleSimulationFinishStruct : BaseBattleFinishStruct
{
    /// <summary>
    /// Loot is given as empty objects rather than left unset, so the report states that nothing was
    /// taken from the storages.
    /// </summary>
    public static MatchBattleSimulationFinishStruct FinishFactory(long battleId, int star, int destructionRate) =>
        new()
        {
            BattleId = battleId,
            Star = star,
            DestructionRate = destructionRate,
            LootResourceFromStorage = new ResourceStruct(),
            LootGiftFromStorage = new GiftStruct(),
            RequestCode = MatchBattleSimulationFinishStructRequestCode.Finish,
        };

    public static MatchBattleSimulationFinishStruct FinishFactory(
        long battleId,
        int star,
        int destructionRate,
        List<SallyUserVardok> sallyUserVardoks,
        int time
    )
    {
        // The shared fields and the request code are set in one place, so a change there reaches
        // both overloads.
        var report = FinishFactory(battleId, star, destructionRate);
        report.SallyUserVardoks = sallyUserVardoks;
        report.Time = time;
        return report;
    }

    public override string GetKeyString() => Key(BattleId);
}

/// <summary>The requests made with a <see cref="MatchBattleSimulationFinishStruct"/>.</summary>
public class MatchBattleSimulationFinishStructRequestCode : StructRequestCode
{
    public const int Finish = 3;
}
