/*
 * Builds the match battle map screen: the map with its overlays below a header, and a separate
 * canvas for popup messages. BuildScene calls TermPanel, SideSwitch and Actions, which return
 * pieces of layout and also store the controls that AllianceBattleMapView later shows, hides or
 * writes to. The phase labels, practice texts and battle situation start hidden; the first
 * UpdateDisplay decides which of them appear.
 */
using Vardok.Client.View.Ranking;

namespace Vardok.Client.View;

public sealed partial class AllianceBattleMapView
{
    /// <summary>
    /// Shared by the term panel and the side switch so that the stacked pair lines up.
    /// </summary>
    private const float TermWidth = 264;

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<AllianceBattleMapView>(view =>
        {
            // ObserveRemainingTime compares this with its count of polled seconds before it
            // reloads an expired record.
            view.updateDisplayIntervalSeconds = 5;
            view.map = MatchBattleMap.Build();
            var header = CommonHeader
                .Build(Heading("AllianceBattle001"), view.OnChangeHomeView)
                .Dock(Anchor.Top)
                .Named("Header");
            var body = Box(
                    view.map,
                    Column(view.TermPanel(), view.SideSwitch())
                        .Gap(Theme.Unit)
                        .At(Anchor.TopLeft, Theme.Padding, Theme.Padding),
                    (view.situation = MatchBattleSituation.Build()).At(Anchor.Top, -56, Theme.Padding).Hidden(),
                    view.Actions().At(Anchor.BottomRight, Theme.Padding, Theme.Padding)
                )
                .Fill(0, Theme.HeaderHeight, 0, 0)
                .Named("Body");
            // ShowPopup creates its bands under this box, which has a canvas apart from the map
            // and header.
            view.popupParent = Box().Fill().Named("Popups");
            return [OwnCanvas(body, header).Named("Map"), OwnCanvas(view.popupParent).Named("Messages")];
        });

    /// <summary>
    /// Which term runs and how long it has left. The practice term has a title of its own; its countdown runs too, so
    /// that the map reloads when the next entry opens.
    /// </summary>
    private RectTransform TermPanel()
    {
        // The order follows MatchBattleTerm without None: SetTermText picks index term − 1, so
        // Entry (1) uses the first label and Battle (3) the last.
        termTexts =
        [
            .. ((string[])["AllianceBattle003", "AllianceBattle004", "AllianceBattle005"]).Select(id =>
                Subheading(id).Tinted(Theme.Brass).Hidden().SceneObject
            ),
        ];
        var practice = Subheading("AllianceBattle006").Tinted(Theme.Sky).Named("PracticeTerm");
        var hint = Caption("AllianceBattle016").Named("PracticeHint");
        var terms = Box([.. termTexts.Select(label => label.RectTransform!.At(Anchor.Left))]).Fill().Named("Terms");
        // Hiding the terms box hides all three labels at once, whichever of them is active, and so
        // makes room for the practice title in the same place.
        otherTermObjects = [terms.SceneObject];
        simulationOnlyTermObjects = [practice.Hidden().SceneObject, hint.Hidden().SceneObject];
        // The title box is 32 narrower than the panel, which is the 16 of padding on both sides:
        // 264 − 32 = 232.
        return Column(
                Box(terms, practice.At(Anchor.Left)).Size(TermWidth - 32, 30),
                Row(
                        Icon("clock", 22),
                        Caption("AllianceBattle007"),
                        remainingTimeText = Label().Bold().Named("RemainingTime")
                    )
                    .Gap(6),
                hint
            )
            .On(Plates.Panel)
            .Blocking()
            .Pad(16, 10)
            .Gap(2)
            .Width(TermWidth)
            .Named("TermPanel");
    }

    private RectTransform SideSwitch()
    {
        // Tab 0 is the own side and calls OnChangeMap(true); tab 1 calls it with false. ShowSide
        // relies on the same order.
        sideTabs = Tabs(index => OnChangeMap(index == 0), "AllianceBattle013", "AllianceBattle014");
        return sideTabs.RectTransform.Width(TermWidth).Named("Sides");
    }

    private RectTransform Actions()
    {
        entryButton = PrimaryButton("AllianceBattle008", OnEntryButtonClick).Large().Named("Entry");
        entryCancelButton = DangerButton("AllianceBattle009", OnEntryCancelButtonClick).Large().Named("EntryCancel");
        // Entry and cancel share the centre of one fixed frame, which works because
        // SetActiveEntryButton ties them to different statuses and so shows at most one.
        var entryFrame = Box(entryButton.At(Anchor.Center), entryCancelButton.At(Anchor.Center))
            .Size(260, 76)
            .Named("EntryFrame");
        entryButtonBaseObject = entryFrame.SceneObject;
        logButton = TileButton("book", "AllianceBattle010", OnBattleLog)
            .Named("BattleLog")
            .LeadsTo<AllianceBattleLogView>();
        return Row(
                TileButton("calendar", "AllianceBattle011", OnOpenScheduleView)
                    .Named("Schedule")
                    .LeadsTo<AllianceBattleScheduleView>(),
                logButton,
                TileButton("ranking", "AllianceBattle012", OnAllianceRanking)
                    .Named("AllianceRanking")
                    .LeadsTo<RankingView>(),
                entryFrame
            )
            .Gap(Theme.Unit)
            .Items(Align.End)
            .Named("Actions");
    }
}
