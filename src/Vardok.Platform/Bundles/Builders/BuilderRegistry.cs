using System.Reflection;

namespace Vardok.Platform;

/// <summary>The fixed set of builders and model finishers that the program was compiled with.</summary>
public static class BuilderRegistry
{
    internal const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Lazy<Tables> Found = new(Scan);
    private static readonly List<Assembly> Loaded = [];

    /// <summary>Every builder, ordered by path.</summary>
    public static IEnumerable<Builder> All => Found.Value.Builders.Values;

    /// <summary>The assemblies that the builders and finishers come from.</summary>
    public static IReadOnlyList<Assembly> Assemblies => Found.Value.Assemblies;

    /// <summary>Adds the builders of a program that was loaded by hand rather than referred to.</summary>
    /// <exception cref="InvalidOperationException">The builders have already been looked up.</exception>
    public static void Include(Assembly program)
    {
        if (Found.IsValueCreated)
            throw new InvalidOperationException("The builders are looked up already, without the program.");
        Loaded.Add(program);
    }

    internal static Builder Get(string path) =>
        Found.Value.Builders.GetValueOrDefault(path) ?? throw new InvalidDataException($"Nothing builds '{path}'.");

    internal static Action<SceneObject, string> GetFinisher(string name) =>
        Found.Value.Finishers.GetValueOrDefault(name)
        ?? throw new InvalidDataException($"There is no model finisher '{name}'.");

    private static Tables Scan()
    {
        var assemblies = Loaded.Prepend(Assembly.GetEntryAssembly()!).SelectMany(OurAssemblies).Distinct().ToList();
        var tables = new Tables(new(StringComparer.Ordinal), [], assemblies);
        var methods = assemblies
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
        Dictionary<string, Action<SceneObject, string>> Finishers,
        List<Assembly> Assemblies
    );
}
