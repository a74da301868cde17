/*
 * Lays out the side menu as a tall window at the right edge, with four groups of tiles and a bar
 * of smaller buttons at the bottom. BuildScene ties each button to a method of the view and, on
 * the way, fills the view's fields for badges, platform buttons, developer buttons and the popup
 * layer. The view's other half relies on those fields once it is added, so a tile that moves or
 * goes must keep its assignment.
 */
namespace Vardok.Client.View;

public sealed partial class HomeMenuView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<HomeMenuView>(view =>
        {
            // Kept in a variable because both the window and the surrounding popup take the same
            // button.
            var close = CloseButton(view.Close);
            // News and events are made ahead of the groups, since each is placed in the last group
            // and also listed in spButtons, by which the view hides them on a PC.
            var news = Entry("bell", "HomeMenuLabel014", view.OpenNotice)
                .Holding(Badge().Hidden().As(out view.informationNotice));
            var events = Entry("calendar", "HomeMenuLabel015", view.OpenEvent);
            view.spButtons = [news, events];
            // The keys are also the prefab names from which the view builds each tool's asset
            // path, so a new tool needs a key that matches its prefab.
            view.developmentButtons = new()
            {
                [testReplay] = SecondaryButton("HomeMenuLabel019", view.OpenReplay).Small(),
                [testCameraLayer] = SecondaryButton("HomeMenuLabel020", view.OpenCameraLayer).Small(),
            };

            // Each badge is built hidden, and ShowBadges turns on those with something to tell.
            // The present badge alone holds a label, and it is passed to HomeBadges.ShowUnopened
            // with the list of presents instead of being switched here.
            var entries = Column(
                Group(
                    "HomeMenuLabel001",
                    Entry("attack", "HomeLabel001", view.OpenBattleView, Tone.Primary),
                    Entry("deck", "HomeLabel003", view.OpenDeckEditView),
                    Entry("shop", "HomeLabel002", view.OpenHomeShopView)
                        .Holding(Badge().Hidden().As(out view.constructionNotice)),
                    Entry("chat", "HomeMenuLabel005", view.ShowCommunication)
                        .Holding(Badge().Hidden().As(out view.communicationNotice)),
                    Entry("mission", "HomeLabel009", view.OpenMissionView)
                        .LeadsTo<MissionView>()
                        .Holding(Badge().Hidden().As(out view.missionNotice))
                ),
                Group(
                    "HomeMenuLabel002",
                    Entry("factory", "HomeLabel005", view.OpenFactoryView).Needing(BuildingTypeId.Factory),
                    Entry("research", "HomeLabel006", view.OpenLaboratoryView).Needing(BuildingTypeId.Laboratory),
                    Entry("scout", "HomeLabel007", view.OpenScoutView),
                    Entry("hangar", "HomeMenuLabel006", view.OpenHangar).LeadsTo<HangarView>(),
                    Entry("dormitory", "HomeMenuLabel007", view.OpenDormitoryView).LeadsTo<DormitoryView>()
                ),
                Group(
                    "HomeMenuLabel003",
                    Entry("garage", "HomeLabel008", view.ChangeGarageView).LeadsTo<GarageView>(),
                    Entry("tank", "HomeMenuLabel008", view.OpenVardokDirectoryView).LeadsTo<DirectoryView>(),
                    Entry("officer", "HomeMenuLabel009", view.OpenCharacterDirectoryView).LeadsTo<DirectoryView>(),
                    Entry("profile", "HomeMenuLabel010", view.OpenProfileView).LeadsTo<ProfileView>(),
                    Entry("ranking", "HomeMenuLabel011", view.OpenRankingView).LeadsTo<Ranking.RankingView>()
                ),
                Group(
                    "HomeMenuLabel004",
                    Entry("present", "HomeLabel010", view.OpenPresentView)
                        .LeadsTo<PresentView>()
                        .Holding(Badge(Label()).Hidden().As(out view.presentNotice)),
                    news,
                    events,
                    Entry("help", "HomeMenuLabel016", view.OpenHelp),
                    Entry("gear", "HomeMenuLabel017", view.OpenOptionView)
                )
            );
            // The height leaves one padding free above and one below: a reference height of 1080
            // and a padding of 20 would give 1040.
            var window = Window(
                    DialogSize.Tall,
                    Heading("HomeLabel004"),
                    close,
                    entries.Justify(Align.Center),
                    // The way to the title stands at the left: the right corner lies over the home's Menu button,
                    // where the second click of a double click on it lands.
                    [
                        TextButton(Tone.Secondary, "HomeMenuLabel018", view.ChangeTitleView, icon: "home").Small(),
                        Box().Grow(),
                        .. view.developmentButtons.Values,
                    ]
                )
                .Size(586, Screen.Reference.Y - 2 * Theme.Padding)
                .At(Anchor.Right, Theme.Padding);
            // The popup layer lies beside the window and not in it, so a band or tool placed there
            // does not disturb the window's column.
            return [Popup(window, close), view.popupParent = Box().Fill().Named("Popups")];
        });

    private static RectTransform Group(string titleId, params Component[] entries) =>
        Section(titleId, Row(entries)).Gap(4);

    /// <summary>
    /// A null tone becomes Secondary, which leaves Primary to the battle tile. Five tiles of 104
    /// take 520 of the window's 586, so the remaining 66 must hold the gaps and padding; a sixth
    /// tile in a row would come to 624 and not fit.
    /// </summary>
    private static CustomButton Entry(string icon, string textId, Action onClick, Tone? tone = null) =>
        TileButton(icon, textId, onClick, tone ?? Tone.Secondary).Width(104);
}
