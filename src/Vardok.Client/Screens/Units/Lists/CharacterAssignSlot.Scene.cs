/*
 * Builds the widgets of a seat and stores them in the slot's fields. Build stacks four layers: the
 * tappable card with portrait and invitation, the officer's info, the remove button and the lock.
 * The info, invitation, remove button, selection frame and lock all start hidden; the drawing code
 * in the other half of the class switches them.
 */
namespace Vardok.Client;

public sealed partial class CharacterAssignSlot
{
    private const float NamePlateHeight = 40;
    private const float Rim = 6;

    /// <summary>A seat for a scene: a square portrait over a name plate.</summary>
    public static CharacterAssignSlot Build(float width = 160) =>
        Widget<CharacterAssignSlot>(slot =>
        {
            // A width of 160 gives a side of 148 and a portrait 185 high, which hangs from the top
            // and is clipped to the square.
            var side = width - 2 * Rim;
            slot.character = CharacterImage.Build(CharacterImageSize.Small).Size(side, side * 1.25f).At(Anchor.Top);
            slot.ClickButton = Box(
                    Box(
                            slot.background = ByRarity(CharacterHelper.CharacterThumbnailBg),
                            Box(slot.character.Hidden()).Fill(side * 0.03f).Clipped(),
                            slot.frame = ByRarity(CharacterHelper.CharacterThumbnailFrame)
                        )
                        .Size(side)
                        .At(Anchor.Top, 0, Rim),
                    slot.BuildInvitation(side),
                    SelectionFrame().Hidden().As(out slot.selectRoot)
                )
                .On(Plates.Card)
                .Fill()
                .Named("Seat")
                .Tappable(slot.RaiseClick);
            // Later children lie over earlier ones, so the lock's glass covers the rest. The
            // height is rim, side and name plate together: for a width of 160, 6 + 148 + 40 = 194.
            return Box(
                    slot.ClickButton,
                    slot.BuildInfo(),
                    slot.removeButton = UnitParts.RemoveButton(slot.RaiseRemove).At(Anchor.TopRight, 2, 2).Hidden(),
                    Column(
                            Icon("lock", 48),
                            Column(slot.unlockConditionText = Caption().Wrapping().Centered().Tinted(Theme.Paper))
                                .Self(Align.Stretch)
                                .As(out slot.unlockConditionRoot)
                        )
                        .CenterItems()
                        .Pad(12)
                        .On(Plates.Glass)
                        .Fill()
                        .Hidden()
                        .As(out slot.lockRoot)
                )
                .Size(width, width + NamePlateHeight - Rim)
                .Named("CharacterAssignSlot");
        });

    /// <summary>
    /// Makes one sprite per BackgroundType, in ascending order of value, so that a sprite's index
    /// equals its enum value; Draw relies on this when it sets SelectedIndex. The sample officer
    /// only serves to find the path: Normal asks for rarity 2, Rare for 4 and SRare for 6, while
    /// None passes null.
    /// </summary>
    private static ImageSelector ByRarity(Func<CharacterStruct?, string> pathOf) =>
        ImageSelector.AddTo(
            Picture().Fill().SceneObject,
            Array.ConvertAll(
                Enum.GetValues<BackgroundType>(),
                type => new ImageSelector.SpritePair(
                    type.ToString(),
                    Bundled.Sprite(
                        pathOf(type == BackgroundType.None ? null : new() { CharacterId = 1, Rare = 2 * (int)type })
                    )
                )
            )
        );

    private RectTransform BuildInvitation(float side)
    {
        var invitation = Box(
                Box(Mark(Symbols.Plus, 48).Tinted(Theme.Brass)).Size(side).At(Anchor.Top, 0, Rim),
                Label("UnitLabel005").Centered().Height(NamePlateHeight).Dock(Anchor.Bottom)
            )
            .Fill()
            .With(out CanvasGroup group)
            .With(out characterSetAnimator);
        // Alpha goes from 1 down to 0.4 at 0.8 and back to 1 at 1.6, so the loop closes without a
        // jump.
        characterSetAnimator.AddState(
            BlinkState,
            new Clip().Value(alpha => group.Alpha = alpha, Ease.InOutSine, (0, 1), (0.8f, 0.4f), (1.6f, 1)).Loop()
        );
        return invitation.Hidden();
    }

    /// <summary>
    /// There are six stars, set 4 above the name plate. The whole layer is shown and hidden through
    /// characterInfoRoot.
    /// </summary>
    private RectTransform BuildInfo() =>
        Box(
                nationalFlag = CardParts.FlagIcon(NationalFlagIcon.IconSizeType.W36H24).At(Anchor.TopLeft, 13, 13),
                CardParts.StarRow(6, 20, out stars).At(Anchor.Bottom, 0, NamePlateHeight + 4),
                Row(
                        characterName = UnitParts.PlainLabel().Bold().FontSize(16).Wrapping().Grow(),
                        UnitParts.InfoButton(OpenDetail)
                    )
                    .Gap(0)
                    .Pad(10, 0, 0, 0)
                    .Height(NamePlateHeight)
                    .Dock(Anchor.Bottom)
            )
            .Fill()
            .Hidden()
            .As(out characterInfoRoot);
}
