/*
 * Builds the schedule dialog: one row for each of the three terms, with a hidden frame over each
 * row, and an animator that can show one frame at a time. Term returns a row with its frame and
 * hands its date text to the view, which fills it on loading. AddFrames then gives each term a
 * state and a trigger, both named by the entry in Terms, and PlayFrameAnimation fires one of them
 * by that name.
 */
namespace Vardok.Client.View;

public sealed partial class AllianceBattleScheduleView
{
    /// <summary>
    /// Row order and animator names in one: the strings must match those that PlayFrameAnimation
    /// picks, and their order must match the rows built below.
    /// </summary>
    private static readonly string[] Terms = ["Entry", "Matching", "Battle"];

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<AllianceBattleScheduleView>(view =>
        {
            var frames = new Image[Terms.Length];
            var rows = new RectTransform[Terms.Length];
            (rows[0], frames[0]) = Term("AllianceBattle303", "calendar", out view.entryTermText);
            (rows[1], frames[1]) = Term("AllianceBattle304", "alliance", out view.matchingTermText);
            (rows[2], frames[2]) = Term("AllianceBattle305", "attack", out view.battleTermText);
            var body = Column(
                    Paragraph("AllianceBattle306").Muted().Wrapping(),
                    Column([.. rows]).Gap(8).Items(Align.Stretch)
                )
                .Gap(Theme.Padding);
            view.frameAnimator = body.Add<Animator>();
            // The frames array must be full by now, because the clips take hold of the frame
            // objects while they are built.
            AddFrames(view.frameAnimator, frames);
            return Dialog(
                DialogSize.Medium,
                Heading("AllianceBattle301"),
                CloseButton(view.OnClose),
                body,
                PrimaryButton(DialogText.Ok, view.OnClose).Named("ScheduleClose")
            );
        });

    private static (RectTransform Row, Image Frame) Term(string nameId, string icon, out CustomText dates)
    {
        var frame = SelectionFrame().Fill().Hidden();
        var row = Box(
                Row(
                        Icon(icon, 36),
                        Subheading(nameId).Width(130),
                        dates = Label("AllianceBattle307").Args("", "").Grow()
                    )
                    .Pad(Theme.Padding, 0)
                    .Gap(12)
                    .Fill(),
                frame
            )
            .On(Plates.Card)
            .Height(64);
        return (row, frame);
    }

    /// <summary>Each term's trigger frames that term alone.</summary>
    private static void AddFrames(Animator animator, Image[] frames)
    {
        // A state with no clip, which leaves the frames hidden as they were built when no trigger
        // is fired.
        animator.AddState("None");
        for (var i = 0; i < Terms.Length; i++)
        {
            var shown = i;
            var clip = new Clip();
            // Each clip sets all the frames, so moving from one term to another also hides the
            // former frame. For "Matching", shown is 1 and the values are false, true, false.
            for (var j = 0; j < frames.Length; j++)
                clip = clip.Show(frames[j].SceneObject, (0, j == shown));
            clip = clip.Scale(frames[shown].Transform, Ease.OutBack, (0, 1.04f), (Theme.MotionSeconds, 1));
            animator.AddState(Terms[i], clip);
            animator.OnTrigger(Terms[i], Terms[i]);
        }
    }
}
