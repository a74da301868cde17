/*
 * Builds the supporter window and the attack window inside one popup, both hidden, for the view to
 * show the one that its context has data for. The two methods assign the view's texts, arrow and
 * list as they build, so those fields are ready before the reports are filled in. Both close
 * buttons lead to the same handler.
 */
namespace Vardok.Client.View;

public sealed partial class HomeNoticeView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<HomeNoticeView>(view =>
        {
            var windows = Box(
                view.SupporterWindow().Hidden().As(out view.supporter),
                view.AttackWindow().Hidden().As(out view.attacked)
            );
            return Popup(windows.Fill());
        });

    /// <summary>
    /// Both count lines start hidden; ShowCount reveals a line only when its count is above zero,
    /// so a report from friends alone has no alliance line.
    /// </summary>
    private RectTransform SupporterWindow() =>
        Window(
                DialogSize.Medium,
                Heading("HomeNoticeLabel001"),
                CloseButton(OnCloseButtonClick),
                Row(
                        Icon("friends", 96),
                        Column(
                                Paragraph("HomeNoticeLabel002").Muted(),
                                friendSupportText = Number("HomeNoticeLabel003").Hidden(),
                                allianceSupportText = Number("HomeNoticeLabel004").Hidden()
                            )
                            .Grow()
                    )
                    .Gap(24),
                TextButton(Tone.Primary, "HomeNoticeLabel005", OnPresentBox, icon: "present").LeadsTo<PresentView>()
            )
            .At(Anchor.Center);

    private RectTransform AttackWindow()
    {
        // Made ahead of the window because the toggle is attached to this arrow's own object,
        // which is then placed beside the medal count.
        var arrow = Mark(Symbols.Up, 28);
        trend = ImageToggle.AddTo(arrow.SceneObject, Symbols.Up, Symbols.Down);
        // The template stays hidden in the list, and its clones go into the list's content. Rows
        // are at least 52 high, so 252 holds no more than four whole ones (208) before the list
        // must scroll.
        var list = ScrollList(null, rowTemplate = AttackedLog.Build().Hidden()).Height(252);
        enemyGroup = list.Content;
        return Window(
                DialogSize.Medium,
                Heading("HomeNoticeLabel006"),
                CloseButton(OnCloseButtonClick),
                Column(
                        Row(
                            Label("HomeNoticeLabel007").Muted(),
                            Spacer(),
                            Icon("medal", 44),
                            medalText = Number("HomeNoticeLabel010").FontSize(Theme.TitleSize),
                            arrow
                        ),
                        list
                    )
                    .Gap(12),
                TextButton(Tone.Primary, "HomeNoticeLabel009", OnDefenseLog, icon: "replay")
            )
            .At(Anchor.Center);
    }
}
