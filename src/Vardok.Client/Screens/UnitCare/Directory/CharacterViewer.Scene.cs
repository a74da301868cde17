/*
 * Builds an officer's page as a row: the portrait at a fixed size on the left, and a panel with
 * name, stars, credits, description, pose toggles and voice button on the right. Text, images and
 * toggles go into the viewer's fields empty, and SettingViewer fills them for each officer.
 * Zooming is left to the caller through onZoom, while the voice button calls the viewer's own
 * VoicePlay.
 */
using static Vardok.Client.CardParts;

namespace Vardok.Client.View;

public sealed partial class CharacterViewer
{
    /// <summary>The page; the screen opens the portrait large with <paramref name="onZoom"/>.</summary>
    public static CharacterViewer Build(Action onZoom) =>
        Widget<CharacterViewer>(viewer =>
        {
            // The position matters: the viewer finds a toggle at its IllustrationId less one, and
            // SettingViewer takes the first for the normal pose. A new id needs a toggle here at
            // the matching place.
            viewer.illustToggles =
            [
                IllustrationButton.Build(TextId.Viewer004, "officer"),
                IllustrationButton.Build(TextId.Viewer005, "retreat"),
                IllustrationButton.Build(TextId.Viewer006, "power"),
            ];
            // The backdrop and the portrait are clipped in boxes of their own, and the zoom button
            // stands outside both, so the clipping doesn't touch it.
            var portrait = Box(
                    Box(Backdrop("Office").Faded(0.55f)).Fill(2).Clipped(),
                    Box(
                            viewer.charaImage = CharacterImage
                                .Build(CharacterImageSize.Medium)
                                .Size(400, 500)
                                .At(Anchor.Bottom)
                        )
                        .Fill(2)
                        .Clipped(),
                    IconButton("zoom", onZoom, Tone.Hud).Named("Zoom").At(Anchor.TopRight, 12, 12)
                )
                .On(Plates.Well)
                .Size(420, 500);
            var toggles = Row([.. viewer.illustToggles]).Gap(Theme.Unit);
            // SettingViewer turns the first toggle on without turning the others off, and relies
            // on this grouping to do so.
            toggles.Exclusive();
            viewer.explanatoryField = Paragraph().Wrapping().Tinted(Theme.Paper);
            var facts = Column(
                    Row(
                            viewer.nationalFlag = FlagIcon(NationalFlagIcon.IconSizeType.W48H32),
                            viewer.charaNameText = Heading().Grow(),
                            StarRow(6, 28, out viewer.starGroup)
                        )
                        .Gap(12),
                    Divider(),
                    Fact(TextId.Viewer008, viewer.cvNameText = Label().Bold()),
                    Fact(TextId.Viewer009, viewer.illustNameText = Label().Bold()),
                    (viewer.charaTextScroll = ScrollList(null, viewer.explanatoryField)).Frameless().Grow(),
                    Section(TextId.Viewer002, toggles),
                    TextButton(Tone.Primary, TextId.Viewer003, viewer.VoicePlay, "voice").Named("Voice")
                )
                .Gap(10)
                .Grow();
            // The row aligns its items to the start, but the panel stretches to the row's height
            // and takes the width left by the portrait.
            return Row(portrait, GlassPanel(facts).Grow().Self(Align.Stretch))
                .Gap(Theme.Padding)
                .Items(Align.Start)
                .Named("CharacterViewer");
        });
}
