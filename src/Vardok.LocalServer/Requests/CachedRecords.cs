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

    /// <summary>The records that differ between a player's image and what they read now, and their new image.</summary>
    public static List<BaseVardokStruct> Changes(Image before, Player after, out Image image)
    {
        var forms = new FieldBytes();
        var news = new List<BaseVardokStruct>();
        var current = new Dictionary<string, Form>[Kinds.Length];
        for (var i = 0; i < Kinds.Length; i++)
            news.AddRange(
                Changes(Kinds[i], new(before.Forms[i]), after, current[i] = new(before.Forms[i].Count), forms)
            );
        if (before.Presents < after.Presents.Count)
            news.Add(after.PresentBoxRecord());
        image = new Image(current, after.Presents.Count);
        return news;
    }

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

    private static IEnumerable<BaseVardokStruct> Changes(
        Kind kind,
        Dictionary<string, Form> former,
        Player after,
        Dictionary<string, Form> current,
        FieldBytes forms
    )
    {
        var changed = new List<BaseVardokStruct>();
        foreach (var record in kind.Records(after))
        {
            var key = record.GetKeyString();
            var bytes = forms.Of(record);
            if (former.Remove(key, out var old) && bytes.SequenceEqual(old.Bytes))
            {
                current[key] = old;
                continue;
            }
            current[key] = new Form(record, bytes.ToArray());
            changed.Add(record);
        }
        var removals = former.Values.Select(form => new RemovedStruct(form.Record));
        return changed.Count == 0 ? removals : [.. removals, .. kind.Wrap(changed, after)];
    }

    /// <summary>Every cached record of a player, by kind and key, and how many presents the player has.</summary>
    /// <remarks>It is worked out at one instant: what time changes in a record is only the same within that second.</remarks>
    internal sealed class Image(Dictionary<string, Form>[] forms, int presents)
    {
        public Dictionary<string, Form>[] Forms => forms;

        public int Presents => presents;

        public static Image Of(Player player)
        {
            var bytes = new FieldBytes();
            return new(
                [
                    .. Kinds.Select(kind =>
                        kind.Records(player)
                            .ToDictionary(
                                record => record.GetKeyString(),
                                record => new Form(record, bytes.Of(record).ToArray())
                            )
                    ),
                ],
                player.Presents.Count
            );
        }
    }

    /// <summary>A record as it was sent, with what its fields held then.</summary>
    internal readonly record struct Form(BaseVardokStruct Record, byte[] Bytes);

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
