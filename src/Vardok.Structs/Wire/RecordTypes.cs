using System.Collections.Frozen;

namespace Vardok.Structs.Core;

/// <summary>The record classes of this library, the only types that a peer can name.</summary>
public static class RecordTypes
{
    private static readonly FrozenDictionary<string, Type> ByFullName = typeof(BaseVardokStruct)
        .Assembly.GetExportedTypes()
        .Where(type => type.IsSubclassOf(typeof(BaseVardokStruct)) && !type.IsAbstract)
        .ToFrozenDictionary(type => type.FullName!);

    public static IEnumerable<Type> All => ByFullName.Values;

    public static Type? Find(string? fullName) => fullName is null ? null : ByFullName.GetValueOrDefault(fullName);
}
