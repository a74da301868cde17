/*
 * Builds the one scene that serves every kind of confirmation. It holds three alternative button
 * areas, a yes and no pair, a single acknowledgement and a price button, and OnViewDidAdd later
 * shows the one that fits the context.
 */
namespace Vardok.Client.View;

public sealed partial class ConfirmView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<ConfirmView>(view =>
        {
            var cross = CloseButton(view.Close).As(out view.close);
            // Shares the Yes handler with the yes button of the pair, and Yes finds the right
            // callback from the context.
            var ok = PrimaryButton(DialogText.Ok, view.Yes).As(out view.yesRoot);
            view.noButton = SecondaryButton(DialogText.No, view.No).Expose(out view.noButtonText);
            view.yesButton = PrimaryButton(DialogText.Yes, view.Yes);
            var price = Shrunk(Picture().With(out view.icon));
            // The back button is given no, cross and ok but neither yes nor the price button, so
            // it is not tied to agreeing or paying.
            return Dialog(
                DialogSize.Medium,
                view.title = Heading(),
                cross,
                Column(
                        view.body = Paragraph().FontSize(Theme.ButtonSize).Centered(),
                        view.redBody = Paragraph().Bold().Centered().Tinted(Theme.Alert)
                    )
                    .Gap(12)
                    .MinHeight(112)
                    .Justify(Align.Center)
                    .With((BackButtonHandler back) => back.Buttons = [view.noButton, cross, ok]),
                Row(view.noButton, view.yesButton).Gap(12).As(out view.yesNoRoot),
                ok,
                Kit.CostButton(DialogText.Confirm, price, view.cost = Number(), view.Cost).As(out view.costRoot)
            );
        });

    /// <summary>Callers ask for the icon in its 58-unit size, which is twice what the button has room for.</summary>
    private static RectTransform Shrunk(Image icon) =>
        Box(icon.Set(image => image.Transform.LocalScale = new Vector3(0.5f))).Size(30);
}
