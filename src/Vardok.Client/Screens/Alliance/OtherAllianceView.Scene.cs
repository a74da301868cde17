/*
 * Lays out another alliance's page: its details, a back button, help, and one large button that
 * either applies or withdraws. The parts the logic changes later are stored in the view's fields
 * during the build.
 */
namespace Vardok.Client.View;

public sealed partial class OtherAllianceView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<OtherAllianceView>(view =>
        {
            var face = FaceButton(Tone.Primary, view.OnSendToAlliance, ButtonLabel(Tone.Primary, "Button135"))
                .MinWidth(200)
                .Named("AllianceSend");
            view.allianceSendButton = face;
            // The order matters: the logic picks a face by index, with orange as 0 and red as 1.
            view.sendButtonImage = ImageSelector.AddTo(
                face.SceneObject,
                new("orange", Tone.Primary.Face),
                new("red", Tone.Danger.Face)
            );
            view.sendButtonText = face.GetComponentInChildren<CustomText>()!;
            // Holds the message bands beside the dialog rather than inside it, so they stay
            // visible when the alliance details are hidden.
            view.popupTransform = Box().Fill().Named("Bands");
            return
            [
                Dialog(
                    DialogSize.Full,
                    Heading("Friend035"),
                    CloseButton(view.OnClose),
                    view.allianceDetail = Profile.AllianceDetail.Build(ownAlliance: false).Grow(),
                    view.backButton = SecondaryButton("Friend036", view.OnBackClick),
                    IconButton("help", view.OpenHelp).Named("Help"),
                    Spacer(),
                    face
                ),
                view.popupTransform,
            ];
        });
}
