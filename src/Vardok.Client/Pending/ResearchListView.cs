/*
 * Builds an empty box as its screen; the context carries a gacha list and a close callback, both
 * null until set.
 */
namespace Vardok.Client.View;

public sealed class ResearchListView : ViewBase
{
    [BuildsScreen]
    private static SceneObject BuildScene() => ScreenOf<ResearchListView>(_ => Box());

    public sealed class Context : ViewContext
    {
        public BlueprintGachaVardokList? GachaVardokList { get; set; }
        public Action? OnCloseAction { get; set; }
    }
}
