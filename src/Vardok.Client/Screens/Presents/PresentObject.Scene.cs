/*
 * Lays out one row of the present list: icon, title with age, and receive button, over a selection
 * frame that starts hidden. A tap on the row selects the present, while a tap on its button
 * receives it directly.
 */
namespace Vardok.Client.View;

public sealed partial class PresentObject
{
    public const float Height = 88;
    private const float IconSide = 68;

    public static PresentObject Build() =>
        Widget<PresentObject>(row =>
        {
            // Hidden template: PresentInfoSetting clones it into the same root it sits in and
            // shows the clone.
            row.presentIconPrefab = PresentIcon.Build(IconSide).Hidden();
            var iconRoot = Box(row.presentIconPrefab).Size(IconSide).Named("PresentIconRoot");
            row.presentIconRoot = iconRoot.Transform;
            var texts = Column(
                    row.title = Subheading().PlayerText(),
                    Row(Icon("clock", 18).Tinted(Theme.Muted), row.timeText = Caption(TextId.Common073).Args("")).Gap(6)
                )
                .Gap(4)
                .Grow();
            row.getButton = TextButton(Tone.Primary, TextId.Present004, row.OnGetPresent, "present").Small();
            var body = ListRow(iconRoot, texts, row.getButton).Items(Align.Center).Pad(10, 8).Gap(14).Fill();
            return Box(SelectionFrame().As(out row.selectImage).Hidden(), body)
                .Height(Height)
                .Named(nameof(PresentObject))
                .Set(root => root.Tappable(row.OnSelectThisObject).Transition = ControlTransition.None);
        });
}
