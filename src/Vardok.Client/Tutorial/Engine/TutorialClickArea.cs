namespace Vardok.Client;

/// <summary>Passes every click on the tutorial's full-screen area on, whether the area is seen or not.</summary>
public sealed class TutorialClickArea : CachedBehaviour, IPointerClickHandler
{
    public Signal OnClick { get; } = new();

    public void OnPointerClick(PointerEvent pointer) => OnClick.Invoke();
}
