/*
 * Builds the screen around a PlayerInfomation page and fills the fields that the other half of
 * OtherUserView reads once the view is added.
 */
using Vardok.Client.View.Profile;

namespace Vardok.Client.View;

public sealed partial class OtherUserView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<OtherUserView>(view =>
        {
            view.myPage = PlayerInfomation.Build();
            view.friendButton = view.myPage.FriendSendButton.SceneObject;
            // Child 1 is the visit button because BuildAlliance puts it second in that column,
            // after the friend button; swapping them there would hide the wrong one.
            view.visitButton = view.myPage.OtherUserOnly.Transform.GetChild(1).SceneObject;
            view.backButton = IconButton(Symbols.Back, view.OnBack).Width(64).Named("Back");
            var title = Row(view.backButton, Caption("ProfileLabel008")).Gap(12);
            return Dialog(
                DialogSize.Full,
                Heading("ProfileLabel007"),
                CloseButton(view.OnClose),
                Column(title, Box(view.myPage.RectTransform.Fill(Theme.Padding)).On(Plates.Well).Grow()).Gap(12)
            );
        });
}
