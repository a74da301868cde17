namespace Vardok.Client.View;

/// <summary>Fetches the bundles that the game takes for granted from the title on, and then opens the title.</summary>
public sealed partial class DownloadView : ViewBase
{
    private const float PollSec = 0.1f;

    /// <summary>
    /// The fades into this screen and, when it fetched nothing, on to the title: the player has nothing to watch before
    /// it, and a cached start would otherwise spend most of its time fading.
    /// </summary>
    public const float QuickFadeSec = 0.1f;

    /// <summary>The bundles this screen has asked for; their dependencies don't count towards the progress.</summary>
    private readonly List<string> downloadAll = [];

    private Loading loading = null!;
    private DownloadHelper.DlAsset[] downloads = [];

    /// <summary>Entries whose name is a regular expression over bundle names.</summary>
    private DownloadHelper.DlAsset[] patternDownloads = [];
    private Context context = new();
    private List<Sprite> bgSprites = [];
    private int bgIndex;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        context = viewLoadEvent.GetContext<Context>()!;
        yield return Wait.Until(() => LanguageService.Instance.IsLoadedLanguage);

        // The screen can be built before the text table arrives, and its texts looked up in the built-in table.
        foreach (var text in GetComponentsInChildren<CustomText>(includeInactive: true))
            text.UpdateText();
        yield return loading.SetupLongLoading(Dice.Range(1, Loading.MaxBgNum + 1));
        loading.Value = 0;
        StartRoutine(LoadAssets());
    }

    public override IEnumerator OnViewWillRemove()
    {
        if (loading.IsAlive)
            loading.Stop();
        yield break;
    }

    public void NextBg()
    {
        if (bgSprites.Count == 0)
            return;
        bgIndex = (bgIndex + 1) % bgSprites.Count;
        loading.Bg.Sprite = bgSprites[bgIndex];
    }

    private IEnumerator LoadAssets()
    {
        yield return Wait.Until(() => IsLoaded);
        yield return LoadBg();

        var service = AssetBundleService.Instance;
        foreach (var download in downloads.Where(download => !string.IsNullOrEmpty(download.Name)))
            AddLoad(download, service.GetManifest(download.Name));
        foreach (var pattern in patternDownloads.Where(pattern => !string.IsNullOrEmpty(pattern.Name)))
        foreach (var manifest in service.GetMatchManifests(pattern.Name))
            AddLoad(pattern, manifest);

        loading.MaxValue = 1;
        loading.Value = 0;
        StartRoutine(OnProgress());
    }

    private IEnumerator LoadBg()
    {
        var pictures = new List<Sprite?>();
        for (var number = 1; number <= Loading.MaxBgNum; number++)
            yield return Loading.LoadBgSprite(Loading.Type.Long, number, pictures.Add);
        bgSprites = [.. pictures.OfType<Sprite>().OrderBy(_ => Dice.Value)];
    }

    private void AddLoad(DownloadHelper.DlAsset download, AssetIndex.Manifest? manifest)
    {
        if (manifest is null || downloadAll.Contains(manifest.Name))
            return;
        StartRoutine(
            AssetBundleService.Instance.LoadAssetBundleAsyncByName(
                manifest.Name,
                null,
                download.Cache,
                download.ForceAssetBundle
            )
        );
        downloadAll.Add(manifest.Name);
    }

    private IEnumerator OnProgress()
    {
        loading.Value = Progress();
        var fetched = loading.Value < loading.MaxValue;
        while (loading.Value < loading.MaxValue)
        {
            yield return Wait.Seconds(PollSec);
            loading.Value = Progress();
        }
        yield return ModalService.Instance.LoadTapEffect();
        ViewService.Instance.ChangeView(
            new TitleView.Context { NextView = context.NextView },
            fadeSec: fetched ? null : QuickFadeSec
        );
    }

    /// <summary>The mean over the bundles; one that has been released, like an empty list, counts as complete.</summary>
    private float Progress()
    {
        var service = AssetBundleService.Instance;
        return downloadAll
            .Select(name => service.ExistsLoader(name) ? service.GetAssetBundleProgress(name) : 1)
            .DefaultIfEmpty(1)
            .Average();
    }

    public sealed class Context : ViewContext
    {
        /// <summary>The screen that the title opens after login; empty for the home screen.</summary>
        public string? NextView { get; set; }
    }
}
