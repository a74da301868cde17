namespace Vardok.Client.View;

public sealed partial class ConfirmView
{
    [BuildsScreen]
    private static SceneObject BuildScene() =>
        ScreenOf<ConfirmView>(view =>
            Dialog(
                DialogSize.Medium,
                view.title = Heading(),
                CloseButton(view.Close).As(out view.close),
                Column(
                        view.body = Paragraph().FontSize(Theme.ButtonSize).Centered().PlayerText(),
                        view.redBody = Paragraph().Bold().Centered().Tinted(Theme.Alert)
                    )
                    .Gap(12)
                    .MinHeight(112)
                    .Justify(Align.Center),
                Row(
                        view.noButton = SecondaryButton(DialogText.No, view.No).BackKey().Expose(out view.noButtonText),
                        view.yesButton = PrimaryButton(DialogText.Yes, view.Yes)
                    )
                    .Gap(12)
                    .As(out view.yesNoRoot),
                PrimaryButton(DialogText.Ok, view.Yes).BackKey().As(out view.yesRoot),
                Kit.CostButton(
                        DialogText.Confirm,
                        Shrunk(Picture().With(out view.icon)),
                        view.cost = Number(),
                        view.Cost
                    )
                    .As(out view.costRoot)
            )
        );

    /// <summary>Callers ask for the icon in its 58-unit size, which is twice what the button has room for.</summary>
    private static RectTransform Shrunk(Image icon) =>
        Box(icon.Set(image => image.Transform.LocalScale = new Vector3(0.5f))).Size(30);
}
