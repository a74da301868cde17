/*
 * Drives the loading, retrying, caching and releasing of bundles, and the background queue that
 * shares the same downloads. The constructor stocks a small dependency graph and loads the index,
 * so each test starts with known bundles and no bundle fetched. Tests start work with Run or
 * Request, choose when the server answers through Serve or Deliver, and then read Fetched, the
 * queue or the loading indicator. Calls left unanswered are deliberate: they hold a bundle in its
 * pending state.
 */
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.AssetBundleCacheLevel;
using Priority = Vardok.Client.BackgroundDownoadService.Priority;

namespace Vardok.Client.Tests.Assets;

public sealed class BundleLoadingTests : AssetFixture
{
    public BundleLoadingTests()
    {
        // Here a needs b and c, b needs d, and c needs a again, which closes a cycle. The name
        // "unlisted" has no manifest, so loading must get past a dependency that the index does
        // not know.
        Stock("a", "b", "c");
        Stock("b", "d", "unlisted");
        Stock("c", "a");
        foreach (var name in new[] { "d", "x", "y", "z" })
            Stock(name);
        LoadIndex();
    }

    private static BackgroundDownoadService Background => BackgroundDownoadService.Instance;

    private static LoadingService Indicator => LoadingService.Instance;

    [Fact]
    public void DependenciesComeFirstAndEachBundleIsFetchedOnce()
    {
        var texts = new List<string>();
        // Both loads start before any answer arrives, so they must share one download yet each
        // call back.
        foreach (var path in new[] { "a/text.txt", "a/text.txt" })
            Run(Bundles.LoadAssetAsync<TextAsset>(path, asset => texts.Add(asset!.Text)));
        // The synchronous load does not wait: it gives null while the bundle is still on its way.
        Assert.Null(Bundles.LoadAsset<TextAsset>("a/text.txt"));

        Serve();
        Run(Bundles.LoadAssetAsync<TextAsset>("b/text.txt", asset => texts.Add(asset!.Text)));
        Pass();

        // The cycle back to a does not hold c up, d comes before b, and a follows both of its
        // dependencies. Loading b afterwards adds no call.
        Assert.Equal(["c", "d", "b", "a"], Fetched);
        Assert.Equal(["a", "a", "b"], texts);
        // The index is the first call of all, with digits as its query; Fetched leaves it out.
        Assert.Matches(@"^http://assets.test/Android/index\?\d+$", Web.Calls[0].Call.Url);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void ADamagedDownloadIsFetchedAgainAndOnlyTheSoundOneIsCached(bool cutShort)
    {
        var sound = Files["x"];
        // One case loses its last byte, the other keeps its length and has a wrong last byte, so
        // checking the size alone would miss the second.
        Files["x"] = cutShort ? sound[..^1] : [.. sound[..^1], (byte)'!'];
        Run(Bundles.LoadAssetBundleAsyncByName("x"));
        Deliver("x");
        Assert.False(Bundles.IsAssetBundleReady("x"));

        Files["x"] = sound;
        // Runs longer than the default so that the retry has time to be sent and answered with the
        // sound bytes.
        Serve(1.5f);
        // Nothing answers calls after this release, so the next load can only succeed from the
        // cache. A third "x" in Fetched would show that it had gone to the network.
        Bundles.Unload(Persistent);
        Run(Bundles.LoadAssetBundleAsyncByName("x"));
        Pass();

        Assert.Equal(["x", "x"], Fetched);
        Assert.Equal("x", Bundles.LoadAsset<TextAsset>("x/text.txt")?.Text);
    }

    [Fact]
    public void AWithheldBundleEndsInThePopup()
    {
        // The index already lists x, so the client does ask for it and gets a 404.
        Files.Remove("x");
        Run(Bundles.LoadAssetAsync<TextAsset>("x/text.txt"));

        Serve(6);

        AssertFatal(StatusCode.AssetDownloadError, "HTTP 404 : x : http://assets.test/Android/x");
    }

    /// <summary>
    /// The first path belongs to no bundle; the second exists but holds text where a Sprite is
    /// asked for. Both end in the same message.
    /// </summary>
    [Theory, InlineData("nowhere/text.txt"), InlineData("x/text.txt")]
    public void AMissingOrMistypedAssetEndsInThePopup(string path)
    {
        Run(Bundles.LoadAssetAsync<Sprite>(path));

        Serve();

        AssertFatal(StatusCode.AssetDownloadError, $"アセットを読み込めませんでした: {path}");
    }

    [Fact]
    public void AReleaseTakesWhatIsIdleUpToItsLevel()
    {
        // The asset and its bundle get different levels, so that one release can drop the bundle
        // and keep the asset.
        Run(
            Bundles.LoadAssetAsync<TextAsset>(
                "x/text.txt",
                assetCacheLevel: ViewWillChange,
                assetBundleCacheLevel: ViewDidChange
            )
        );
        Run(Bundles.LoadAssetBundleAsyncByName("y", level: ViewDidRemove));
        Serve();
        // This load starts after Serve and is left unanswered, so z is still in progress when the
        // release comes.
        Run(Bundles.LoadAssetBundleAsyncByName("z"));

        // Only x is both finished and within the level: y is held at ViewDidRemove, and z is not
        // idle. The text from x outlives its bundle until the release at ViewWillChange.
        Bundles.Unload(ViewDidChange);

        Assert.Equal([false, true, true], new[] { "x", "y", "z" }.Select(Bundles.ExistsLoader));
        Assert.NotNull(Bundles.LoadAsset<TextAsset>("x/text.txt"));
        Bundles.Unload(ViewWillChange);
        Assert.Null(Bundles.LoadAsset<TextAsset>("x/text.txt"));
    }

    [Fact]
    public void WithoutBundlesOnlyAForcedLoadDownloads()
    {
        // With bundles switched off, x counts as ready without any call, while the forced load of
        // y still goes to the server.
        Bundles.UseAssetBundle = false;
        Run(Bundles.LoadAssetBundleAsyncByName("x"));
        Run(Bundles.LoadAssetBundleAsyncByName("y", forceAssetBundle: true));

        Assert.True(Bundles.IsAssetBundleReady("x"));
        Assert.Equal(["y"], Fetched);
    }

    [Fact]
    public void BackgroundDownloadsRunTwoAtATimeByPriorityAndUnseen()
    {
        // Two downloads run at once, x and y, since "unlisted" is not in the index. The rest wait,
        // and the second x is not queued again.
        Background.Requests(["unlisted", "x", "y", "a", "z", "x"]);
        Background.Request("d", Priority.Min);
        // Asking again without a priority lifts d from Min, which puts it ahead of z.
        Background.Request("d");
        Background.Cancel("a");
        Assert.Equal(["d", "z"], Background.DownloadRequests);

        // Finishing y frees one of the two places, and d takes it as the head of the queue; x is
        // still open.
        Deliver("y");

        Assert.Equal(["x", "y", "d"], Fetched);
        Assert.False(Indicator.IsShortDisp());
    }

    [Fact]
    public void TheIndicatorStaysUntilNothingIsPending()
    {
        // Counts an API call that outlasts the download of x, so the indicator must remain after x
        // has arrived.
        Indicator.IncrementApi();
        Run(Bundles.LoadAssetBundleAsyncByName("x"));
        Deliver("x");
        Assert.True(Indicator.IsShortDisp());

        // The load is counted, and only then does the background service take an interest in the same bundle.
        Run(Bundles.LoadAssetBundleAsyncByName("y"));
        Background.Request("y");
        Indicator.DecrementApi();
        // This second decrement has no increment to match. It must not cancel out the pending load
        // of y, which alone keeps the indicator up now.
        Indicator.DecrementApi();
        Assert.True(Indicator.IsShortDisp());

        Deliver("y");
        Assert.False(Indicator.IsShortDisp());
    }

    [Fact]
    public void DeckDownloadsReplaceQueuedUnitsAndNothingElse()
    {
        // Unit 5 is officer 1001 and vardok 7 is a Pike. The deck also names unit 99, which the
        // user does not own and which must add nothing.
        Cache.Set(new UserCharacterList { ListData = [new() { UserCharacterId = 5, CharacterId = 1001 }] });
        Cache.Set(new UserVardokList { ListData = [new(7) { UserId = 1, Model = "Pike" }] });
        Cache.Set(
            new UserAttackDeckList
            {
                ListData =
                [
                    new()
                    {
                        UserId = 1,
                        Slots = [new() { UserCharacterId = 99, UserVardokId = 7 }, new() { UserCharacterId = 5 }],
                    },
                ],
            }
        );
        // The first two start at once and leave "tanks-old-lowmodel" and z waiting in the queue.
        Background.Requests(["x", "y", "tanks-old-lowmodel", "z"]);

        DownloadHelper.BackgroundDownoadDeckUnit();

        // The queued unit of the old deck is gone, z keeps its place, and the new deck's bundles
        // follow it.
        Assert.Equal(
            ["z", .. DownloadHelper.GetDownloadBattleCharacterNames(new(1001)), "tanks-pike-lowmodel"],
            Background.DownloadRequests
        );
    }
}
