using System.Globalization;
using System.Reflection;

namespace Vardok.Platform;

/// <summary>
/// Marks a static method as the builder of the scene, template or asset at a path. A path with the placeholder {0}
/// stands for one asset per value, and the method takes that value as its only parameter.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public class BuildsAttribute(string path, params object[] values) : Attribute
{
    /// <summary>Whether the asset is part of the program instead of a bundle.</summary>
    public bool BuiltIn { get; init; }

    /// <summary>The name of a static field or property of the same class that lists the values.</summary>
    public string? ValuesFrom { get; init; }

    internal IEnumerable<Builder> BuildersOf(MethodInfo method)
    {
        var pattern = PatternFor(method.DeclaringType!);
        if (method.GetParameters().Length == 0)
            return [new(pattern, BuiltIn, method, [])];
        return (ValuesFrom is null ? values : ListedValues(method.DeclaringType!, ValuesFrom)).Select(
            value => new Builder(string.Format(CultureInfo.InvariantCulture, pattern, value), BuiltIn, method, [value])
        );
    }

    /// <summary>The path, for a builder declared in the given class.</summary>
    protected virtual string PatternFor(Type owner) => path;

    private static IEnumerable<object> ListedValues(Type owner, string name)
    {
        const BindingFlags Access = BuilderRegistry.Statics | BindingFlags.GetField | BindingFlags.GetProperty;
        return (
            (IEnumerable)owner.InvokeMember(name, Access, null, null, null, CultureInfo.InvariantCulture)!
        ).Cast<object>();
    }
}
