/*
 * Builds the golden week prize screen: two tracks side by side, the streak on the left and the
 * wins on the right, each with a count and a scrolling column. It hands the view the two counts,
 * the two empty columns and one hidden row for each track. The columns stay empty here, because
 * AddRows in the view copies the matching hidden row into them once the missions are known.
 */
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.GoldenWeek;

public sealed partial class GoldenWeekRewardView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<GoldenWeekRewardView>(view =>
        {
            // Each template carries its track's accent, so the copies need no tinting later.
            var red = GoldenWeekMissionObject.Build(Theme.Alert).Named("StreakRow").Hidden();
            var blue = GoldenWeekMissionObject.Build(Theme.Sky).Named("WinRow").Hidden();
            (view.winningMissionObject, view.winMissionObject) = (red.SceneObject, blue.SceneObject);
            var streak = Column().Gap(Theme.Unit).Named("Streak");
            var wins = Column().Gap(Theme.Unit).Named("Wins");
            (view.winningTransfrom, view.winTransfrom) = (streak.Transform, wins.Transform);
            var close = CloseButton(view.OnClose);
            // Each count is stored on the view while it is passed to Track, so the text on screen
            // is the one OnViewDidAdd writes to.
            var lists = Row(
                    Track(
                        "EventLabel080",
                        Theme.Alert,
                        view.winningCount = Caption("EventLabel040").Args(0).Bold(),
                        streak
                    ),
                    Track("EventLabel081", Theme.Sky, view.winCount = Caption("EventLabel040").Args(0).Bold(), wins)
                )
                .Gap(Theme.Padding)
                .Items(Align.Stretch);
            // The templates must sit somewhere in the scene to be copied, and the zero-sized box
            // keeps them from taking room beside the lists.
            var templates = Box(red.RectTransform, blue.RectTransform).Size(0, 0).Named("Templates");
            var window = Window(DialogSize.Full, Heading("EventLabel038"), close, Box(lists.Fill(), templates).Grow());
            return Popup(window, close);
        });

    private static RectTransform Track(string titleId, Color accent, CustomText count, RectTransform rows) =>
        Column(
                Row(Box().On(Plates.Disc).Tinted(accent).Size(14), Subheading(titleId).Tinted(accent).Grow(), count)
                    .Gap(10)
                    .Items(Align.Center),
                ScrollList("EventLabel050", rows).Grow()
            )
            .Gap(8)
            .Grow();
}
