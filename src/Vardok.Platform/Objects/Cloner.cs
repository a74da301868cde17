/*
 * Copies a scene object and all beneath it in two passes. The first builds the bare tree with an
 * unfilled twin of each component and notes originals and copies in one map; the second fills the
 * twins' fields. Values met there go through Copy, which asks a cached plan for the type whether
 * to share, drop or copy, and consults the map before making anything new. The new root comes back
 * without a parent, for the caller to place.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vardok.Platform;

/// <summary>Deep-copies a subtree so that whatever pointed into the original points into the copy.</summary>
/// <remarks>
/// Collections, plain classes, delegates and the closures behind them are copied. Assets, shared classes, framework
/// objects and entities outside the subtree are shared. Running routines are dropped.
/// </remarks>
internal sealed class Cloner
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, Plan> Plans = [];

    /// <summary>
    /// Compares by reference, so two equal but separate objects get a copy each.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> components = [];

    private enum Treatment
    {
        Share,
        Drop,
        Entity,
        Delegate,
        Array,
        Table,
        Set,
        Fields,
    }

    public static SceneObject Clone(SceneObject original) => new Cloner().Run(original);

    public static T Clone<T>(T original)
        where T : Component
    {
        var cloner = new Cloner();
        cloner.Run(original.SceneObject);
        return (T)cloner.copies[original];
    }

    private SceneObject Run(SceneObject original)
    {
        // The whole tree must exist before any field is filled, since a parent's field may point
        // at a component deep in a child.
        var root = CopyTree(original, null);
        foreach (var (source, copy) in components)
        {
            CopyFields(source, copy, PlanOf(source.GetType()));
            // Plans leave out the fields that Component itself declares, so this flag is carried
            // over by hand.
            copy.Enabled = source.Enabled;
        }
        return root;
    }

    private SceneObject CopyTree(SceneObject original, Transform? parent)
    {
        var copy = original.CopyBare();
        parent?.AdoptCopy(copy.Transform);
        copies[original] = copy;
        copies[original.Transform] = copy.Transform;
        foreach (var component in original.Components)
        {
            // The constructor gives fields marked NotCloned their value; the second pass skips
            // them.
            var twin = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.Attach(twin);
            copies[component] = twin;
            components.Add((component, twin));
        }
        for (var i = 0; i < original.Transform.ChildCount; i++)
            CopyTree(original.Transform.GetChild(i).SceneObject, copy.Transform);
        return copy;
    }

    private object? Copy(object? value)
    {
        if (value is null)
            return null;
        var plan = PlanOf(value.GetType());
        if (plan.Treatment == Treatment.Share)
            return value;
        // Keeps two references to one list pointing at one copy, and finds entities of the
        // subtree. An entity missing here lies outside and is returned as itself below.
        if (copies.TryGetValue(value, out var known))
            return known;
        return plan.Treatment switch
        {
            Treatment.Drop => null,
            Treatment.Entity => value,
            Treatment.Delegate => CopyDelegate((Delegate)value),
            Treatment.Array => CopyArray((Array)value),
            Treatment.Table => CopyTable((IDictionary)value),
            Treatment.Set => CopySet((IEnumerable)value),
            _ => CopyObject(value, plan),
        };
    }

    private object CopyObject(object value, Plan plan)
    {
        // The constructor runs only when a field is left out and needs its starting value. The
        // copy enters the map before its fields are filled, so a cycle ends in a lookup instead of
        // endless recursion.
        var copy = copies[value] = plan.HasConstructor
            ? Activator.CreateInstance(value.GetType(), nonPublic: true)!
            : RuntimeHelpers.GetUninitializedObject(value.GetType());
        CopyFields(value, copy, plan);
        return copy;
    }

    private void CopyFields(object source, object target, Plan plan)
    {
        foreach (var (field, shared) in plan.Fields)
        {
            var value = field.GetValue(source);
            field.SetValue(target, shared ? value : Copy(value));
        }
    }

    private Delegate CopyDelegate(Delegate value)
    {
        Delegate? combined = null;
        foreach (var single in value.GetInvocationList())
        {
            // Each call in the list has its own target and is rebound alone, in order. A static
            // method's null target comes back unchanged, so that call is reused.
            var target = Copy(single.Target);
            var rebound = ReferenceEquals(target, single.Target)
                ? single
                : Delegate.CreateDelegate(single.GetType(), target, single.Method);
            combined = Delegate.Combine(combined, rebound);
        }
        return (Delegate)(copies[value] = combined!);
    }

    private Array CopyArray(Array value)
    {
        var copy = (Array)(copies[value] = value.Clone());
        // The clone is shallow: plain elements are already right, others are replaced one by one,
        // and arrays of higher rank go on sharing theirs.
        if (value.Rank == 1 && !IsPlainValue(value.GetType().GetElementType()!))
            for (var i = 0; i < value.Length; i++)
                copy.SetValue(Copy(value.GetValue(i)), i);
        return copy;
    }

    // Hash tables are refilled, since a remapped key has another hash.
    private IDictionary CopyTable(IDictionary value)
    {
        var copy = (IDictionary)EmptyLike(value);
        foreach (DictionaryEntry entry in value)
            copy[Copy(entry.Key)!] = Copy(entry.Value);
        return copy;
    }

    private object CopySet(IEnumerable value)
    {
        var copy = EmptyLike(value);
        var add = value.GetType().GetMethod(nameof(HashSet<>.Add))!;
        foreach (var item in value)
            add.Invoke(copy, [Copy(item)]);
        return copy;
    }

    /// <summary>
    /// Keeps the comparer, so keys match as before, and registers the copy while still empty, for
    /// collections that lead back to themselves.
    /// </summary>
    private object EmptyLike(object collection)
    {
        var type = collection.GetType();
        var comparer = type.GetProperty(nameof(HashSet<>.Comparer))!;
        return copies[collection] = type.GetConstructor([comparer.PropertyType])!
            .Invoke([comparer.GetValue(collection)]);
    }

    private static Plan PlanOf(Type type)
    {
        if (Plans.TryGetValue(type, out var plan))
            return plan;
        var treatment = TreatmentOf(type);
        var all = treatment is Treatment.Fields or Treatment.Entity ? FieldsOf(type).ToArray() : [];
        var copied = Array.FindAll(all, field => !field.IsDefined(typeof(NotClonedAttribute)));
        // Tests the count before marked fields are removed: a class whose fields are all NotCloned
        // still gets its own instance. With three fields and one marked, two are copied, and 2 < 3
        // asks for the constructor if a parameterless one exists.
        if (treatment == Treatment.Fields && all.Length == 0)
            treatment = Treatment.Share;
        return Plans[type] = new Plan(
            treatment,
            Array.ConvertAll(
                copied,
                field => (field, IsPlainValue(field.FieldType) || field.IsDefined(typeof(SharedAttribute)))
            ),
            copied.Length < all.Length && type.GetConstructor(Declared, Type.EmptyTypes) is not null
        );
    }

    /// <summary>
    /// The order of the tests matters. Enumerators come before the value type test because some are
    /// structs. Dictionary and HashSet come before the container test because copying their fields
    /// would keep buckets made for the old hashes. A List falls through to Fields, so its inner
    /// array is copied in turn.
    /// </summary>
    private static Treatment TreatmentOf(Type type)
    {
        if (type.IsAssignableTo(typeof(SceneEntity)))
            return Treatment.Entity;
        if (type == typeof(Routine) || type.IsAssignableTo(typeof(IEnumerator)))
            return Treatment.Drop;
        if (IsPlainValue(type) || type.IsAssignableTo(typeof(Asset)) || type.IsDefined(typeof(SharedAttribute)))
            return Treatment.Share;
        if (type.IsAssignableTo(typeof(Delegate)))
            return Treatment.Delegate;
        if (type.IsArray)
            return Treatment.Array;
        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if (generic == typeof(Dictionary<,>))
            return Treatment.Table;
        if (generic == typeof(HashSet<>))
            return Treatment.Set;
        var ours = type.Assembly.FullName!.StartsWith(nameof(Vardok), StringComparison.Ordinal);
        var container =
            type.IsValueType || type.Namespace is "System.Collections.Generic" or "System.Collections.ObjectModel";
        return ours || container ? Treatment.Fields : Treatment.Share;
    }

    /// <summary>
    /// Reflection doesn't return a base class's private fields, so each level is asked for its own.
    /// Stopping at Component leaves a twin its own object, life flags and frame slots.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type type)
    {
        for (var at = type; at is not null && at != typeof(Component); at = at.BaseType)
            foreach (var field in at.GetFields(Declared))
                yield return field;
    }

    /// <summary>
    /// True when plain assignment is enough: a struct of two floats passes, one holding a list
    /// doesn't.
    /// </summary>
    private static bool IsPlainValue(Type type) =>
        type.IsPrimitive
        || type.IsEnum
        || type.IsPointer
        || type == typeof(string)
        || (type.IsValueType && type.GetFields(Declared).All(field => IsPlainValue(field.FieldType)));

    private sealed record Plan(Treatment Treatment, (FieldInfo Field, bool Shared)[] Fields, bool HasConstructor);
}
