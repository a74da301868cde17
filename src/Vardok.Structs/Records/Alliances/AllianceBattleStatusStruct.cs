/*
 * Carries the state of the alliance's match battle and the requests to read it, take part or
 * cancel. The factories set only the request code and leave the ids and dates at zero. This record
 * defines no equality operators, so comparing it with null tests only the reference.
 */
namespace Vardok.Structs;

/// <summary>Where the player's alliance stands in the match battle.</summary>
public class AllianceBattleStatusStruct : BaseVardokStruct
{
    public AllianceBattleStatus AllianceBattleStatus;
    public long MatchBattleId;
    public long MatchBattleStartDate;
    public long AllianceId;
    public long EnemyAllianceId;
    public long CompleteAt;

    public static AllianceBattleStatusStruct GetFactory() => new() { RequestCode = StructRequestCode.Get };

    public static AllianceBattleStatusStruct MatchingBattleParticipateFactory() =>
        new() { RequestCode = AllianceBattleStatusStructRequestCode.MatchingBattleParticipate };

    public static AllianceBattleStatusStruct MatchingBattleCancelFactory() =>
        new() { RequestCode = AllianceBattleStatusStructRequestCode.MatchingBattleCancel };

    /// <summary>
    /// The constant key makes any two of these records match in IsCompare, whatever battle or
    /// alliance they name.
    /// </summary>
    public override string GetKeyString() => "";
}

/// <summary>The requests made with an <see cref="AllianceBattleStatusStruct"/>.</summary>
public class AllianceBattleStatusStructRequestCode : StructRequestCode
{
    public const int MatchingBattleParticipate = 3;
    public const int MatchingBattleCancel = 4;
}
