/*
 * Builds the tab of waiting friend requests and fills the private fields that the rest of the
 * class works with. The visible part is a header above a well that holds the two request lists and
 * the note for empty ones. A hidden box keeps one row and six popups as templates, which are
 * cloned and never shown themselves.
 */
namespace Vardok.Client.View.Communication;

public sealed partial class BattleFriend
{
    /// <summary>The window's catcher, which closes the popup of any of its tabs.</summary>
    public static BattleFriend Build(PopupCatcher popupKiller) =>
        Widget<BattleFriend>(tab =>
        {
            tab.popupKiller = popupKiller;
            // Mind the crossed names below: the received column becomes
            // battleFriendAcceptWaitingGroup, the sent column battleFriendApprovalGroup.
            var lists = ScrollList(
                    null,
                    Section("CommunicationLabel012"),
                    Column().Gap(8).Named("Received").As(out var received),
                    Section("CommunicationLabel013"),
                    Column().Gap(8).Named("Sent").As(out var sent)
                )
                .Gap(12);
            (tab.battleFriendAcceptWaitingGroup, tab.battleFriendApprovalGroup) = (received.Transform, sent.Transform);
            tab.friendLists = lists.SceneObject;
            tab.battleFriend = UserParameterObject.Build().Named("RequestRow").Hidden();
            // The template has no action of its own; SetFriendInfo binds the click on each clone,
            // where the request is known.
            tab.battleFriend.Tappable(WiredByCode);
            // Each assignment fills a field and the array at once. The anchor is the point of the
            // popup held at the row: TopRight hangs below it, Right is centred on it, BottomRight
            // rises above it.
            CommunicationPopupAction[] templates =
            [
                tab.popupMediumUpper = CommunicationPopupAction.BuildForSent(Anchor.TopRight),
                tab.popupMedium = CommunicationPopupAction.BuildForSent(Anchor.Right),
                tab.popupMediumUnder = CommunicationPopupAction.BuildForSent(Anchor.BottomRight),
                tab.popupBigUpper = CommunicationPopupAction.BuildForReceived(Anchor.TopRight),
                tab.popupBig = CommunicationPopupAction.BuildForReceived(Anchor.Right),
                tab.popupBigUnder = CommunicationPopupAction.BuildForReceived(Anchor.BottomRight),
            ];
            // The counter starts hidden, with 0 and 0 as placeholders, until ResetFriendCountInfo
            // has the real numbers.
            var header = Row(
                    Icon("friends", 28),
                    tab.battleFriendNum = Label("CommunicationLabel017").Bold().Args(0, 0).Hidden(),
                    Spacer(),
                    TextButton(Tone.Secondary, "CommunicationLabel015", tab.ProfileFriendList, "friends").Small(),
                    TextButton(Tone.Secondary, "CommunicationLabel016", tab.ProfileFriendSerch, "search").Small()
                )
                .Gap(12);
            return Column(
                    header,
                    Box(lists.Fill(), EmptyNote("CommunicationLabel014").Fill().Hidden().As(out tab.noFriendText))
                        .On(Plates.Well)
                        .Grow(),
                    Box([.. templates.Select(template => template.Hidden().RectTransform), tab.battleFriend]).Hidden()
                )
                .Gap(12)
                .Named(nameof(BattleFriend));
        });
}
