/*
 * Lays out the upgrade dialog and hands its widgets to the view. The nesting of the calls is the
 * layout: the thumbnail stands beside the parameters, the list of unlocked buildings below them,
 * and the time and the cost button come last. OnViewDidLoad and its helpers fill these widgets
 * once the server has answered.
 */
namespace Vardok.Client.View.Home;

public sealed partial class HomeUpgradeView
{
    /// <summary>
    /// The assignments inside the calls give the view's widget fields their values, so a widget
    /// taken out here leaves its field null for the code that fills it. The unlock card is hidden
    /// because it serves only as a template, and its copies go into the list's Content, which is
    /// kept for that purpose.
    /// </summary>
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<HomeUpgradeView>(view =>
            Dialog(
                DialogSize.Large,
                view.title = Heading(),
                CloseButton(view.Close),
                Column(
                        Row(
                                Box(
                                        Surface(Plates.Glow)
                                            .Tinted(Theme.Brass.WithAlpha(0.3f))
                                            .Size(130)
                                            .At(Anchor.Center),
                                        view.thumbnail = Picture().Fill(6).Add<BuildingThumbnail>()
                                    )
                                    .On(Plates.Well)
                                    .Size(232),
                                Column(
                                        view.paramRoot = UpgradeParameters.Build(),
                                        view.otherInfo = UpgradeOtherInfo.Build()
                                    )
                                    .Gap(12)
                                    .Grow()
                            )
                            .Gap(24),
                        Section(
                                "HomeUpgradeLabel001",
                                ScrollRow(null, view.unlockTemplate = UpgradeUnlockBuilding.Build().Hidden())
                                    .Height(156)
                                    .Set(list => view.buildingListContent = list.Content)
                            )
                            .As(out view.buildingListRoot)
                    )
                    .Gap(12),
                Icon("clock"),
                Label("HomeUpgradeLabel002").Muted(),
                view.needTime = MenuParts.Duration().FontSize(Theme.ButtonSize),
                Spacer(),
                CostButton(
                    "HomeUpgradeLabel003",
                    view.resourceIcon = CardParts.GoodsIcon(),
                    view.costValue = Number(),
                    view.ClickedUpgrade
                )
            )
        );
}
