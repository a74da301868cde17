namespace Vardok.Client.View.Events.Event20170714;

/// <summary>Takes the place of the battle menu's raid card while the raid drive runs, and starts a raid as it would.</summary>
public sealed class Event20170714MultiBattleButton : EventDynamicObject
{
    private CustomButton multiButton = null!;
    private CustomButton eventButton = null!;

    public static Event20170714MultiBattleButton AddTo(
        Component part,
        CustomButton multiButton,
        CustomButton eventButton
    ) =>
        part.SceneObject.AddComponent<Event20170714MultiBattleButton>(button =>
            (button.multiButton, button.eventButton) = (multiButton, eventButton)
        );

    public CustomButton MultiButton => multiButton;

    public CustomButton EventButton => eventButton;

    public override void Setup(ViewBase view) => multiButton.OnClick.AddListener(((ModeSelectView)view).OnMultiBattle);

    public void OnEventClick() => EventService.Instance.OpenEventDetail(EventId.Event20170714Battle);
}
