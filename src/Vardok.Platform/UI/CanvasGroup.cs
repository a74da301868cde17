namespace Vardok.Platform;

/// <summary>Fades, disables or lets taps through everything below its object.</summary>
public sealed class CanvasGroup : UiBehaviour
{
    public float Alpha { get; set; } = 1;

    /// <summary>False disables every control below; they still stop taps.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (Change(ref field, value))
                RefreshControls();
        }
    } = true;

    public bool BlocksRaycasts { get; set; } = true;

    internal static bool AllowsInteraction(Transform transform)
    {
        for (var at = transform; at is not null; at = at.Parent)
            if (at.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
                return false;
        return true;
    }

    private void RefreshControls()
    {
        foreach (var control in GetComponentsInChildren<Selectable>())
            control.RefreshState();
    }
}
