/*
 * Builds the rating dialog with a portrait beside the stars and the request. The title stays empty
 * here because OnViewDidAdd picks it by the occasion. The three buttons differ in what they leave
 * behind: NoThanks and OpenStore record that the asking is over, while Close, also used by the
 * corner button, records nothing.
 */
namespace Vardok.Client.View;

public sealed partial class EvaluationView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<EvaluationView>(view =>
            Dialog(
                DialogSize.Large,
                view.titleText = Heading(),
                CloseButton(view.Close),
                Row(
                        Well(view.portrait = CharacterImage.Build(CharacterImageSize.Medium).Size(224, 280))
                            .Pad(8, 8, 8, 1),
                        Column(
                                Stars(5, 48).Justify(Align.Center),
                                Paragraph("EvaluationLabel001").FontSize(Theme.ButtonSize).Centered()
                            )
                            .Gap(Theme.Padding)
                            .Grow()
                    )
                    .Gap(24),
                SecondaryButton("EvaluationLabel002", view.NoThanks),
                SecondaryButton("EvaluationLabel003", view.Close),
                PrimaryButton("EvaluationLabel004", view.OpenStore)
            )
        );
}
