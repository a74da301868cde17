/*
 * Walks the client's scripts in a scene tree by reflection and reports required fields left null,
 * then buttons that nothing can answer. Inspect records each object it reaches in a shared set,
 * and the search for dead buttons reads that set, so all scripts have to be inspected first.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vardok.Client.Tests.Content;

/// <summary>Finds what a builder forgot to connect in the tree it made.</summary>
public static class Wiring
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly NullabilityInfoContext Nullability = new();

    /// <summary>
    /// A field for an object, component or asset must be set unless it is nullable or marked as run-time state with
    /// [NotCloned]. A button that can be pressed needs a listener, or code that knows of it and so can add one.
    /// </summary>
    public static IEnumerable<string> FaultsOf(SceneObject root)
    {
        var scripts = root.GetComponentsInChildren<Script>(includeInactive: true)
            .Where(script => IsClients(script.GetType()))
            .ToList();
        // Compares by reference, so two objects that are equal but distinct are both visited.
        var known = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var faults = new List<string>();
        foreach (var script in scripts)
            Inspect(script, known, field => faults.Add($"{field} is not wired on {script.Transform.Path}"));

        // A button is let off if a field refers to it, if another component on it handles clicks,
        // or if its object is known or carries another client script. Any of these could react to
        // the press or add a listener later.
        var deadButtons = root.GetComponentsInChildren<Button>(includeInactive: true)
            .Where(button => button.Interactable && !button.OnClick.HasListeners && !known.Contains(button))
            .Where(button => button.GetComponents<IPointerClickHandler>().Length == 1 && !HasOwnerScript(button));
        return faults.Concat(deadButtons.Select(button => $"the button {button.Transform.Path} has no listener"));

        bool HasOwnerScript(Button button) =>
            known.Contains(button.SceneObject)
            || scripts.Exists(script => script != button && script.SceneObject == button.SceneObject);
    }

    private static void Inspect(object owner, HashSet<object> known, Action<string> reportUnwired)
    {
        foreach (var field in FieldsOf(owner.GetType()))
        {
            var value = field.GetValue(owner);
            var nullability = Nullability.Create(field);
            // The store behind a property, such as <Icon>k__BackingField, is required only if the
            // getter is compiler-generated, since a handwritten getter may fill it.
            if (value is null && IsRequired(nullability) && !IsFilledOnDemand(field))
                reportUnwired($"{field.DeclaringType!.Name}.{field.Name}");

            // An array has an element type and a list a type argument; either tells whether its
            // elements may be null.
            var element = nullability.ElementType ?? nullability.GenericTypeArguments.FirstOrDefault();
            // Containers are opened so that what they hold is recorded and inspected: a table
            // gives its values, a list its elements, anything else itself.
            object?[] parts =
                value is IDictionary table ? [.. table.Values]
                : value is IList list ? [.. list]
                : [value];
            if (value is IList && element is not null && IsRequired(element) && parts.Contains(null))
                reportUnwired($"an element of {field.DeclaringType!.Name}.{field.Name}");
            // Add returns false for an object already seen, so each is entered once and circular
            // references come to an end.
            foreach (var part in parts.OfType<object>().Where(known.Add))
            {
                // Entities and assets are recorded but not entered; the scripts of the tree get
                // their own turn from FaultsOf.
                if (part is not (SceneEntity or Asset or Enum) && IsClients(part.GetType()))
                    Inspect(part, known, reportUnwired);
            }
        }
    }

    /// <summary>
    /// Fields of other types, such as strings, are never required. Code without nullable
    /// annotations gives an unknown state and is not reported either.
    /// </summary>
    private static bool IsRequired(NullabilityInfo slot) =>
        slot.ReadState == NullabilityState.NotNull
        && (slot.Type.IsAssignableTo(typeof(SceneEntity)) || slot.Type.IsAssignableTo(typeof(Asset)));

    /// <summary>Run-time state, and the store behind a property whose own getter fills it.</summary>
    private static bool IsFilledOnDemand(FieldInfo field) =>
        field.IsDefined(typeof(NotClonedAttribute))
        || (
            field.Name is ['<', .. var name]
            && field
                .DeclaringType!.GetProperty(name[..name.IndexOf('>')], Declared)
                ?.GetMethod?.IsDefined(typeof(CompilerGeneratedAttribute)) != true
        );

    private static bool IsClients(Type type) => type.Assembly == typeof(Engine).Assembly;

    /// <summary>
    /// Reflection does not return a base type's private fields for a derived type, so each level is
    /// asked in turn, up to the first type outside the client.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is not null && IsClients(type) ? type.GetFields(Declared).Concat(FieldsOf(type.BaseType)) : [];
}
