using System.Reflection;

namespace Vardok.Platform;

/// <summary>The fixed set of builders and model finishers that the program was compiled with.</summary>
public static class BuilderRegistry
{
    internal const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Lazy<Tables> Found = new(Scan);

    /// <summary>Every builder, ordered by path.</summary>
    public static IEnumerable<Builder> All => Found.Value.Builders.Values;

    internal static Builder Get(string path) =>
        Found.Value.Builders.GetValueOrDefault(path) ?? throw new InvalidDataException($"Nothing builds '{path}'.");

    internal static Action<SceneObject, string> GetFinisher(string name) =>
        Found.Value.Finishers.GetValueOrDefault(name)
        ?? throw new InvalidDataException($"There is no model finisher '{name}'.");

    private static Tables Scan()
    {
        var tables = new Tables(new(StringComparer.Ordinal), []);
        var methods = OurAssemblies(Assembly.GetEntryAssembly()!)
            .Distinct()
            .SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type => type.GetMethods(Statics));
        foreach (var method in methods)
        {
            foreach (
                var builder in method
                    .GetCustomAttributes<BuildsAttribute>(inherit: false)
                    .SelectMany(mark => mark.BuildersOf(method))
            )
                tables.Builders.Add(builder.Path, builder);
            if (method.GetCustomAttribute<FinishesModelAttribute>(inherit: false) is { } finisher)
                tables.Finishers.Add(finisher.Name, method.CreateDelegate<Action<SceneObject, string>>());
        }
        return tables;
    }

    /// <summary>The given assembly and those of ours that it refers to, as far as they are built on the platform.</summary>
    private static IEnumerable<Assembly> OurAssemblies(Assembly assembly)
    {
        var ours = Array.FindAll(
            assembly.GetReferencedAssemblies(),
            name => name.Name!.StartsWith(nameof(Vardok), StringComparison.Ordinal)
        );
        var referenced = ours.Select(Assembly.Load).SelectMany(OurAssemblies);
        return ours.Any(name => name.FullName == typeof(Builder).Assembly.FullName)
            ? referenced.Prepend(assembly)
            : referenced;
    }

    private sealed record Tables(
        SortedDictionary<string, Builder> Builders,
        Dictionary<string, Action<SceneObject, string>> Finishers
    );
}
