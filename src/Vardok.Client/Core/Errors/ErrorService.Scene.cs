namespace Vardok.Client;

public sealed partial class ErrorService
{
    internal static SceneObject Build()
    {
        var root = new SceneObject(nameof(ErrorService));
        var service = root.AddComponent<ErrorService>();
        service.logReport = root.AddComponent<LogReport>();
        service.popupRoot = SceneObject.WithRect("Popup", root.Transform);
        service.popupRoot.SetActive(false);
        return root;
    }

    private void Present(string titleText, string bodyText, string buttonText, Action onPress) =>
        popupRoot.SetActive(true);
}
