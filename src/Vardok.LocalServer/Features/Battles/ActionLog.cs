namespace Vardok.LocalServer;

/// <summary>What the attacker's client has uploaded of a battle, stored by the battle's id.</summary>
public sealed class ActionLog
{
    /// <summary>How many entries a battle's log may hold, numbered from 0. A battle of four tanks logs up to about two
    /// thousand, one of a full deck for the whole three minutes some thousands more; a bound well above that keeps
    /// what one attacker uploads small enough for each later batch to load.</summary>
    public const int MaxEntries = 50_000;

    /// <summary>By index, so that a batch that comes twice or late changes nothing.</summary>
    public SortedDictionary<int, BattleActionStruct> Entries { get; } = [];
}
