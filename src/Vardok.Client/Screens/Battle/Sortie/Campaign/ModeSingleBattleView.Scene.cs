/*
 * Lays out the campaign map screen and fills the view's fields on the way. BuildScene stacks ink,
 * the scrolling map, a column of header, arrows and area bar, the stage balloon and the unlock
 * effect, so the later ones cover the earlier. BuildMap puts a StageBase on the picture for each
 * of the Clearings and hands picture and arrows to a MapScroller. BuildAreaBar makes the row that
 * receives the area buttons.
 */
using static Vardok.Assets.CampaignMapLayout;

namespace Vardok.Client.View;

public sealed partial class ModeSingleBattleView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<ModeSingleBattleView>(view =>
        {
            // The order is fixed: MapScroller turns an arrow's index into a direction flag, so the
            // third, index 2, becomes 1 << 2 = 4, Up.
            List<CustomButton> arrows =
            [
                Arrow(Symbols.Left, Anchor.Left),
                Arrow(Symbols.Right, Anchor.Right),
                Arrow(Symbols.Up, Anchor.Top),
                Arrow(Symbols.Down, Anchor.Bottom),
            ];
            var header = CommonHeader.Build(view.areaName = Heading(), onBack: null, onClose: view.OnClose);
            header.CloseButton!.BackKey();
            view.uiCanvas = Box(
                    // A window taller than the map's picture shows the ink of the header above and below it.
                    Solid(Theme.Ink).Fill().Blocking(),
                    view.BuildMap(arrows),
                    Column(header, Box([.. arrows]).Grow(), view.BuildAreaBar()).Gap(0).Fill(),
                    view.stageDetail = StageDetailBalloon.Build().Hidden(),
                    view.unlockEffectTemplate = UnlockEffect.Build().At(Anchor.Center).Size(140)
                )
                .Fill()
                .With((ViewTransitionEffect _) => { });
            view.unlockEffectTemplate.Transform.LocalScale = new Vector3(1.6f);
            return view.uiCanvas;
        });

    private static CustomButton Arrow(Symbol symbol, Anchor side) =>
        IconButton(symbol, WiredByCode, Tone.Primary).Size(52, 72).At(side, 12, 96).Named($"Scroll{side}");

    private MapScroller BuildMap(List<CustomButton> arrows)
    {
        var size = new Vector2(2560, 800);
        // Clearings are measured from the picture's top left with y downwards, the anchor from its
        // centre with y upwards: (0, 0) becomes (-1280, 400) and (1280, 400) becomes (0, 0). The
        // children keep the order of Clearings, by which ChangeArea pairs them with stages.
        stagesRoot = Box([
                .. Clearings.Select(at =>
                    StageBase.Build().At(Anchor.Center, at.X - size.X / 2, size.Y / 2 - at.Y).Hidden()
                ),
            ])
            .Fill();
        mapImage = Picture().Size(size.X, size.Y).Holding(stagesRoot).Named("Map");
        return map = MapScroller.AddTo(
            mapImage,
            Clearings.Count / StagesPerCell,
            new Vector2(Screen.Reference.X / 2, 0),
            arrows
        );
    }

    private RectTransform BuildAreaBar()
    {
        // The hidden template is only a source for clones, which SetupAreas activates one by one.
        areaButtonsRoot = Row(areaButtonTemplate = AreaButton.Build().Hidden()).Gap(14);
        areaButtonsRoot.Exclusive();
        return BottomBar(
            areaButtonsRoot,
            Spacer(),
            Counter("present", "CampaignLabel004", "map", clearAreaNum = Number()),
            Counter("tank", "CampaignLabel005", "star", rewardStarText = Number())
        );

        static RectTransform Counter(string prize, string captionId, string unit, CustomText count) =>
            Row(Icon(prize, 44), Column(Caption(captionId), Amount(unit, count.FontSize(Theme.ButtonSize))).Gap(0))
                .On(Plates.Well)
                .Pad(14, 8)
                .Gap(12);
    }
}
