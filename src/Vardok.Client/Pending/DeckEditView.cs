namespace Vardok.Client.View;

public sealed class DeckEditView : ViewBase
{
    [BuildsScreen]
    private static SceneObject BuildScene() => ScreenOf<DeckEditView>(_ => Box());

    public sealed class Context : ViewContext
    {
        public Action? OnClose { get; set; }
    }
}
