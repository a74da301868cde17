/*
 * Shows a screen built from a plain Box; its Context identifies a building by id, 0 when unset.
 */
namespace Vardok.Client.View;

public sealed class FactoryView : ViewBase
{
    [BuildsScreen]
    private static SceneObject BuildScene() => ScreenOf<FactoryView>(_ => Box());

    public sealed class Context : ViewContext
    {
        public long UserBuildingId { get; set; }
    }
}
