/*
 * Counts pending downloads and API calls, and shows the indicator while either count is above
 * zero. OnInitialize ties the counters to the events of WebAPIService and AssetBundleService, and
 * other code can count through the public methods. Each change passes through Count, which
 * redraws.
 */
namespace Vardok.Client;

/// <summary>Shows the short indicator while anything is pending, and drives the gauge of a loading screen.</summary>
public sealed partial class LoadingService : SingletonComponent<LoadingService>
{
    /// <summary>The loads that were counted when they began: exactly these are counted down again.</summary>
    private readonly List<string> countedLoads = [];

    private Transform shortLoading = null!;
    private int downloadCounter;
    private int apiCounter;

    public void ShortDisp(bool disp) => shortLoading.SetActive(disp);

    public bool IsShortDisp() => shortLoading.SceneObject.ActiveSelf;

    public void IncrementDownload() => Count(ref downloadCounter, 1);

    public void DecrementDownload() => Count(ref downloadCounter, -1);

    public void IncrementApi() => Count(ref apiCounter, 1);

    public void DecrementApi() => Count(ref apiCounter, -1);

    protected override IEnumerator OnInitialize()
    {
        Redraw();
        WebAPIService.Instance.OnSend.AddListener(_ => IncrementApi());
        WebAPIService.Instance.OnReceive.AddListener(_ => DecrementApi());
        AssetBundleService.Instance.OnRequest.AddListener(OnLoadBegin);
        AssetBundleService.Instance.OnLoaded.AddListener(OnLoadEnd);
        yield break;
    }

    private void OnLoadBegin(string name)
    {
        // A load that is also a background download is left out of countedLoads, so OnLoadEnd
        // ignores its end too.
        if (BackgroundDownoadService.Instance.Downloads.Contains(name))
            return;
        countedLoads.Add(name);
        IncrementDownload();
    }

    private void OnLoadEnd(string name)
    {
        // Remove takes out one entry, so a name begun twice is counted down twice.
        if (countedLoads.Remove(name))
            DecrementDownload();
    }

    private void Count(ref int counter, int change)
    {
        // Stopping at zero keeps a surplus decrement from swallowing the next increment.
        counter = Math.Max(0, counter + change);
        Redraw();
    }

    private void Redraw() => ShortDisp(downloadCounter > 0 || apiCounter > 0);
}
