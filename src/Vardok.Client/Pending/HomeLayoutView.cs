/*
 * Shows a screen built from a plain Box. Active is a plain stored flag, so setting it does not by
 * itself invoke OnActiveChange.
 */
namespace Vardok.Client.View;

public sealed class HomeLayoutView : ViewBase
{
    public bool Active { get; set; }
    public Action<bool>? OnActiveChange { get; set; }

    public bool ReleaseAll() => true;

    public void MoveSelected(SelectedBuilding selected, bool inLayout) { }

    [BuildsScreen]
    private static SceneObject BuildScene() => ScreenOf<HomeLayoutView>(_ => Box());

    public sealed class Context : ViewContext
    {
        public Action<bool>? OnActiveChange { get; set; }
    }
}
