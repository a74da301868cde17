namespace Vardok.Client.View;

/// <summary>The screen on which a tap logs the player in.</summary>
public sealed partial class TitleView : ViewBase
{
    /// <summary>The start effect gets at least this long, however fast the login is.</summary>
    private const float EffectWaitSec = 0.6f;

    private CustomText version = null!;
    private CustomButton touchArea = null!;
    private SceneObject startEffectRoot = null!;

    /// <summary>The screen to open after login; empty for the home screen. A tutorial sets it to resume where it left off.</summary>
    public string? NextView { get; set; }

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        NextView = viewLoadEvent.GetContext<Context>()!.NextView;
        version.Text = $"ver.{Engine.GetBuildVersion()}";
        touchArea.OnClick.AddListener(OnClick);
        yield return SoundService.Instance.PlayBgmAsync(BgmId.Bgm001);
        SoundService.Instance.PlaySeAsync(SeId.Jingle005);

        // From here the start-up waits for the player's tap.
        Host.IsLoading = false;
    }

    private void OnClick() => StartRoutine(Login());

    private IEnumerator Login()
    {
        using var inputLock = ModalService.Instance.ScopeLock();
        var tappedAt = Time.UnscaledNow;
        startEffectRoot.SetActive(true);
        yield return LoginService.Instance.Login();
        EvaluationService.Instance.LoadEvaluationState();
        DownloadHelper.BackgroundDownoadDeckUnit();
        while (Time.UnscaledNow - tappedAt < EffectWaitSec)
            yield return null;

        if (string.IsNullOrEmpty(NextView))
            ViewService.Instance.ChangeView(new HomeView.Context());
        else
            ViewService.Instance.ChangeView(NextView);
    }

    private void OnCacheClearConfirm() =>
        ViewService.Instance.AddView(
            new ConfirmView.YesNoContext
            {
                Title = LanguageService.Instance.Text(TextId.Top004),
                Body = LanguageService.Instance.Text(TextId.Top002),
                OnYes = OnCacheClear,
                CloseEnable = false,
            }
        );

    private static void OnCacheClear(ConfirmView view)
    {
        Engine.Restart();
        Host.System<BundleCache>().Clear();
    }

    private void OnLinkage() => ViewService.Instance.AddView(new WebLinkageView.Context());

    public sealed class Context : ViewContext
    {
        public string? NextView { get; set; }
    }
}
