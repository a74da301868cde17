/*
 * Shows one officer's picture in a box of 320 by 400 that IsVisible switches on and off; Build
 * only keeps the id, so Load has to run afterwards to set the picture up.
 */
namespace Vardok.Client.View;

/// <summary>The officer who stands by while a boost item is at work.</summary>
public sealed class BoostCharacter : CachedBehaviour
{
    private CharacterImage image = null!;
    private int characterId;

    public bool IsVisible
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    public static BoostCharacter Build(int characterId) =>
        Widget<BoostCharacter>(widget =>
        {
            widget.characterId = characterId;
            widget.image = CharacterImage.Build(CharacterImageSize.Medium).Fill();
            return Box(widget.image).Size(320, 400).Named("BoostCharacter");
        });

    public IEnumerator Load() => image.Setup(characterId);
}
