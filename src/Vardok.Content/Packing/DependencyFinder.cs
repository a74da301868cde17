namespace Vardok.Content.Packing;

/// <summary>Learns which assets each template and scene uses, by building it and watching what it asks for.</summary>
internal sealed class DependencyFinder : IDisposable
{
    private const int ModelHeaderBytes = 4096;

    private readonly Dictionary<string, Builder> builders = BuilderRegistry
        .All.Where(builder => !builder.IsBuiltIn)
        .ToDictionary(builder => builder.Path);
    private readonly Dictionary<(string Finisher, string Argument), List<string>> usesByFinisher = [];
    private readonly Action<string> warn;
    private List<string> used = [];

    public DependencyFinder(IReadOnlyDictionary<string, PackedAsset> assets, Action<string> warn)
    {
        this.warn = warn;
        Host.Start();
        AssetBundle.Open(assets.Keys, path => assets[path].Read());
        Host.System<LoadedBundles>().Used += path => used.Add(path);
    }

    public IEnumerable<string> UsesOf(PackedAsset asset)
    {
        if (builders.TryGetValue(asset.Path, out var builder))
            return Watch(asset, builder.Build);
        if (!AssetPath.IsTemplate(asset.Path) && !AssetPath.IsScene(asset.Path))
            return [];

        var header = ModelFile.ReadHeader(asset.ReadStart(ModelHeaderBytes));
        if (header.Finisher.Length == 0)
            return header.TexturePaths;

        // There are many more models than ways to finish them, so one model stands for all that are finished alike.
        if (!usesByFinisher.TryGetValue((header.Finisher, header.Argument), out var uses))
        {
            uses = [.. Watch(asset, ModelFile.Read(asset.Read()).Build).Except(header.TexturePaths)];
            usesByFinisher[(header.Finisher, header.Argument)] = uses;
        }
        return uses.Concat(header.TexturePaths);
    }

    public void Dispose() => Host.Stop();

    /// <summary>A broken builder spoils only its own asset, so it is reported and the rest is still packed.</summary>
    private List<string> Watch(PackedAsset asset, Func<object> build)
    {
        used = [];
        try
        {
            build();
        }
        catch (Exception failure)
        {
            warn($"{asset.Path} can't be built: {failure.GetBaseException().Message}");
        }
        return used;
    }
}
