namespace Vardok.Structs;

/// <summary>Reports an attack on another player; the answer adds medals and bonuses.</summary>
public class MultiBattleFinishStruct : BaseLootingFinishStruct
{
    public int DiffMedal;
    public ResourceStruct RankBonus = null!;

    /// <summary>One tank id for every defending unit destroyed.</summary>
    public List<long> LostDefenseVardoks = null!;
    public PresentBoxStruct? EventReward;

    public static MultiBattleFinishStruct FinishFactory(BattleOutcome outcome)
    {
        var report = Looting<MultiBattleFinishStruct>(outcome, MultiBattleFinishStructRequestCode.Finish);
        report.LostDefenseVardoks = outcome.LostDefenseVardoks;
        return report;
    }
}

/// <summary>The requests made with a <see cref="MultiBattleFinishStruct"/>.</summary>
public class MultiBattleFinishStructRequestCode : StructRequestCode
{
    public const int Finish = 3;
}
