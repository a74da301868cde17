/*
 * Builds the comparison screen: a title bar and, inside the margin, a pair of tank panels and a
 * pair of officer panels sharing the same space, with a pulsing mark and the two buttons between
 * them. The screen and both pairs start hidden, and Open later shows the screen with just one
 * pair. The out parameters fill the fields that the comparison code writes to.
 */
namespace Vardok.Client.View;

public sealed partial class ChangeInfo
{
    /// <summary>Fills the screen, with a title bar of its own; the panels keep the margin given.</summary>
    public static ChangeInfo Build(Insets margin) =>
        Widget<ChangeInfo>(info =>
            Box(
                    HeaderBar(null, Heading("DeckEditLabel009")).Dock(Anchor.Top),
                    Box(
                            Pair(ChangePanel.BuildForTank, out info.prevVardok, out info.nextVardok)
                                .As(out info.vardokRoot),
                            Pair(ChangePanel.BuildForOfficer, out info.prevCharacter, out info.nextCharacter)
                                .As(out info.characterRoot),
                            Mark(Symbols.Becomes, 72).Tinted(Theme.Brass).At(Anchor.Center, 0, 56).Pulsing(),
                            Column(
                                    info.assignButton = PrimaryButton(TextId.Button136, info.Assign).Height(64),
                                    SecondaryButton(DialogText.Cancel, info.Cancel).BackKey()
                                )
                                .Gap(12)
                                .Width(184)
                                .At(Anchor.Bottom)
                        )
                        .Fill(margin)
                )
                .Fill()
                .Hidden()
                .Named("ChangeInfo")
        );

    /// <summary>
    /// Makes both panels with one builder so that old and new line up, and returns their row so
    /// that the pair can be switched as a whole.
    /// </summary>
    private static RectTransform Pair(Func<string, ChangePanel> build, out ChangePanel prev, out ChangePanel next) =>
        Row(prev = build("DeckEditLabel010"), Spacer(), next = build("DeckEditLabel011"))
            .Items(Align.Stretch)
            .Fill()
            .Hidden();
}
