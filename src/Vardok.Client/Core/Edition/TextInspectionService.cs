namespace Vardok.Client;

/// <summary>Has the page around the web edition check a text that the player wrote.</summary>
public sealed class TextInspectionService : SingletonComponent<TextInspectionService>
{
    private string? textId;

    /// <summary>Reports the page's verdict, or null in the other editions. Run one check at a time.</summary>
    public Routine Inspect(string text, Action<string?>? onDone) => StartRoutine(InspectCoroutine(text, onDone));

    /// <summary>The page's answer.</summary>
    public void OnReceive(string? answer) => textId = answer ?? "";

    private IEnumerator InspectCoroutine(string text, Action<string?>? onDone)
    {
        while (textId is not null)
            yield return null;

        if (PlatformHelper.IsPC)
        {
            HostingPage.Call("TextInspection", SceneObject.Name, nameof(OnReceive), text);
            while (textId is null)
                yield return null;
        }

        onDone?.Invoke(textId);
        textId = null;
    }
}
