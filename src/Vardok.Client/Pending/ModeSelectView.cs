/*
 * Builds an empty box as its screen, with a context carrying no data.
 */
namespace Vardok.Client.View;

public sealed class ModeSelectView : ViewBase
{
    [BuildsScreen]
    private static SceneObject BuildScene() => ScreenOf<ModeSelectView>(_ => Box());

    public sealed class Context : ViewContext { }
}
