/*
 * Shows a screen built from a plain Box; its Context can carry a scout result and a close
 * callback, both null by default.
 */
namespace Vardok.Client.View;

public sealed class GachaView : ViewBase
{
    [BuildsScreen]
    private static SceneObject BuildScene() => ScreenOf<GachaView>(_ => Box());

    public sealed class Context : ViewContext
    {
        public ScoutExecStruct? ScoutExec { get; set; }
        public bool IsScout { get; set; }
        public Action? OnCloseAction { get; set; }
    }
}
