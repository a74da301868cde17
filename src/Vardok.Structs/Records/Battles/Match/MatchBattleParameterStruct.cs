namespace Vardok.Structs;

/// <summary>The server's match-battle tuning; its times are in seconds.</summary>
public class MatchBattleParameterStruct : BaseVardokStruct
{
    public bool CanBattle;
    public int DeclareTime;
    public int MatchingTime;
    public int BattleTime;
    public int StartAnimationDummyVardokId;
    public int EndingAnimationDisplayTime;

    public override string GetKeyString() => "";
}
