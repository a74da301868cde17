using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Vardok.LocalServer;

/// <summary>Keeps a client's cache true: which records a change calls for, and what a refusal may answer.</summary>
internal static class CachedRecords
{
    /// <summary>Each kind is sent in the form that the screens listen for.</summary>
    internal static readonly Kind[] Kinds =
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
        // The player's own record shows every member.
        new(typeof(UserStruct), player => [player.UserRecord()], (changed, _) => changed)
        {
            Ignores = new HashSet<string>(),
        },
    ];

    public static bool IsCached(BaseVardokStruct record) => KindOf(record) is not null;

    /// <summary>The records of <paramref name="full"/> that <paramref name="sent"/> does not hold as they are, named, or
    /// null if it holds them all; what it sends besides does no harm, as the client merges it.</summary>
    public static string? Missing(List<BaseVardokStruct> full, List<BaseVardokStruct> sent)
    {
        var forms = FieldBytes.ForThread;
        var held = sent.SelectMany(Elements).Select(record => Convert.ToBase64String(forms.Of(record))).ToHashSet();
        var missing = full.SelectMany(Elements)
            .Where(record => !held.Contains(Convert.ToBase64String(forms.Of(record))))
            .Select(record => $"{record.GetType().Name} {record.GetKeyString()}")
            .ToList();
        return missing.Count == 0 ? null : string.Join(", ", missing);
    }

    /// <summary>The elements of a list record, or any other record itself.</summary>
    public static IEnumerable<BaseVardokStruct> Elements(BaseVardokStruct record) =>
        record is IVardokList list
            ? Enumerable.Range(0, list.GetListCount()).Select(list.GetListData).OfType<BaseVardokStruct>()
            : [record];

    /// <summary>The records that differ between what a player's records read before a change and what they read
    /// now, and their new image.</summary>
    /// <param name="before">The image of the records before the change, each kind as it read at an instant of its own.</param>
    /// <param name="former">The player as it was before the change, for the kinds whose image is not of this instant.</param>
    /// <param name="changedMembers">The stored members that the change wrote, if it wrote no other state; a kind that
    /// reads none of them is left as it was.</param>
    public static List<BaseVardokStruct> Changes(
        Image? before,
        Func<Player> former,
        Player after,
        IReadOnlySet<string>? changedMembers,
        out Image image
    )
    {
        var now = after.Now;
        var forms = FieldBytes.ForThread;
        var news = new List<BaseVardokStruct>();
        var current = new Form[Kinds.Length][];
        var instants = new long[Kinds.Length];
        for (var i = 0; i < Kinds.Length; i++)
        {
            var kind = Kinds[i];
            var isCurrent = before?.Instants[i] == now;
            if (changedMembers is not null && changedMembers.All(kind.Ignores.Contains))
            {
                (current[i], instants[i]) = (before?.Forms[i] ?? [], before?.Instants[i] ?? Image.Unknown);
                continue;
            }

            var formerForms = isCurrent ? before!.Forms[i] : Image.FormsOf(kind, former(), forms);
            news.AddRange(Changes(kind, formerForms, after, out current[i], forms));
            instants[i] = now;
        }
        var presents = before?.Presents ?? former().Presents.Count;
        if (presents < after.Presents.Count)
            news.Add(after.PresentBoxRecord());
        image = new Image(current, instants, after.Presents.Count);
        return news;
    }

    /// <summary>The image with the kinds that every change reads worked out anew where they are not of this instant,
    /// while the player is still as stored; the other kinds wait until a change reads them.</summary>
    public static Image? Refreshed(Image? image, Player player)
    {
        if (image is null)
            return null;
        Form[][] forms = [.. image.Forms];
        long[] instants = [.. image.Instants];
        for (var i = 0; i < Kinds.Length; i++)
        {
            if (Kinds[i].Ignores.Count == 0 && instants[i] != player.Now)
                (forms[i], instants[i]) = (Image.FormsOf(Kinds[i], player, FieldBytes.ForThread), player.Now);
        }
        return new Image(forms, instants, image.Presents);
    }

    /// <summary>The image of a player's records that were not kept, with only the kinds that every change reads worked
    /// out from the player as it stands; the other kinds wait until a change reads them.</summary>
    public static Image Standing(Player player) =>
        new(
            [.. Kinds.Select(kind => kind.Ignores.Count == 0 ? Image.FormsOf(kind, player, FieldBytes.ForThread) : [])],
            [.. Kinds.Select(kind => kind.Ignores.Count == 0 ? player.Now : Image.Unknown)],
            player.Presents.Count
        );

    /// <summary>The client merges even a refused answer, so a cached record is answered as it stands, not as it was asked for.</summary>
    public static BaseVardokStruct Truth(Player player, BaseVardokStruct request)
    {
        // A record of no cached kind is answered as asked, as the player's own.
        if (request is not IVardokList)
            return IsCached(request) ? Current(player, request) ?? request : Owned(player, request);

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

    /// <summary>The player's record of the kind and key of <paramref name="request"/>, or null if it holds none.</summary>
    private static BaseVardokStruct? Current(Player player, BaseVardokStruct request)
    {
        if (KindOf(request) is not { } kind)
            return null;
        var key = Owned(player, request).GetKeyString();
        return kind.Records(player).FirstOrDefault(held => held.GetKeyString() == key);
    }

    /// <summary>Requests leave their owner out, though it is part of many keys and empty tests: a copy of the record with
    /// the player as its owner, or the record itself if it names none.</summary>
    private static BaseVardokStruct Owned(Player player, BaseVardokStruct record) =>
        Owners.GetOrAdd(record.GetType(), OwnerOf)(record, player.UserId);

    private static readonly ConcurrentDictionary<Type, Func<BaseVardokStruct, long, BaseVardokStruct>> Owners = [];

    /// <summary>Copies a record of the type whole, nested records shared, and sets its owner on the copy.</summary>
    private static Func<BaseVardokStruct, long, BaseVardokStruct> OwnerOf(Type type)
    {
        if (type.GetField(nameof(UserStruct.UserId)) is not { } owner)
            return (record, _) => record;
        var copy = typeof(object).GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!;
        var (record, userId) = (Expression.Parameter(typeof(BaseVardokStruct)), Expression.Parameter(typeof(long)));
        var copied = Expression.Variable(type);
        return Expression
            .Lambda<Func<BaseVardokStruct, long, BaseVardokStruct>>(
                Expression.Block(
                    [copied],
                    Expression.Assign(copied, Expression.Convert(Expression.Call(record, copy), type)),
                    Expression.Assign(Expression.Field(copied, owner), userId),
                    copied
                ),
                record,
                userId
            )
            .Compile();
    }

    private static Kind? KindOf(BaseVardokStruct record) => Array.Find(Kinds, kind => kind.Type == record.GetType());

    /// <summary>Compares a kind's records with their former forms, which mostly stand in the same order: only those
    /// that differ from the form in their place are looked up by key.</summary>
    private static IEnumerable<BaseVardokStruct> Changes(
        Kind kind,
        Form[] former,
        Player after,
        out Form[] current,
        FieldBytes forms
    )
    {
        var records = kind.Records(after).ToList();
        current = new Form[records.Count];
        List<int>? moved = null;
        for (var i = 0; i < records.Count; i++)
        {
            var bytes = forms.Of(records[i]);
            if (i < former.Length && bytes.SequenceEqual(former[i].Bytes))
            {
                current[i] = former[i];
                continue;
            }
            current[i] = new Form(records[i], bytes.ToArray());
            (moved ??= []).Add(i);
        }
        if (moved is null && records.Count == former.Length)
            return [];

        // Equal fields mean an equal key, so what kept its place is neither new nor gone.
        var left = new Dictionary<string, Form>();
        for (var i = 0; i < former.Length; i++)
            if (i >= current.Length || current[i].Bytes != former[i].Bytes)
                left[former[i].Record.GetKeyString()] = former[i];
        var changed = new List<BaseVardokStruct>();
        foreach (var i in moved ?? [])
        {
            if (
                left.Remove(records[i].GetKeyString(), out var old)
                && old.Bytes.AsSpan().SequenceEqual(current[i].Bytes)
            )
                current[i] = old;
            else
                changed.Add(records[i]);
        }
        var removals = left.Values.Select(form => new RemovedStruct(form.Record));
        return changed.Count == 0 ? removals : [.. removals, .. kind.Wrap(changed, after)];
    }

    /// <summary>Every cached record of a player, by kind in the order they are listed, and how many presents the
    /// player has.</summary>
    /// <remarks>Each kind is worked out at an instant, in Unix seconds: what time changes in a record is only the same
    /// within that second.</remarks>
    internal sealed class Image(Form[][] forms, long[] instants, int presents)
    {
        /// <summary>The instant of a kind whose records may have changed since they were worked out.</summary>
        public const long Unknown = long.MinValue;

        public Form[][] Forms => forms;

        public long[] Instants => instants;

        public int Presents => presents;

        /// <summary>The same records, none of which are known to read so now.</summary>
        public Image Outdated() => new(forms, [.. instants.Select(_ => Unknown)], presents);

        /// <summary>Every kind of a player's records worked out now.</summary>
        public static Image Of(Player player) =>
            new(
                [.. Kinds.Select(kind => FormsOf(kind, player, FieldBytes.ForThread))],
                [.. Kinds.Select(_ => player.Now)],
                player.Presents.Count
            );

        internal static Form[] FormsOf(Kind kind, Player player, FieldBytes bytes) =>
            [.. kind.Records(player).Select(record => new Form(record, bytes.Of(record).ToArray()))];
    }

    /// <summary>A record as it was sent, with what its fields held then.</summary>
    internal readonly record struct Form(BaseVardokStruct Record, byte[] Bytes);

    internal sealed record Kind(
        Type Type,
        Func<Player, IEnumerable<BaseVardokStruct>> Records,
        Func<List<BaseVardokStruct>, Player, IEnumerable<BaseVardokStruct>> Wrap
    )
    {
        /// <summary>The stored members of the player that none of its records read, by their marks. A request that
        /// changes nothing else, such as a purchase, leaves the list as it was.</summary>
        public IReadOnlySet<string> Ignores { get; init; } =
            typeof(Player)
                .GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(member =>
                    member.GetCustomAttribute<UnlistedAttribute>() is { } unlisted && unlisted.Except != Type
                )
                .Select(member => member.Name)
                .ToHashSet();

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
