/*
 * Lays out the title screen: a backdrop, the logo, a touch area that fills the screen, the version
 * text and two small buttons for account linkage and clearing the cache. The touch area has no
 * handler yet; OnViewDidLoad adds it, so a tap does nothing before then. A start effect is built
 * hidden over the same spot as the tap prompt, and Login shows it once the player has tapped.
 */
namespace Vardok.Client.View;

public sealed partial class TitleView
{
    /// <summary>
    /// Shared by both prompts and the glow, which also have the same size of 400 by 56, so that the
    /// start effect lies exactly over the blinking prompt.
    /// </summary>
    private const float PromptMargin = 22;

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<TitleView>(view =>
            [
                Backdrop("Title"),
                Surface(Plates.Scrim).Height(240).Dock(Anchor.Bottom),
                Picture("Backdrop/Title/Logo.png").Size(720, 240).At(Anchor.Top, 0, 40).PopsIn(0.2f),
                view.touchArea = Box(Prompt("TitleLabel001", Theme.Paper).Blinking(1.8f))
                    .Fill()
                    .Named("TouchArea")
                    .Tappable(WiredByCode),
                Box(
                        Surface(Plates.Glow)
                            .Size(400, 56)
                            .Tinted(Theme.Brass)
                            .At(Anchor.Bottom, 0, PromptMargin)
                            .Pulsing(1.05f, 0.5f),
                        Prompt("TitleLabel003", Theme.Brass).PopsIn()
                    )
                    .Fill()
                    .Named("StartEffect")
                    .Hidden()
                    .As(out view.startEffectRoot),
                view.version = Caption().Tinted(Theme.Paper).Outlined().At(Anchor.BottomLeft, 24, 24),
                Column(
                        TextButton(Tone.Hud, "TitleLabel002", view.OnLinkage, icon: "link").Small(),
                        TextButton(Tone.Hud, TextId.Top004, view.OnCacheClearConfirm, icon: "refresh").Small()
                    )
                    .At(Anchor.TopRight, 16, 16),
            ]
        );

    /// <summary>
    /// Makes the plate for both the blinking prompt and the one in the start effect; they differ in
    /// text and color, and sharing the rest keeps them aligned.
    /// </summary>
    private static RectTransform Prompt(string textId, Color color) =>
        Row(
                Mark(Symbols.Stripes, 20).Tinted(Theme.Brass),
                Heading(textId).Tinted(color),
                Mark(Symbols.Stripes, 20).Tinted(Theme.Brass)
            )
            .On(new Plate(Theme.Panel, Theme.Ink, Plate.Round) { Stroke = Theme.Brass })
            .Gap(20)
            .Justify(Align.Center)
            .Size(400, 56)
            .At(Anchor.Bottom, 0, PromptMargin);
}
