/*
 * Builds a portrait choice that shows one of two faces, an open one or a greyed one with a lock,
 * and reports when it is chosen. IsLock swaps the faces and switches the toggle together.
 */
namespace Vardok.Client.View;

/// <summary>A choice of one of an officer's portraits, greyed behind a lock until it is opened.</summary>
public sealed class IllustrationButton : CachedBehaviour
{
    private CustomToggle toggle = null!;
    private SceneObject toggleBody = null!;
    private SceneObject lockRoot = null!;

    /// <summary>
    /// The empty handler lets the toggle raise the event without a null check while nobody listens.
    /// </summary>
    public event Action<IllustrationButton> OnClick = _ => { };

    public bool IsLock
    {
        // The lock's visibility is the only record of the state, so hiding or showing lockRoot
        // elsewhere would change what this returns.
        get => lockRoot.ActiveSelf;
        set
        {
            toggle.Interactable = !value;
            toggleBody.SetActive(toggle.Interactable);
            lockRoot.SetActive(value);
        }
    }

    public bool IsOn
    {
        get => toggle.IsOn;
        set => toggle.IsOn = value;
    }

    public CustomToggle Toggle => toggle;

    public static IllustrationButton Build(string textId, string icon) =>
        Widget<IllustrationButton>(choice =>
        {
            var face = Box(
                    Row(Icon(icon, 26), Label(textId).Bold())
                        .Gap(8)
                        .Justify(Align.Center)
                        .Fill()
                        .As(out choice.toggleBody),
                    Row(Icon("lock", 24).Set(image => image.Color = Theme.Muted), Label(textId).Muted())
                        .Gap(8)
                        .Justify(Align.Center)
                        .Fill()
                        .Hidden()
                        .As(out choice.lockRoot)
                )
                .On(Plates.Card)
                .Size(176, Theme.Target)
                .Named(textId);
            // The toggle reports both directions, but only switching on is passed along, so a
            // choice that is switched off raises nothing.
            choice.toggle = face.Choosable(isOn =>
            {
                if (isOn)
                    choice.OnClick(choice);
            });
            return face;
        });
}
