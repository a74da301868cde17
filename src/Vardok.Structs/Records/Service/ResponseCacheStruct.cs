/*
 * Tracks request ids for one player, keyed by UserId; the factory overloads start it blank, with a
 * count or with a list of ids.
 */
namespace Vardok.Structs;

/// <summary>The requests of one player whose answers the server has kept.</summary>
public class ResponseCacheStruct : BaseVardokStruct
{
    public long UserId;
    public int GetCount;
    public List<string> GuidList = [];

    public ResponseCacheStruct() { }

    public ResponseCacheStruct(long userId) => UserId = userId;

    public static ResponseCacheStruct ResponseCacheStructFactory() => new();

    public static ResponseCacheStruct ResponseCacheStructFactory(int count) => new() { GetCount = count };

    /// <summary>
    /// Copies the list, so a later AddGUID does not alter the caller's; a null list throws.
    /// </summary>
    public static ResponseCacheStruct ResponseCacheStructFactory(List<string> guidList) =>
        new() { GuidList = [.. guidList] };

    public void AddGUID(string guid) => GuidList.Add(guid);

    public override string GetKeyString() => Key(UserId);
}
