namespace Vardok.Client;

public sealed partial class ModalService
{
    internal static SceneObject Build()
    {
        var root = new SceneObject(nameof(ModalService));
        var service = root.AddComponent<ModalService>();
        service.screen = SceneObject.WithRect("Screen", root.Transform);
        service.screen.SetActive(false);
        return root;
    }
}
