/*
 * Runs the start-up as a chain of routines, from the first host settings to the first screen.
 * OnInitialize prepares the host and starts Setup, which waits for the services, then chooses the
 * environment, loads the assets, identifies the player's platform and asks for the service status.
 * The order matters: the addresses in the configuration throw until an environment is chosen. A
 * step that cannot go on does not return an error; it leaves a popup up and waits on Forever, so
 * nothing after it runs.
 */
namespace Vardok.Client;

public sealed partial class Engine
{
    private static Config Config => ConfigService.Config;

    /// <summary>
    /// Never completes, so a routine that yields it, and each routine waiting for that one, stops
    /// there.
    /// </summary>
    private static Wait Forever => Wait.While(() => true);

    protected override IEnumerator OnInitialize()
    {
        Log.Written += OnLogReceived;
        Host.KeepsScreenAwake = true;
        Host.IsLoading = true;
        Host.System<BundleCache>().SizeLimit = Config.CacheSize;
        Log.IsVerbose = Config.IsOutputDebugLog;
        JsonMapper.JsonSerializeHandler = JsonHelper.Serialize;
        JsonMapper.JsonDeserializeHandler = JsonHelper.Deserialize;

        yield return AssetBundleHelper.UnloadUnusedAssets();
        // Checked once a frame; Setup loads bundles, so it starts only when their cache is ready.
        while (!Host.System<BundleCache>().IsReady)
            yield return null;
        // Started as a routine of its own, so OnInitialize ends without waiting for the whole
        // start-up.
        StartRoutine(Setup());
    }

    /// <summary>
    /// Pairs with the subscription in OnInitialize; left in place, it would report a fault once
    /// more after each restart.
    /// </summary>
    protected override void OnFinalize() => Log.Written -= OnLogReceived;

    private static void OnLogReceived(LogEntry entry)
    {
        // Faults logged while either service is missing, as early in the boot, get no popup.
        if (entry.IsFault && ErrorService.Valid && LanguageService.Valid)
            ErrorService.Instance.ShowMessage(
                StatusCode.ClientError,
                $"condition: {entry.Message}\nstackTrace: {entry.StackTrace}\nlogType: {entry.Kind}"
            );
    }

    private IEnumerator Setup()
    {
        var services = GetComponentsInChildren<SingletonComponent>(includeInactive: true);
        // The search also finds this engine, which passes unasked. A service that never
        // initialises holds the start-up here.
        while (!Array.TrueForAll(services, service => service == this || service.Initialized))
            yield return null;

        ServiceStatusStruct? serviceStatus = null;
        // The lock ends with this block, also on the early exit below; a step that stops on
        // Forever keeps it held.
        using (ModalService.Instance.ScopeLock())
        {
            yield return SetupEnvironment();
            yield return SetupRequiredAssets();
            yield return SetupPlatform();
            if (!ChangeView)
            {
                Host.IsLoading = false;
                yield break;
            }
            yield return ExternalService.Instance.GetServiceStatus(answer => serviceStatus = answer);
        }

        yield return UserService.Instance.LoadUserPreData();
        SoundService.Instance.SetupVolumes();

        // Only the download screen and the title go on loading; every other way waits for the player.
        Host.IsLoading = serviceStatus?.StatusCode == StatusCode.Ok;
        // A missing answer counts as Error and so ends in the last case, with a message.
        switch (serviceStatus?.StatusCode ?? StatusCode.Error)
        {
            case StatusCode.Maintenance:
                ViewService.Instance.ChangeView(new MaintenanceView.Context { ServiceStatus = serviceStatus });
                break;
            case StatusCode.VersionUp:
                ErrorService.Instance.ShowVersionUp();
                break;
            case StatusCode.Ok:
                // Without an account file, the smartphone editions register here. If that yields
                // no id the routine stops, so Connect is not reached without an account.
                yield return InitializePlatform();
                yield return LoginService.Instance.Connect();
                ViewService.Instance.ChangeView(
                    new DownloadView.Context { NextView = StartView },
                    fadeSec: DownloadView.QuickFadeSec
                );
                break;
            case var statusCode:
                ErrorService.Instance.ShowMessage(statusCode, $"サービスステータスがエラーです: {statusCode}");
                break;
        }
    }

    private static IEnumerator SetupEnvironment()
    {
        VardokEnvironmentList? environments = null;
        yield return ExternalService.Instance.GetEnvironments(Config.EnvironmentURL, answer => environments = answer);
        // Matches only a list with at least one entry; a missing answer, a null list and an empty
        // one all fail.
        if (environments?.ListData is not [var first, ..] entries)
        {
            yield return Fail("接続先情報の取得に失敗しました");
            // Fail does not come back, but the compiler needs this exit to treat first and entries
            // as assigned below.
            yield break;
        }

        // With three entries, a target naming the second picks the second; a target naming none of
        // them picks the first.
        Config.EnvironmentInfo = entries.Find(entry => entry.Environment == Config.TargetEnvironment) ?? first;
        if (Config.UseEnvironmentSelect && entries.Count > 1)
        {
            // The callback's argument is ignored: the flag only ends the wait. An environment is
            // already set before the selection opens.
            var selected = false;
            ViewService.Instance.AddView(
                new EnvironmentSelect.Context { Environments = environments, OnSelected = _ => selected = true }
            );
            yield return WithThePlayer(Wait.Until(() => selected));
        }

        ConfigService.EnvironmentSetuped = true;
    }

    private static IEnumerator SetupRequiredAssets()
    {
        var assets = AssetBundleService.Instance;
        // The view index is loaded only when bundles are in use, the asset index in either case;
        // both precede the bundle and the external settings.
        if (assets.UseAssetBundle)
            yield return assets.LoadAssetIndex(AssetBundleHelper.ViewIndexName, AssetBundleHelper.ApplicationVersion);
        yield return assets.LoadAssetIndex(AssetBundleHelper.AssetIndexName, null);
        yield return assets.LoadAssetBundleAsync("style", null, AssetBundleCacheLevel.Persistent);
        yield return ConfigService.LoadExternalConfig();

        // A failed load returns too, with the popup up; nothing may be registered or connected behind it.
        if (ErrorService.Instance.IsShown)
            yield return Forever;
    }

    /// <summary>
    /// The test login wins over the edition, so SpService is then left untouched.
    /// InitializePlatform repeats this test and must stay in step with it.
    /// </summary>
    private static IEnumerator SetupPlatform() =>
        Config.UseTestLogin ? SetupTestLogin()
        : PlatformHelper.IsSP ? SetupSp()
        : SetupQen();

    private static IEnumerator SetupTestLogin() => WithThePlayer(LoginService.Instance.GetTestPlatformId());

    /// <summary>Runs a step of the start-up that waits for the player, who should see every frame meanwhile.</summary>
    /// <param name="step">What a routine may yield: a wait or a nested routine.</param>
    private static IEnumerator WithThePlayer(object step)
    {
        // Loading is switched back on only when the step completes.
        Host.IsLoading = false;
        yield return step;
        Host.IsLoading = true;
    }

    private static IEnumerator SetupQen() => LoginService.Instance.GetSession();

    private static IEnumerator SetupSp()
    {
        // Sets the path from the chosen environment; before that, Exists is false whatever is
        // stored.
        SpService.Instance.Setup();
        // No file means a new player: registration is left to InitializeSp, which runs only once
        // the service status is Ok.
        if (!SpService.Instance.Exists)
            yield break;

        // An unreadable file is kept: registering again would lose the player's account for good.
        SpService.Instance.Load();
        yield return RequireAccount();
    }

    private static IEnumerator InitializePlatform()
    {
        if (!Config.UseTestLogin && PlatformHelper.IsSP)
            yield return InitializeSp();
    }

    private static IEnumerator InitializeSp()
    {
        // SetupSp has already loaded this account and checked its id.
        if (SpService.Instance.Exists)
            yield break;

        yield return SpService.Instance.Create();
        // Create stores an account only for an Ok answer with both id and token. After any other
        // answer the id is still empty, and this check ends the start-up.
        yield return RequireAccount();
    }

    private static IEnumerator RequireAccount()
    {
        if (SpService.Instance.SpId.Length == 0)
            yield return Fail("認証情報が存在しません");
    }

    /// <summary>Ends the start-up behind the popup, whose restart is the only way on.</summary>
    private static IEnumerator Fail(string report)
    {
        // Shown before the wait, since nothing after Forever would run.
        ErrorService.Instance.ShowMessage(StatusCode.ClientError, report);
        yield return Forever;
    }
}
