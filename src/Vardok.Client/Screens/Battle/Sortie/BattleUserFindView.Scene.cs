/*
 * Composes the picture shown while an opponent is sought: a radar of plain shapes and a blinking
 * caption over a veiled backdrop. BuildScene stacks the layers and centres the square that
 * BuildRadar returns. No references to the parts are kept, as their motion is set once here.
 */
namespace Vardok.Client.View;

public sealed partial class BattleUserFindView
{
    private static readonly Plate RadarRing = new(Theme.Ink.WithAlpha(0.55f), Plate.Round)
    {
        Stroke = Theme.Go.WithAlpha(0.7f),
        StrokeWidth = 2,
    };

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<BattleUserFindView>(_ =>
            [
                Backdrop("ModeMenu"),
                Solid(Theme.Veil).Fill(),
                Column(BuildRadar(), Heading("BattleUserFindLabel001").Outlined().Blinking())
                    .Gap(24)
                    .CenterItems()
                    .Fill(),
            ]
        );

    private static RectTransform BuildRadar()
    {
        // Rings (300, 200, 100), cross lines and hand derive from this. The hand fills the top
        // half of a full-size box, so spinning the box sweeps it round the middle.
        const float Side = 300;
        var line = Theme.Go.WithAlpha(0.4f);
        return Box(
                Surface(RadarRing).Size(Side),
                Surface(RadarRing).Size(Side * 2 / 3),
                Surface(RadarRing).Size(Side / 3),
                Solid(line).Size(Side, 1),
                Solid(line).Size(1, Side),
                Box(Solid(Theme.Go).Size(3, Side / 2).At(Anchor.Top)).Size(Side).Spinning(1.6f),
                Icon("base1-lv2", 56).At(Anchor.Center, 72, 64).Blinking(1.6f),
                Icon("base1-lv4", 56).At(Anchor.Center, -84, -52).Blinking(1.1f),
                Icon("tank", 44)
            )
            .Size(Side);
    }
}
