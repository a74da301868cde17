namespace Vardok.Client;

/// <summary>The balloon in which the guide speaks, beside her portrait.</summary>
public sealed partial class GuideMessage : CachedBehaviour
{
    public CustomText Message { get; set; } = null!;

    public CustomText Name { get; set; } = null!;

    public CharacterImage Character { get; set; } = null!;

    public bool Visible
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    public void ShowMessage(string textId, params object[] parameters)
    {
        Message.SetTextId(textId, parameters);
        Visible = true;
    }

    protected override void OnFirstFrame() => StartRoutine(Character.Setup(CharacterId.TutorialGuide));
}
