namespace Vardok.Client.View.Events.Event20170714;

/// <summary>A balloon over the home's attack button, put where its template says.</summary>
public sealed class Event20170714SortieButtonPopup : EventDynamicObject
{
    private Vector2 anchoredPosition;

    public static Event20170714SortieButtonPopup AddTo(Component part, Vector2 anchoredPosition) =>
        part.SceneObject.AddComponent<Event20170714SortieButtonPopup>(popup =>
            popup.anchoredPosition = anchoredPosition
        );

    public override void Setup(ViewBase view) => RectTransform.AnchoredPosition = anchoredPosition;
}
