/*
 * Builds a window with two captioned picture frames side by side and gives the view the two images
 * that its loading routine fills.
 */
namespace Vardok.Client.View;

public sealed partial class TestView
{
    private const float PictureWidth = 300;
    private const float PictureHeight = 380;

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<TestView>(view =>
            [
                Backdrop(),
                Window(
                        DialogSize.Medium,
                        Heading("DevelopLabel007"),
                        null,
                        Row(
                                Loaded("DevelopLabel008", view.image1 = Picture()),
                                Loaded("DevelopLabel009", view.image2 = Picture())
                            )
                            .Gap(Theme.Padding)
                            .Justify(Align.Center)
                    )
                    .At(Anchor.Center),
            ]
        );

    /// <summary>
    /// The image starts disabled inside a frame of fixed size, so the frame stays empty until Load
    /// brings a sprite, and remains so if none comes.
    /// </summary>
    private static RectTransform Loaded(string captionId, Image picture) =>
        Column(
                Well(picture.Size(PictureWidth, PictureHeight).Set(image => image.Enabled = false)).Pad(4),
                Caption(captionId).Centered()
            )
            .Gap(8);
}
