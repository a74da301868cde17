namespace Vardok.Structs.Config;

/// <summary>The kind of an entry in the battle action log.</summary>
public enum BattleReplayActionType
{
    Vardok = 0,
    Skill = 1,
    SupportAttack = 2,
}
