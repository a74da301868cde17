/*
 * Builds the history dialog: a card with the alliance's emblem, name and four totals above a
 * scrolling list of battles. The builder fills the view's private fields as it goes, and
 * SetBattleData and CreateLog later write to them. One hidden row is built as a template, and
 * CreateLog clones it into the list's content.
 */
namespace Vardok.Client.View;

public sealed partial class AllianceBattleHistoryView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<AllianceBattleHistoryView>(view =>
        {
            var list = ScrollList(null);
            view.historyLogGroup = list.Content;
            view.historyLogObject = HistoryLogObject.Build();
            // The template sits in the dialog's column beside the list, so it is switched off
            // here, and each clone has to be switched on.
            view.historyLogObject.SetActive(false);
            var emblem = Picture().Size(64);
            view.allianceEmblem = AllianceEmblem.AddTo(emblem);
            var totals = Row(
                    emblem,
                    view.allianceNameText = Heading(TextId.Common073).Args("").PlayerText().Grow(),
                    Total("AllianceBattle503", out view.totalBattleText, Theme.Paper),
                    Total("AllianceBattle504", out view.totalWinText, Theme.Go),
                    Total("AllianceBattle505", out view.totalLoseText, Theme.Alert),
                    Total("AllianceBattle506", out view.totalDrawText, Theme.Muted)
                )
                .On(Plates.Card)
                .Pad(Theme.Padding, 8)
                .Gap(Theme.Padding)
                .Height(88);
            // The list and the empty note fill the same box; the note starts hidden and CreateLog
            // shows it when there are no battles.
            var body = Column(
                    totals,
                    Box(list.Fill(), EmptyNote("AllianceBattle507").Fill().Hidden().As(out view.noLogText)).Grow(),
                    view.historyLogObject
                )
                .Gap(12);
            return Dialog(
                DialogSize.Full,
                Heading("AllianceBattle501"),
                CloseButton(view.OnCloseButton),
                body,
                PrimaryButton(DialogText.Ok, view.OnCloseButton).Named("HistoryClose")
            );
        });

    /// <summary>
    /// Returns the captioned column for the layout and gives out the number inside it, so a field
    /// can be set in the middle of the row expression.
    /// </summary>
    private static RectTransform Total(string nameId, out CustomText value, Color tint) =>
        Column(
                Caption(nameId).Muted().Centered(),
                value = Number().FontSize(Theme.TitleSize).Bold().Tinted(tint).Centered()
            )
            .Gap(0)
            .Width(110);
}
