/*
 * Shows a screen built from a plain Box; its Context names a deck by type and index. Left unset,
 * these are Attack and 0.
 */
namespace Vardok.Client.View;

public sealed class DeckEditView : ViewBase
{
    [BuildsScreen]
    private static SceneObject BuildScene() => ScreenOf<DeckEditView>(_ => Box());

    public enum DeckType
    {
        Attack,
        Defense,
    }

    public sealed class Context : ViewContext
    {
        public DeckType DeckType { get; set; }
        public int DeckIndex { get; set; }
        public Action? OnClose { get; set; }
    }
}
