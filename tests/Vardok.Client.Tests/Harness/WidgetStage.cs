using Vardok.Structs;

namespace Vardok.Client.Tests;

/// <summary>A stage with the game's services, packed content and texts, but no start-up and no server.</summary>
public sealed class WidgetStage : Stage
{
    private readonly TextStruct texts = new();

    /// <param name="bundles">What to load besides the icons and the common templates.</param>
    public WidgetStage(params string[] bundles)
    {
        Start(new HostServices { Chance = new System.Random(1), Http = new PackedContent() });
        ConfigService.Instance.ConfigSource = new Config
        {
            EnvironmentInfo = new VardokEnvironmentStruct
            {
                GameUrl = "http://game.test/",
                AssetUrl = "http://assets.test/",
            },
        };
        var root = GameScene.Build();
        root.GetComponent<Engine>()!.DestroyNow();
        Scenes.Load(GameScene.Name, root);
        Step(2);

        foreach (var line in Directory.GetFiles(Repository.PathOf("content", "texts")).SelectMany(File.ReadLines))
            if (line.Split(',', 2) is [var id, var text])
                Wordings[id] = text;
        texts.Keys = [.. Wordings.Keys];
        LanguageService.Instance.OnReceiveText(texts);

        var assets = AssetBundleService.Instance;
        Run(assets.LoadAssetIndex(AssetBundleHelper.ViewIndexName, AssetBundleHelper.ApplicationVersion));
        Run(assets.LoadAssetIndex(AssetBundleHelper.AssetIndexName));
        foreach (var bundle in bundles.Concat(["ui", "common-uiprefab"]))
            Run(assets.LoadAssetBundleAsyncByName(bundle));
    }

    /// <summary>The text table, to which a test may add.</summary>
    public Dictionary<string, string> Wordings => texts.TextList;

    /// <summary>Shows parts of the kit on a canvas of their own.</summary>
    public Canvas Show(params Component?[] parts)
    {
        var canvas = Kit.OwnCanvas(parts);
        Scenes.Active.Add(canvas.SceneObject);
        Step(2);
        return canvas;
    }

    private sealed class PackedContent : IHttpTransport
    {
        public Task<HttpAnswer> SendAsync(HttpCall call, IProgress<float> progress, CancellationToken cancellation)
        {
            var file = Repository.PathOf("artifacts", "content", new Uri(call.Url).Segments[^1]);
            return Task.FromResult(
                File.Exists(file) ? new HttpAnswer(200, File.ReadAllBytes(file)) : new HttpAnswer(404, [])
            );
        }
    }
}
