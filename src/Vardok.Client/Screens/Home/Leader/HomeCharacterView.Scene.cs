/*
 * Builds the popup that shows the leader at large size, with a name plate and a voice caption
 * beside the figure. A tap on the figure goes to OnClickCharacter, and the animator's Play trigger
 * runs a single hop that falls back to Idle. The face, animator, name and caption go into the
 * view's fields, so its other code can drive them.
 */
namespace Vardok.Client.View;

public sealed partial class HomeCharacterView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<HomeCharacterView>(view =>
        {
            // The bust is cut at the waist, so it stands low enough for the hop never to show the cut.
            var rest = new Vector2(0, -24);
            // Uses the same resting height as the hop's first and last keys; if they differed, the
            // bust would jump.
            view.characterImage = CharacterImage
                .Build(CharacterImageSize.Large)
                .Size(576, 720)
                .At(Anchor.Bottom, 0, rest.Y)
                .Expose(out view.face);
            // The tap area and the animator belong to this box and only the picture inside it
            // moves, so the target stays still during a hop. The button's own sound and transition
            // are switched off.
            var figure = Box(view.characterImage)
                .Size(480, 680)
                .At(Anchor.Bottom, -120)
                .Named("Character")
                .With(out view.characterAnimator)
                .Tappable(view.OnClickCharacter)
                .Sounding(SeId.None)
                .Set(button => button.Transition = ControlTransition.None);
            view.characterAnimator.AddState("Idle");
            // Rises from -24 to -6 in 0.1 seconds and is back at 0.28. A higher hop would have to
            // keep the top below zero.
            view.characterAnimator.AddState(
                    "Hop",
                    new Clip().Slide(
                        view.characterImage.RectTransform,
                        Ease.OutQuad,
                        (0, rest),
                        (0.1f, rest + new Vector2(0, 18)),
                        (0.28f, rest)
                    )
                )
                .Then("Idle");
            view.characterAnimator.OnTrigger("Play", "Hop");

            // Made ahead because it is used twice, in the plate's heading row and as an argument
            // to Popup.
            var close = CloseButton(view.Close);
            var plate = Panel(
                    Row(Icon("leader", 36), Label("HomeCharacterLabel001").Bold().Tinted(Theme.Brass), Spacer(), close),
                    view.nameText = Heading(),
                    Divider(),
                    Row(Icon("voice", 28), Label("HomeCharacterLabel002").Muted())
                )
                .Width(380)
                .At(Anchor.Center, 340, -60);
            // The voice is only radio chirps, so its words run beneath the plate while it plays.
            view.caption = Well(
                    Row(Icon("voice", 28), view.captionText = Paragraph().Grow().Named("CaptionText")).Gap(12)
                )
                .Width(380)
                .MinHeight(72)
                .At(Anchor.Center, 340, -204)
                .Named("Caption");
            // Shares the figure's offset of -120, so the two have to be moved together.
            var glow = Surface(Plates.Glow).Size(520).Tinted(Theme.Brass.WithAlpha(0.22f)).At(Anchor.Center, -120, -10);
            return Popup(Box(glow, figure, plate, view.caption).Fill(), close);
        });
}
