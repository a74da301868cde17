/*
 * Gives asset tests a scripted server whose files live in a dictionary and whose calls stay open
 * until a test answers them. A derived class stocks bundles, which collects manifests, and then
 * calls LoadIndex to publish them as the index. From there Serve answers everything for a stretch
 * of simulated time, while Deliver answers one bundle's call and leaves the rest waiting. Answered
 * calls remain in Web.Calls, which is how Fetched can report the history.
 */
using System.Text;
using Vardok.Client.Tests.Net;

namespace Vardok.Client.Tests.Assets;

/// <summary>The asset and sound services against an asset server that a test stocks, and that answers when told to.</summary>
public abstract class AssetFixture : NetworkFixture
{
    /// <summary>
    /// Filled by Stock and written out by LoadIndex; a bundle stocked after that is on the server
    /// but not in the loaded index.
    /// </summary>
    private readonly List<AssetIndex.Manifest> manifests = [];

    protected AssetFixture()
    {
        // Set before the services are placed, so that the test address is in force when they
        // start.
        ConfigService.Config.EnvironmentInfo!.AssetUrl = "http://assets.test/";
        Place<TimeService>();
        Place<AssetBundleService>();
        Place<BackgroundDownoadService>();
        Place<SoundService>();
        Place<CharacterVoiceService>();
        Scenes.Active.Add(LoadingService.Build());
        Pass();
    }

    protected static AssetBundleService Bundles => AssetBundleService.Instance;

    /// <summary>
    /// Keyed by the last segment of the URL. Tests may replace or remove an entry after LoadIndex
    /// to serve damaged bytes or a 404 for a bundle that the index still lists.
    /// </summary>
    protected Dictionary<string, byte[]> Files { get; } = [];

    /// <summary>The bundles that have been asked for, in order.</summary>
    protected string[] Fetched => [.. Web.Calls.Select(FileOf).Where(file => !file.StartsWith("index"))];

    /// <summary>Stocks a bundle that holds one text, "name/text.txt".</summary>
    protected void Stock(string name, params string[] dependencies) =>
        Stock([($"{name}/text.txt", Encoding.UTF8.GetBytes(name))], dependencies);

    /// <summary>
    /// The first asset's path alone names the bundle, so all assets passed together should share
    /// its folder; an empty array fails on the index.
    /// </summary>
    protected void Stock((string Path, byte[] Bytes)[] assets, params string[] dependencies)
    {
        var name = AssetBundleHelper.PathToAssetBundleName(assets[0].Path);
        Files[name] = BundleFile.Write(assets);
        manifests.Add(
            new()
            {
                Name = name,
                FileName = name,
                Hash = BundleFile.HashOf(BundleFile.ReadTable(new MemoryStream(Files[name]))),
                AssetPaths = [.. assets.Select(asset => AssetBundleHelper.ComplementBasePath(asset.Path))],
                Dependencies = dependencies,
            }
        );
    }

    protected void LoadIndex()
    {
        // The index is served enciphered under its own key, and the call that Run starts stays
        // open until Serve answers it.
        Files["index"] = AssetIndex.ConvertToByte(new(manifests), encryption: true)!;
        Run(Bundles.LoadAssetIndex("index"));
        Serve();
    }

    /// <summary>Answers every call, open or made meanwhile, for the given time.</summary>
    protected void Serve(float seconds = 0.6f)
    {
        // The default 0.6 seconds makes about twelve rounds. Calls are read afresh in each one, so
        // a request set off by an earlier answer is served too.
        for (var passed = 0f; passed < seconds; passed += 0.05f)
        {
            foreach (var exchange in Web.Calls)
                Answer(exchange);
            Pass(0.05f);
        }
    }

    protected void Deliver(string bundle)
    {
        // Takes the latest call for the bundle, so after a failed try the retry is answered. Last
        // throws if the bundle was not asked for.
        Answer(Web.Calls.Last(exchange => FileOf(exchange) == bundle));
        Pass();
    }

    private static string FileOf(ScriptedHttp.Exchange exchange) => new Uri(exchange.Call.Url).Segments[^1];

    /// <summary>
    /// TrySetResult leaves an exchange that is already complete as it is, which lets Serve pass
    /// over the same calls repeatedly.
    /// </summary>
    private void Answer(ScriptedHttp.Exchange exchange) =>
        exchange.Completion.TrySetResult(
            Files.TryGetValue(FileOf(exchange), out var file) ? new(200, file) : new(404, [])
        );
}
