/*
 * Puts a boolean in front of the keyed pictures of ImageSelector. AddTo stores both sprites and
 * the first state in fields, from which SetupSprites builds the pairs.
 */
namespace Vardok.Client;

/// <summary>An image with an on and an off picture.</summary>
public sealed class ImageToggle : ImageSelector
{
    private const string On = "On";
    private const string Off = "Off";

    private Sprite? onSprite;
    private Sprite? offSprite;
    private bool isOn;

    public bool IsOn
    {
        get => isOn;
        set
        {
            isOn = value;
            SelectedKey = value ? On : Off;
        }
    }

    public static ImageToggle AddTo(SceneObject image, Sprite? on, Sprite? off, bool isOn = true) =>
        image.AddComponent<ImageToggle>(toggle => (toggle.onSprite, toggle.offSprite, toggle.isOn) = (on, off, isOn));

    protected override void SetupSprites()
    {
        Sprites = [new(On, onSprite), new(Off, offSprite)];
        // AddTo sets only the field, so this assignment is what selects the matching key.
        IsOn = isOn;
    }
}
