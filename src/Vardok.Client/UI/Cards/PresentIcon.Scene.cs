namespace Vardok.Client;

public sealed partial class PresentIcon
{
    /// <summary>A square card for a scene.</summary>
    public static PresentIcon Build(float side) =>
        Widget<PresentIcon>(icon =>
        {
            var card = Box(
                Box(
                        icon.ItemImage = Picture().Fill(side * 0.1f),
                        icon.Text = Label().Bold().Outlined().At(Anchor.BottomRight, 6, 2)
                    )
                    .Fill()
                    .As(out var item)
                    .Hidden(),
                icon.VardokImage = VardokIcon.Build(side).Hidden(),
                icon.CharaIcon = CharacterIcon.Build(side).Hidden(),
                (icon.lvText = icon.CharaLvText = Caption().Bold().Tinted(Theme.Paper).Outlined())
                    .At(Anchor.TopLeft, 6, 4)
                    .As(out var level)
                    .Hidden()
            );
            (icon.Item, icon.LvObj) = (item, level);
            return card.On(Plates.Well).Size(side).Named("PresentIcon");
        });

    /// <summary>A small window that hands over one reward: a line of text over its card and name, framed in a well, and
    /// one button; the cross and the button both call close.</summary>
    public static RectTransform RewardWindow(
        string headingId,
        CustomText line,
        PresentIcon icon,
        CustomText name,
        string buttonId,
        Action close,
        out CustomButton cross,
        out RectTransform well
    )
    {
        well = Well(icon, name.Centered()).CenterItems().Pad(24).Gap(12);
        cross = CloseButton(close);
        return Window(
            DialogSize.Small,
            Heading(headingId),
            cross,
            Column(line.Centered(), well).Gap(Theme.Padding),
            PrimaryButton(buttonId, close)
        );
    }
}
