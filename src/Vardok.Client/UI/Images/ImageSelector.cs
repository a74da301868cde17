namespace Vardok.Client;

/// <summary>Picks the sprite of its object's image by a key.</summary>
public class ImageSelector : CachedBehaviour
{
    private SpritePair[] sprites = [];
    private string selectedKey = "";
    private bool setup;

    /// <summary>The pairs in effect; null until the selector is set up.</summary>
    [field: Shared]
    public SpritePair[]? Sprites { get; set; }

    public string SelectedKey
    {
        get => selectedKey;
        set
        {
            selectedKey = value;
            UpdateImage();
        }
    }

    /// <summary>-1 when no pair has the selected key; an index out of range is ignored.</summary>
    public int SelectedIndex
    {
        get
        {
            Setup();
            return Sprites is null ? 0 : Array.FindIndex(Sprites, pair => pair.Key == selectedKey);
        }
        set
        {
            Setup();
            if (Sprites is not null && value >= 0 && value < Sprites.Length)
                SelectedKey = Sprites[value].Key;
        }
    }

    /// <summary>Adds a selector to an image of a scene, with the first pair selected.</summary>
    public static ImageSelector AddTo(SceneObject image, params SpritePair[] sprites) =>
        image.AddComponent<ImageSelector>(selector =>
            (selector.sprites, selector.selectedKey) = (sprites, sprites[0].Key)
        );

    public void Setup()
    {
        if (setup)
            return;
        setup = true;
        SetupSprites();
    }

    public void UpdateImage()
    {
        if (GetComponent<Image>() is not { } image || Selected() is not { Key: not null } selected)
            return;
        image.Sprite = selected.Sprite;
        image.Enabled = selected.Sprite is not null;
    }

    // A blink or a speaking mouth selects many times a second, so the pairs are searched in place.
    private SpritePair Selected()
    {
        foreach (var pair in Sprites ?? [])
            if (pair.Key == selectedKey)
                return pair;
        return default;
    }

    protected virtual void SetupSprites() => Sprites = sprites;

    protected override void OnCreated()
    {
        base.OnCreated();
        Setup();
        UpdateImage();
    }

    /// <summary>A picture and the key that selects it.</summary>
    public readonly record struct SpritePair(string Key, Sprite? Sprite);
}
