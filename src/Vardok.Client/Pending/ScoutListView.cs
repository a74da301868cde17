/*
 * Builds an empty box as its screen; the context carries a character list and close callback, both
 * null until set.
 */
namespace Vardok.Client.View;

public sealed class ScoutListView : ViewBase
{
    [BuildsScreen]
    private static SceneObject BuildScene() => ScreenOf<ScoutListView>(_ => Box());

    public sealed class Context : ViewContext
    {
        public ScoutCharacterList? scoutCharacterList { get; set; }
        public Action? OnCloseAction { get; set; }
    }
}
