namespace Vardok.Structs;

/// <summary>An alliance member in a match battle, with the attacks left.</summary>
public class MatchBattleUserStruct : AllianceUserStruct
{
    public int CanAttackCount;

    public override string GetKeyString() => "";
}
