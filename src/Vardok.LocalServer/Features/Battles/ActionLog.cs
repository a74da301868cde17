namespace Vardok.LocalServer;

/// <summary>What the attacker's client has uploaded of a battle, stored by the battle's id.</summary>
public sealed class ActionLog
{
    /// <summary>By index, so that a batch that comes twice or late changes nothing.</summary>
    public SortedDictionary<int, BattleActionStruct> Entries { get; } = [];
}
