/*
 * Builds the scouting screen's status well and its one action button, and stores in fields the
 * parts that change later. BuildScene passes them to BuildWorkplace with the handler that opens
 * the officer list, and null where the laboratory passes its effects.
 */
namespace Vardok.Client.View.Scout;

public sealed partial class ScoutView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<ScoutView>(view =>
            view.BuildWorkplace(view.OpenScoutList, null, view.BuildStatus(), view.BuildScoutButton())
        );

    /// <summary>
    /// The remaining time and the ready text share the left edge of one box, so they would overlap
    /// if both were active.
    /// </summary>
    private RectTransform BuildStatus() =>
        StatusWell(
            Column(
                    scoutTimeTitle = Label("ScoutLabel006").Muted(),
                    Box(
                            scoutTime = UnitParts.PlainLabel().Bold().FontSize(Theme.TitleSize).At(Anchor.Left),
                            Headline("ScoutLabel008")
                                .FontSize(Theme.TitleSize)
                                .Tinted(Theme.Go)
                                .At(Anchor.Left)
                                .As(out scoutReady)
                        )
                        .Height(36)
                        .Self(Align.Stretch)
                )
                .Gap(0)
                .Grow()
        );

    /// <summary>Free, it invites with a glint; while the office waits, it names the stones that cut the wait short.</summary>
    private CustomButton BuildScoutButton()
    {
        var free = Row(Icon("scout", 36), ButtonLabel(Tone.Primary, "ScoutLabel004"), Tag("ScoutLabel007", Theme.Go))
            .Gap(10)
            .Named("Free");
        // Hidden at first, so that the button starts with its free face; both faces lie in one box
        // of fixed size.
        var waiting = Row(
                ButtonLabel(Tone.Primary, "ScoutLabel004"),
                Pill(Icon("rarestone", 28), skipStone = Number()).Pad(6, 0, 12, 0).Gap(4)
            )
            .Gap(12)
            .Named("Wait")
            .Hidden();
        ScoutButton = FaceButton(Tone.Primary, OnScout, Box(free, waiting).Size(ActionWidth - 32, 52))
            .Large()
            .Width(ActionWidth)
            .Named("ScoutButton");
        // The selector finds the faces by the keys "Free" and "Wait", so code that switches the
        // look must use these exact names.
        scoutLook = ObjectSelector.AddTo(
            ScoutButton.SceneObject,
            new("Free", free.SceneObject),
            new("Wait", waiting.SceneObject)
        );
        return ScoutButton;
    }
}
