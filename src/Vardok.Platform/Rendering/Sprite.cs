namespace Vardok.Platform;

/// <summary>A region of a texture, given in pixels from its top left, for an image or a particle to show.</summary>
public class Sprite(Texture texture, Rect rect) : Asset
{
    public Sprite(Texture texture)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height)) { }

    public Texture Texture { get; } = texture;

    public Rect Rect { get; } = rect;

    /// <summary>The pixels at the left, bottom, right and top that keep their size when the sprite is sliced.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Texture pixels to one unit of the reference screen; 2 for a picture drawn at double size.</summary>
    public float PixelsPerUnit { get; init; } = 1;

    /// <summary>The natural size in units of the reference screen.</summary>
    public Vector2 Size => new Vector2(Rect.Width, Rect.Height) / PixelsPerUnit;

    /// <summary>The region in texture coordinates; its X and Y are the top left corner.</summary>
    public Rect Uv =>
        new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);
}
