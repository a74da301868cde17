/*
 * Loads every packed asset, builds the client's built-in scenes and collects the faults of all of
 * them into one report. FaultsOf turns a scene's wiring faults, its unworded labels and any
 * exception into lines of text, and AssertNone fails with the full list. The other tests of the
 * class share AssertNone and the lazily made Content.
 */
namespace Vardok.Client.Tests.Content;

/// <summary>Finds broken references between code, scenes, texts, tables and assets before a player does.</summary>
public sealed partial class ContentCheck : IDisposable
{
    private PackedContent? content;

    /// <summary>
    /// The first read starts the host and loads every bundle, so a test that never reads it does
    /// without both.
    /// </summary>
    private PackedContent Content => content ??= new();

    public void Dispose() => content?.Dispose();

    [Fact]
    public void EveryAssetLoadsAndEverySceneIsWired()
    {
        var faults = new List<string>();
        var used = new List<string>();
        // Must come before the subscription below, because reading Content is what starts the
        // host.
        var paths = Content.Paths;
        Host.System<LoadedBundles>().Used += used.Add;
        foreach (var path in paths)
        {
            // Cleared for each path, so that the list holds only what loading this one has used.
            used.Clear();
            faults.AddRange(FaultsOf(path, () => Bundled.Load<object>(path)));
            var manifest = Content.ManifestOf(path)!;
            // Using an asset of another bundle is a fault unless that bundle is among the
            // dependencies. Assets of the same bundle, and paths in no bundle, are passed over.
            faults.AddRange(
                used.Where(other =>
                        Content.ManifestOf(other) is { } holder
                        && holder != manifest
                        && !manifest.Dependencies.Contains(holder.Name)
                    )
                    .Select(other => $"{path}: its bundle does not depend on that of {other}")
            );
        }

        used.Clear();
        foreach (
            var builder in BuilderRegistry.All.Where(builder =>
                builder.IsBuiltIn && builder.Owner.Assembly == typeof(Engine).Assembly
            )
        )
            faults.AddRange(FaultsOf(builder.Path, builder.Build));
        // Built-in scenes have no manifest to declare dependencies, so any use at all is a fault.
        faults.AddRange(used.Select(path => $"something built in uses {path}, which may not be loaded"));
        AssertNone(faults);
    }

    [Fact]
    public void TheCheckSeesAnUnwiredFieldAndADeadButton()
    {
        // Holds one unwired field, one button without a listener and one with; the last must not
        // be reported.
        var root = new SceneObject("Root");
        root.AddComponent<VardokRenderCamera>().Wire(null!, root.Transform);
        SceneObject.WithRect("Dead", root.Transform).AddComponent<CustomButton>();
        SceneObject.WithRect("Live", root.Transform).AddComponent<CustomButton>().OnClick.Bind(() => { });

        Assert.Equal(
            ["VardokRenderCamera.renderCamera is not wired on Root", "the button Root/Dead has no listener"],
            Wiring.FaultsOf(root)
        );
    }

    private static IEnumerable<string> FaultsOf(string path, Func<object> load)
    {
        try
        {
            // The list is filled inside the try, so an exception while inspecting the scene is
            // also turned into a fault and the remaining assets are still checked.
            return load() is SceneObject root
                ? [.. Wiring.FaultsOf(root).Concat(UnwordedLabels(root)).Select(fault => $"{path}: {fault}")]
                : [];
        }
        catch (Exception failure)
        {
            return [$"{path}: {failure}"];
        }
    }

    /// <summary>Lists every fault in full, which an assertion on the collection would cut short.</summary>
    private static void AssertNone(IEnumerable<string> faults)
    {
        var report = string.Join('\n', faults.Distinct());
        Assert.True(report.Length == 0, report);
    }
}
