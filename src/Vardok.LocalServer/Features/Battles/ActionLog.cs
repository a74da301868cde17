namespace Vardok.LocalServer;

/// <summary>What the attacker's client has uploaded of a battle, stored by the battle's id.</summary>
public sealed class ActionLog
{
    /// <summary>How many entries a battle's log may hold, numbered from 0. A battle of four tanks logs up to about two
    /// thousand, one of a full deck for the whole three minutes some thousands more; a bound well above that keeps
    /// what one attacker uploads small enough for each later batch to load.</summary>
    public const int MaxEntries = 50_000;

    /// <summary>The step of an entry that was never filled, which carries nothing.</summary>
    public const int Unfilled = int.MaxValue;

    /// <summary>The last step a log may show: the battle's three minutes, then the units fighting on while the last
    /// entries go out one batch a step, and the step with which a log left open is closed at the next login; half a
    /// minute is well beyond what the biggest battle keeps back at its end.</summary>
    public const int LastFrame = (FinishCheck.BattleSeconds + 30) * FinishCheck.FramesPerSecond;

    /// <summary>By index, so that a batch that comes twice or late changes nothing.</summary>
    public SortedDictionary<int, BattleActionStruct> Entries { get; } = [];

    /// <summary>The last step that a log may show so many seconds after the battle's start: the battle's clock runs
    /// at most as fast as the finish allows, and within the battle's length.</summary>
    public static long LastFrameAt(long elapsed) =>
        Math.Min(LastFrame, (FinishCheck.ClockAllows(elapsed) + 1) * FinishCheck.FramesPerSecond - 1);

    /// <summary>Keeps the entries of a batch that it does not hold yet, unless one of them lies before the battle's
    /// start or beyond <paramref name="lastFrame"/>, or at a step before that of an entry numbered lower: the battle
    /// records each entry at its step, in order. A batch that breaks this keeps nothing. An entry never filled is
    /// not kept.</summary>
    /// <returns>Whether the batch was kept.</returns>
    public bool Add(IEnumerable<BattleActionStruct> batch, long lastFrame)
    {
        SortedDictionary<int, BattleActionStruct> fresh = [];
        foreach (var entry in batch)
            if (entry.Frame != Unfilled && !Entries.ContainsKey(entry.Index))
                fresh.TryAdd(entry.Index, entry);
        if (!fresh.Values.All(entry => entry.Frame >= 0 && entry.Frame <= lastFrame) || !InOrder(fresh))
            return false;

        foreach (var (index, entry) in fresh)
            Entries.Add(index, entry);
        return true;
    }

    /// <summary>Whether no fresh entry's step falls behind the entry before it, or runs past the one after it, among
    /// those held and the fresh ones together in the order of their numbers. Entries held before this was checked are
    /// not held to it among themselves.</summary>
    private bool InOrder(SortedDictionary<int, BattleActionStruct> fresh)
    {
        (BattleActionStruct Entry, bool IsFresh)? before = null;
        foreach (var (entry, isFresh) in Merged(fresh))
        {
            if (entry.Frame == Unfilled)
                continue;
            if (before is { } previous && (isFresh || previous.IsFresh) && entry.Frame < previous.Entry.Frame)
                return false;
            before = (entry, isFresh);
        }

        return true;
    }

    /// <summary>The entries held and the fresh ones, by their numbers.</summary>
    private IEnumerable<(BattleActionStruct Entry, bool IsFresh)> Merged(
        SortedDictionary<int, BattleActionStruct> fresh
    )
    {
        using var held = Entries.Values.GetEnumerator();
        var heldLeft = held.MoveNext();
        foreach (var entry in fresh.Values)
        {
            for (; heldLeft && held.Current.Index < entry.Index; heldLeft = held.MoveNext())
                yield return (held.Current, false);
            yield return (entry, true);
        }

        for (; heldLeft; heldLeft = held.MoveNext())
            yield return (held.Current, false);
    }
}
