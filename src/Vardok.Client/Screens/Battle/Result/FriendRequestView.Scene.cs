/*
 * Builds the friend request dialog, in which the close button and the secondary button both run
 * OnNo, so closing the dialog counts as declining.
 */
namespace Vardok.Client.View;

public sealed partial class FriendRequestView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<FriendRequestView>(view =>
            Dialog(
                DialogSize.Large,
                Heading("BattleResultLabel027"),
                CloseButton(view.OnNo),
                Column(Paragraph("BattleResultLabel028"), view.memberObj = UserParameterObject.Build())
                    .Gap(Theme.Padding),
                SecondaryButton("BattleResultLabel029", view.OnNo),
                PrimaryButton("BattleResultLabel030", view.OnYes)
            )
        );
}
