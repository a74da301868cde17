namespace Vardok.Client;

/// <summary>Says what the back key does on a screen: raise an event, or press the first button that can be pressed.</summary>
public sealed class BackButtonHandler : CachedBehaviour
{
    /// <summary>The candidates, in order of priority.</summary>
    public CustomButton[] Buttons { get; set; } = [];

    /// <summary>Takes the place of the buttons when the scene has bound a listener to it.</summary>
    public Signal BackEvent { get; } = new();

    /// <summary>Acts on the key, and tells whether it did.</summary>
    public bool Exec()
    {
        var signal = BackEvent.IsBound
            ? BackEvent
            : Array.Find(Buttons, button => button is { IsActiveAndEnabled: true, Interactable: true })?.OnClick;
        signal?.Invoke();
        return signal is not null;
    }
}
