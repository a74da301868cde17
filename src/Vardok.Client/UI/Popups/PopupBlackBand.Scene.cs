/*
 * Lays out the band as a column between two brass hairlines: a message, and a hidden row of flag,
 * type and name that ShowNewVardokPopup reveals. Its own canvas overrides sorting, and
 * AboveScreens makes LayerService number it after the objects of every screen. The animator's one
 * state plays the whole life of the band.
 */
namespace Vardok.Client;

public sealed partial class PopupBlackBand
{
    [Builds(AssetName)]
    internal static PopupBlackBand Build() =>
        Widget<PopupBlackBand>(band =>
        {
            var root = Column(
                    Solid(Theme.Brass).Height(1).Dock(Anchor.Top),
                    Solid(Theme.Brass).Height(1).Dock(Anchor.Bottom),
                    band.popupText = Subheading().Wrapping().Centered(),
                    Row(
                            Picture()
                                .With(out band.newVardokFlag)
                                .Set(_ => band.newVardokFlag.IconSize = NationalFlagIcon.IconSizeType.W48H32),
                            Picture()
                                .With(out band.newVardokType)
                                .Set(_ => band.newVardokType.IconSize = VardokTypeIcon.IconSizeType.W35H35),
                            band.newVardokName = Heading().Tinted(Theme.Brass)
                        )
                        .Gap(12)
                        .Justify(Align.Center)
                        .As(out band.newVardokRoot)
                        .Hidden()
                )
                .With((Image image) => image.Color = Theme.Ink.Darken(0.4f).WithAlpha(0.9f))
                .Pad(120, 20)
                .Width(Screen.Reference.X)
                .At(Anchor.Center, 0, 96)
                .With((Canvas canvas) => canvas.OverrideSorting = true)
                .With((SortableCanvas sortable) => sortable.AboveScreens = true)
                .With(out CanvasGroup group);
            // The fade ends at displayTime, the same 3 seconds after which the show methods
            // destroy the object, so the band is already invisible when it goes. It appears within
            // 0.12 seconds and opens vertically from 0.4 of its height. displayTime must stay
            // longer than 0.12 plus Theme.MotionSeconds, or the keys fall out of order.
            root.Add<Animator>()
                .AddState(
                    "Show",
                    new Clip()
                        .Value(
                            alpha => group.Alpha = alpha,
                            Ease.Linear,
                            (0, 0),
                            (0.12f, 1),
                            (displayTime - Theme.MotionSeconds, 1),
                            (displayTime, 0)
                        )
                        .Stretch(root, Ease.OutCubic, (0, new Vector3(1, 0.4f, 1)), (0.15f, Vector3.One))
                );
            return root;
        });
}
