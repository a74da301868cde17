/*
 * Builds the object tree of the mission screen and stores its parts in the view's fields. The
 * category tabs and the two footer tabs are wired to the view's handlers, and those handlers read
 * the fields set here. The row template and the effects layer stand beside the dialog, not inside
 * its list.
 */
namespace Vardok.Client.View;

public sealed partial class MissionView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<MissionView>(view =>
        {
            view.categoryTabs = TabHeader.Build(
                view.OnCreateInProgressMission,
                TextId.Mission002,
                TextId.Mission003,
                TextId.Mission004
            );
            // Badges are matched to tabs by position: 0 main, 1 daily, 2 weekly.
            // PreparationForDisplay maps the same indexes to categories, so a change in the tab
            // order must be made in both places.
            var tabs = view.categoryTabs.GetComponentsInChildren<CustomButton>();
            tabs[0].Holding(Badge().Hidden().As(out view.mainNotice));
            tabs[1].Holding(Badge().Hidden().As(out view.dailyNotice));
            tabs[2].Holding(Badge().Hidden().As(out view.weeklyNotice));

            var list = ScrollList(TextId.Mission009).Grow().Expose(out view.emptyText);
            view.missionRoot = list.Content;
            view.scrollbar = list.Scrollbar!;
            var footer = Row(
                    TabBar(
                            view.inProgressButton = Tab(TextId.Mission005, _ => view.OnFooterCreateInProgress())
                                .Chosen(),
                            view.completeButton = Tab(TextId.Mission006, _ => view.OnFooterCreateComplete())
                        )
                        .Width(400),
                    Spacer(),
                    Caption(TextId.Mission013)
                )
                .Gap(Theme.Padding)
                .Named("Footer");

            // NewRow clones this hidden template. It lives outside the list content, so
            // ClearObject does not destroy it and Rows does not count it.
            view.missionObject = MissionObject.Build().Hidden();
            var effects = Box().Fill().Named("Effects");
            view.animatorTransform = effects.Transform;
            return
            [
                Dialog(
                    DialogSize.Full,
                    Heading(TextId.Mission001),
                    CloseButton(view.OnClose),
                    Column(view.categoryTabs.Width(600), list, footer).Gap(12)
                ),
                Box(view.missionObject).Fill().Named("Templates"),
                effects,
            ];
        });
}
