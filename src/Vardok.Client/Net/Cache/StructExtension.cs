using System.Collections.Concurrent;
using System.Reflection;

namespace Vardok.Client;

/// <summary>The rules by which a received record is merged into a cached one, and two lookups on cached records.</summary>
/// <remarks>Cached objects keep their identity, and a merge never removes anything.</remarks>
public static class StructExtension
{
    private static readonly ConcurrentDictionary<Type, (FieldInfo Field, FieldKind Kind)[]> FieldsByClass = new();

    private enum FieldKind
    {
        Value,
        Record,
        Records,
    }

    public static void Update(this IVardokStruct origin, IVardokStruct update) => origin.CopyProperties(update);

    /// <summary>Merges field by field; a nested record or collection of records that the update lacks stays as it is.</summary>
    public static void CopyProperties(this IVardokStruct origin, IVardokStruct update)
    {
        if (ReferenceEquals(origin, update))
            return;
        foreach (var (field, kind) in FieldsByClass.GetOrAdd(origin.GetType(), FieldsOf))
            if (field.DeclaringType!.IsInstanceOfType(update))
                field.SetValue(origin, Merge(kind, field.GetValue(origin), field.GetValue(update)));
    }

    /// <summary>Merges into the first element of the same key or else appends, unless the list refuses the record.</summary>
    public static void InsertOrUpdate(this IVardokList origin, IVardokStruct update)
    {
        if (!origin.CanAdd(update))
            return;
        var elements = Enumerable.Range(0, origin.GetListCount()).Select(origin.GetListData);
        if (GetStruct(elements, update) is { } known)
            known.CopyProperties(update);
        else
            origin.Add(update);
    }

    /// <summary>The first of the rows that has the key of the target.</summary>
    public static IVardokStruct? GetStruct(IEnumerable<IVardokStruct?> rows, IVardokStruct? target) =>
        target is null ? null : rows.FirstOrDefault(row => row is not null && row.IsCompare(target));

    /// <summary>Whether the type is an array or list of records.</summary>
    public static bool CheckStructList(Type type) =>
        type.IsAssignableTo(typeof(IList)) && type.IsAssignableTo(typeof(IEnumerable<IVardokStruct>));

    /// <summary>The master data of the building's kind at its highest level.</summary>
    public static BuildingStruct? GetMax(this UserBuildingStruct userBuildingStruct) =>
        UserService
            .Instance.Cache.Get<BuildingList>()
            ?.ListData.Where(row => row.BuildingTypeId == userBuildingStruct.BuildingTypeId)
            .MaxBy(row => row.Level);

    /// <summary>The stones that can be spent in this edition.</summary>
    public static int GetStone(this UserStruct user) => user.GetStone(PlatformHelper.PlatformType);

    private static (FieldInfo, FieldKind)[] FieldsOf(Type type) =>
        [
            .. type.GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Select(field => (field, KindOf(field.FieldType))),
        ];

    private static FieldKind KindOf(Type type) =>
        type.IsAssignableTo(typeof(IVardokStruct)) ? FieldKind.Record
        : CheckStructList(type) ? FieldKind.Records
        : FieldKind.Value;

    private static object? Merge(FieldKind kind, object? old, object? update)
    {
        if (kind == FieldKind.Value || old is null)
            return update;
        if (update is null)
            return old;
        if (kind == FieldKind.Records)
            return MergeRows((IList)old, (IList)update);
        ((IVardokStruct)old).CopyProperties((IVardokStruct)update);
        return old;
    }

    private static IList MergeRows(IList rows, IList updates)
    {
        var added = new List<IVardokStruct>();
        foreach (var update in updates.OfType<IVardokStruct>())
        {
            if (GetStruct(rows.Cast<IVardokStruct?>(), update) is { } known)
                known.CopyProperties(update);
            else
                added.Add(update);
        }
        if (rows is Array array && added.Count > 0)
            return Lengthen(array, added);
        added.ForEach(row => rows.Add(row));
        return rows;
    }

    private static Array Lengthen(Array rows, List<IVardokStruct> added)
    {
        var longer = Array.CreateInstanceFromArrayType(rows.GetType(), rows.Length + added.Count);
        rows.CopyTo(longer, 0);
        added.ToArray().CopyTo(longer, rows.Length);
        return longer;
    }
}
