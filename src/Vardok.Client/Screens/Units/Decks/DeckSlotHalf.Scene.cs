/*
 * Builds the card that the tank half and the officer half of a slot have in common, around a
 * picture, figures and texts given by the caller. BuildHalf stacks layers for the filled, empty,
 * locked and selected states and stores their roots in fields, so that a state can be shown by
 * switching roots on and off. A new card shows the empty note, as the other layers and the remove
 * button start hidden.
 */
using static Vardok.Client.CardParts;

namespace Vardok.Client.View;

public abstract partial class DeckSlotHalf
{
    /// <summary>The picture, the badges at its left, the buttons at its right and a line of figures along the bottom.</summary>
    protected CustomButton BuildHalf(Component picture, Component figures, string emptyTextId, string? lockedTextId)
    {
        var badges = Column(
            Glowing(vardokType = TypeIcon(), out vardokTypeSpecular),
            Glowing(nationalFlag = FlagIcon(), out nationalFlagSpecular)
        );
        // The scrim is listed first so that the figures lie on top of it.
        var unit = Box(
            Surface(Plates.Scrim).Height(56).Dock(Anchor.Bottom, 2),
            badges.Gap(6).At(Anchor.TopLeft, Theme.Unit, Theme.Unit),
            figures.At(Anchor.BottomLeft, Theme.Unit, 6),
            UnitParts.InfoButton(OnInfoClick).At(Anchor.BottomRight)
        );
        return selectButton = Box(
                Box(
                        Box(picture).Fill(2).Clipped(),
                        unit.Fill().Hidden().As(out unitRoot),
                        Note(Mark(Symbols.Plus, 36).Tinted(Theme.Brass), emptyTextId).As(out emptyRoot),
                        removeButton = UnitParts.RemoveButton(OnRemoveClick).At(Anchor.TopRight).Hidden()
                    )
                    .Fill()
                    .As(out enableRoot),
                Note(Icon("shield", 44), lockedTextId).On(Plates.Well).Hidden().As(out disableRoot),
                Box(Surface(Plates.Rounded).Tinted(Theme.Brass.WithAlpha(0.16f)).Fill().Blinking(), SelectionFrame())
                    .Fill()
                    .Hidden()
                    .As(out selectedRoot)
            )
            .On(Plates.Card)
            .With(out selectableGroup)
            .Tappable(OnSelectClick);
    }

    private static RectTransform Note(Component symbol, string? textId) =>
        Column(symbol, textId is null ? null : Label(textId).Muted()).CenterItems().Gap(4).Fill();

    /// <summary>
    /// The glow measures 36 in a box of 28 by 30, so it shows around the icon, and it comes first
    /// so that it lies behind.
    /// </summary>
    private static RectTransform Glowing(Component icon, out SceneObject glow) =>
        Box(Surface(Plates.Gloss).Tinted(Theme.Gold).Size(36).Blinking(1).Hidden().As(out glow), icon).Size(28, 30);
}
