/*
 * Builds the friends page: a header with the count, the scrolling grid or the empty note under it,
 * a hidden box of templates and a layer for popups. The page later clones its rows and popups from
 * those templates.
 */
namespace Vardok.Client.View.Profile;

public sealed partial class BattleFriendList
{
    /// <summary>Two friends to a line.</summary>
    public const float CellWidth = 524;
    public const float CellHeight = 112;

    public static BattleFriendList Build() =>
        Widget<BattleFriendList>(page =>
        {
            var list = ScrollGrid(CellWidth, CellHeight, null).Gap(12).Grow();
            page.battleFriendGroup = list.Content;
            page.friendOn = list.SceneObject;
            // The row and both popups are templates, each hidden itself and kept in a hidden box,
            // so a clone has to go to another parent and be switched on to be seen.
            page.battleFriend = FriendRow(UserParameterObject.Build()).Hidden();
            page.popupLeft = ProfileButtonAction.BuildForFriend(isRight: false).Hidden();
            page.popupRight = ProfileButtonAction.BuildForFriend(isRight: true).Hidden();
            // The count stays hidden until CreateBattleFriend has real numbers for it.
            var header = Row(
                    Icon("friends", 28),
                    Label("ProfileLabel030").Bold(),
                    Spacer(),
                    page.friendCount = Label("ProfileLabel031").Bold().Args(0, 0).Hidden()
                )
                .Gap(8)
                .Height(40);
            return Box(
                    Column(
                            header,
                            Box(list.Fill(), EmptyNote("ProfileLabel032").Fill().Hidden().As(out page.friendOff)).Grow()
                        )
                        .Gap(12)
                        .Fill(),
                    Box(page.battleFriend, page.popupLeft, page.popupRight).Hidden(),
                    page.popupGroup = Box().Fill().Named("Popups").Transform
                )
                .Named(nameof(BattleFriendList));
        });

    /// <summary>A player card that can be tapped for its popup.</summary>
    internal static UserParameterObject FriendRow(UserParameterObject card)
    {
        // Only made tappable here; SetInfo binds the action to each clone.
        card.Tappable(WiredByCode).Named("FriendRow");
        return card;
    }
}
