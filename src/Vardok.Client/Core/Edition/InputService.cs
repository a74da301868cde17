namespace Vardok.Client;

/// <summary>Routes the back key to the top screen, and hands text entry to the page around the web edition.</summary>
public sealed class InputService : SingletonComponent<InputService>
{
    private ExternalInputFieldInfo? currentInputFieldInfo;

    public bool BackButtonEnable { get; set; }

    /// <summary>Whether a tap must be ignored, because several fingers are down or the back key has just been pressed.</summary>
    public bool IsMultiTouch => Input.TouchCount > 1 || Input.WasPressed(Key.Escape);

    public void UpdateBackButton()
    {
        if (
            !BackButtonEnable
            || TutorialService.Instance.IsTutorial
            || PlatformHelper.PlatformType != PlatformType.Android
            || !Input.WasPressed(Key.Escape)
            || !ModalService.IsSettled
        )
            return;

        var handlers = ViewService
            .Instance.GetViews<ViewBase>()
            .SelectMany(view => view.GetComponentsInChildren<BackButtonHandler>());
        foreach (var handler in handlers.Reverse())
        {
            if (handler.SceneObject.ActiveInHierarchy && handler.Exec())
                return;
        }
    }

    /// <summary>Asks the page for a text; while one entry is open, another is ignored.</summary>
    public void OpenWebGLInputField(CustomInputField inputField, Action<string>? onInputed, Action? onCanceled)
    {
        if (currentInputFieldInfo is not null)
            return;

        currentInputFieldInfo = new ExternalInputFieldInfo(inputField, onInputed, onCanceled);
        HostingPage.Call(
            "ShowTextInputFrame",
            SceneObject.Name,
            nameof(OnInputed),
            nameof(OnCanceled),
            inputField.Text
        );
    }

    public void OnInputed(string text)
    {
        currentInputFieldInfo?.onInputed?.Invoke(text);
        currentInputFieldInfo = null;
    }

    public void OnCanceled()
    {
        currentInputFieldInfo?.onCanceled?.Invoke();
        currentInputFieldInfo = null;
    }

    protected override IEnumerator OnInitialize()
    {
        BackButtonEnable = true;
        yield break;
    }

    protected override void OnFrame() => UpdateBackButton();

    private sealed record ExternalInputFieldInfo(
        CustomInputField inputField,
        Action<string>? onInputed,
        Action? onCanceled
    );
}
