/*
 * Builds the window of layer switches. One labelled checkbox serves as the pattern, and the grid's
 * content is the parent under which OnFirstFrame places the clones.
 */
namespace Vardok.Client;

public sealed partial class TestCameraLayer
{
    [Builds(AssetName)]
    internal static TestCameraLayer Build() =>
        Widget<TestCameraLayer>(tool =>
        {
            var layers = ScrollGrid(184, Theme.Target, null, tool.toggle = Checkbox(null).Holding(Label().Grow()));
            tool.listRoot = layers.Content;
            return Window(DialogSize.Large, Heading("DevelopLabel010"), CloseButton(tool.OnClose), layers.Height(440))
                .At(Anchor.Center)
                .Named(nameof(TestCameraLayer));
        });
}
