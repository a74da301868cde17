/*
 * Builds the error popup and fills it in. Build assigns the controls and leaves the popup hidden,
 * so IsShown starts out false. ShowMessage later freezes the game's scripts and calls Present,
 * which sets the texts and the button's action, then either shows the popup or turns to the
 * hosting page.
 */
namespace Vardok.Client;

public sealed partial class ErrorService
{
    private CustomText title = null!;
    private CustomText body = null!;
    private CustomText version = null!;
    private CustomText buttonText = null!;
    private CustomButton button = null!;

    internal static SceneObject Build() =>
        GameScene.Service<ErrorService>(service =>
        {
            // OnInitialize and PushLogReport use this without a null check, so it has to be set
            // while the object is built.
            service.logReport = service.SceneObject.AddComponent<LogReport>();
            Overlay
                .Canvas(Overlay.Order.FatalError, service.Transform)
                .As(out service.popupRoot)
                .Hidden()
                .Holding(
                    Solid(Theme.Veil).Fill().Blocking(),
                    Window(
                        DialogSize.Medium,
                        service.title = Heading(),
                        close: null,
                        Row(
                                Surface(Plates.Gloss).Tinted(Theme.Alert).Size(56).Holding(Mark(Symbols.Warning, 36)),
                                service.body = Paragraph().PlayerText().Grow()
                            )
                            .Gap(20)
                            .MinHeight(96),
                        service.version = Caption().Grow(),
                        service.button = PrimaryButton(null, WiredByCode)
                            .Sounding(SeId.None)
                            .Expose(out service.buttonText)
                    )
                );
        });

    private void Present(string titleText, string bodyText, string label, Action onPress)
    {
        // Present can run again after a failure that went to the page and left the popup hidden;
        // without this clearing, one press would run both actions.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(onPress);
        title.Text = titleText;
        body.Text = bodyText;
        version.Text = $"ver.{Engine.GetBuildVersion()}";
        buttonText.Text = label;

        // The web edition gets its letters from the style bundle; without it the page has to tell of the failure.
        var font = AssetBundleService.Valid
            ? AssetBundleService.Instance.LoadAsset<Font>(PathHelper.FontPath("Blank.ttf"))
            : null;
        if (font is not null)
            body.Font = version.Font = font;
        // On a smartphone a missing font does not hold the popup back: it appears with the fonts
        // it was built with.
        if (font is null && PlatformHelper.IsPC)
            HostingPage.Call("ShowClientNetworkError");
        else
            popupRoot.SetActive(true);
    }
}
