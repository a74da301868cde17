/*
 * Builds an empty box as its screen and takes no context data.
 */
namespace Vardok.Client.View;

public sealed class ScoutView : ViewBase
{
    [BuildsScreen]
    private static SceneObject BuildScene() => ScreenOf<ScoutView>(_ => Box());

    public sealed class Context : ViewContext { }
}
