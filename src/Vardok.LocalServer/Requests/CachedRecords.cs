namespace Vardok.LocalServer;

/// <summary>Keeps a client's cache true: which records a change calls for, and what a refusal may answer.</summary>
internal static class CachedRecords
{
    /// <summary>Each kind is sent in the form that the screens listen for.</summary>
    private static readonly Kind[] Kinds =
    [
        Kind.Together(player => player.TankRecords(), tanks => new UserVardokList { ListData = tanks }),
        Kind.Together(player => player.OfficerRecords(), officers => new UserCharacterList { ListData = officers }),
        Kind.Singly(player => player.SeatRecords()),
        Kind.Singly(player => player.AttackDeckRecords()),
        Kind.Singly(player => player.DefenseDeckRecords()),
        Kind.Singly(player => player.ItemRecords()),
        Kind.Singly(player => player.VoiceRecords()),
        Kind.Singly(player => player.BuildingRecords()),
        Kind.Whole(player => player.ShopBuildingRecords()),
        new(typeof(UserStruct), player => [player.UserRecord()], (changed, _) => changed),
    ];

    public static bool IsCached(BaseVardokStruct record) => KindOf(record) is not null;

    /// <summary>The elements of a list record, or any other record itself.</summary>
    public static IEnumerable<BaseVardokStruct> Elements(BaseVardokStruct record) =>
        record is IVardokList list
            ? Enumerable.Range(0, list.GetListCount()).Select(list.GetListData).OfType<BaseVardokStruct>()
            : [record];

    public static IEnumerable<BaseVardokStruct> Changes(Player before, Player after) =>
        Kinds
            .SelectMany(kind => Changes(kind, before, after))
            .Concat(before.Presents.Count < after.Presents.Count ? [after.PresentBoxRecord()] : []);

    /// <summary>The client merges even a refused answer, so a cached record is answered as it stands, not as it was asked for.</summary>
    public static BaseVardokStruct Truth(Player player, BaseVardokStruct request)
    {
        if (request is not IVardokList)
            return Current(player, request) ?? request;

        var answer = (BaseVardokStruct)Activator.CreateInstance(request.GetType())!;
        var asked = Elements(request).Where(IsCached).ToList();
        var keys = asked.Select(element => Owned(player, element).GetKeyString()).ToHashSet();
        foreach (
            var held in asked
                .Take(1)
                .SelectMany(element => KindOf(element)!.Records(player))
                .Where(held => keys.Contains(held.GetKeyString()))
        )
            ((IVardokList)answer).Add(held);
        return Owned(player, answer);
    }

    /// <summary>Takes a refused record that the player does not have back out of the client's cache.</summary>
    public static IEnumerable<RemovedStruct> Retraction(Request request, BaseVardokStruct answer) =>
        answer.StatusCode != StatusCode.Ok && IsCached(answer) && Current(request.Player, answer) is null
            ? [new RemovedStruct(answer)]
            : [];

    private static BaseVardokStruct? Current(Player player, BaseVardokStruct request)
    {
        var owner = request.GetType().GetField(nameof(UserStruct.UserId));
        var claimed = owner?.GetValue(request);
        var key = Owned(player, request).GetKeyString();
        if (KindOf(request) is not { } kind)
            return null;

        // Without its owner an unknown record is one that the cached lists turn away.
        owner?.SetValue(request, claimed);
        return kind.Records(player).FirstOrDefault(held => held.GetKeyString() == key);
    }

    /// <summary>Requests leave their owner out, though it is part of many keys and empty tests.</summary>
    private static BaseVardokStruct Owned(Player player, BaseVardokStruct record)
    {
        record.GetType().GetField(nameof(UserStruct.UserId))?.SetValue(record, player.UserId);
        return record;
    }

    private static Kind? KindOf(BaseVardokStruct record) => Array.Find(Kinds, kind => kind.Type == record.GetType());

    private static IEnumerable<BaseVardokStruct> Changes(Kind kind, Player before, Player after)
    {
        var former = kind.Records(before).ToDictionary(record => record.GetKeyString());
        var current = kind.Records(after).ToList();
        var changed = current.FindAll(record =>
            !former.Remove(record.GetKeyString(), out var old)
            || FieldJson.Serialize(old) != FieldJson.Serialize(record)
        );
        var removals = former.Values.Select(record => new RemovedStruct(record));
        return changed.Count == 0 ? removals : [.. removals, .. kind.Wrap(changed, after)];
    }

    private sealed record Kind(
        Type Type,
        Func<Player, IEnumerable<BaseVardokStruct>> Records,
        Func<List<BaseVardokStruct>, Player, IEnumerable<BaseVardokStruct>> Wrap
    )
    {
        public static Kind Singly<T>(Func<Player, BaseVardokList<T>> list)
            where T : BaseVardokStruct => new(typeof(T), player => list(player).ListData, (changed, _) => changed);

        public static Kind Together<T>(Func<Player, BaseVardokList<T>> list, Func<List<T>, BaseVardokList<T>> wrap)
            where T : BaseVardokStruct =>
            new(typeof(T), player => list(player).ListData, (changed, _) => [wrap([.. changed.Cast<T>()])]);

        public static Kind Whole<T>(Func<Player, BaseVardokList<T>> list)
            where T : BaseVardokStruct =>
            new(typeof(T), player => list(player).ListData, (_, player) => [list(player)]);
    }
}
