namespace Vardok.Client.View;

public sealed partial class EnvironmentSelect
{
    // It opens before any asset index has been loaded, while the start-up holds the modal lock.
    [BuildsScreen(BuiltIn = true)]
    internal static SceneObject BuildScene() =>
        ScreenOf<EnvironmentSelect>(view =>
        {
            var list = ScrollList(null, view.buttonSrc = SecondaryButton(null, WiredByCode)).Height(264);
            view.root = list.Content;
            return Overlay.AboveLock(Backdrop(), Window(DialogSize.Small, Heading("Embed.Environment001"), null, list));
        });
}
