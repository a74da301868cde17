namespace Vardok.Client;

/// <summary>Additions to the sequence operators.</summary>
public static class LinqExtension
{
    /// <summary>Groups the items by key, keeping the keys in the order first seen and the items in theirs.</summary>
    public static OrderedDictionary<TKey, List<T>> GroupByDictionary<T, TKey>(
        this IEnumerable<T> source,
        Func<T, TKey> keyselector
    )
        where TKey : notnull
    {
        var groups = new OrderedDictionary<TKey, List<T>>();
        foreach (var group in source.GroupBy(keyselector))
            groups.Add(group.Key, [.. group]);
        return groups;
    }
}
