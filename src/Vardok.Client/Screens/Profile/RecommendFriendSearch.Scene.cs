/*
 * Builds the friend recommendation page and fills the fields that its logic works with: a search
 * row, a caption and a scrolling grid that starts empty. One row and two popups are built as
 * templates inside a hidden box. At run time they are cloned, rows into the grid and popups into
 * the Popups layer.
 */
namespace Vardok.Client.View.Profile;

public sealed partial class RecommendFriendSearch
{
    public static RecommendFriendSearch Build() =>
        Widget<RecommendFriendSearch>(page =>
        {
            var list = ScrollGrid(BattleFriendList.CellWidth, BattleFriendList.CellHeight, "ProfileLabel035")
                .Gap(12)
                .Grow();
            page.recommendFriendGroup = list.Content;
            // Hidden itself as well as by its box, which is why each clone is activated after
            // CloneObject.
            page.recommendFriend = BattleFriendList.FriendRow(UserParameterObject.Build()).Hidden();
            page.popUpLeftObject = ProfileButtonAction.BuildForStranger(isRight: false).Hidden();
            page.popUpRightObject = ProfileButtonAction.BuildForStranger(isRight: true).Hidden();
            // These limits act at the field itself; SearchFriend passes the text on as typed.
            page.searchText = TextField("ProfileLabel033", SharedConfig.MaxPlayerIdLength)
                .Set(field => field.DigitsOnly = true)
                .Width(260)
                .Named("PlayerIdField");
            page.searchButton = TextButton(Tone.Primary, "ProfileLabel034", page.OnSearch, "search");
            page.reloadButton = TextButton(Tone.Secondary, "ProfileLabel036", page.ReloadOnRecommendFriend, "refresh");
            var header = Row(
                    page.searchText,
                    page.searchButton,
                    Spacer(),
                    Icon("friends", 28),
                    page.friendCount = Label("ProfileLabel031").Bold().Args(0, 0).Hidden(),
                    page.reloadButton
                )
                .Gap(12);
            return Box(
                    Column(header, Row(Caption("ProfileLabel037"), Spacer()), list).Gap(8).Fill(),
                    Box(page.recommendFriend, page.popUpLeftObject, page.popUpRightObject).Hidden(),
                    page.popupGroup = Box().Fill().Named("Popups").Transform
                )
                .Named(nameof(RecommendFriendSearch));
        });
}
