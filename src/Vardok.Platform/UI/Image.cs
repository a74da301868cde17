namespace Vardok.Platform;

/// <summary>Shows a sprite, or plain colour when it has none.</summary>
public class Image : Graphic
{
    public Sprite? Sprite
    {
        get;
        set => Repaint(ref field, value);
    }

    /// <summary>Shown instead of <see cref="Sprite"/> while set, as a control does for its states.</summary>
    public Sprite? OverrideSprite
    {
        get;
        set => Repaint(ref field, value);
    }

    /// <summary>Draws nothing, rather than plain colour, while there is no sprite.</summary>
    public bool HideWhenEmpty
    {
        get;
        set => Repaint(ref field, value);
    }

    /// <summary>Pictures that take the sprite's place many times a second, as the frames of a blink.</summary>
    /// <remarks>They are readied in the atlas with the shown one, so that swapping to one costs nothing.</remarks>
    public Sprite[] Standby
    {
        get;
        set => Repaint(ref field, value);
    } = [];

    public ImageFit Fit
    {
        get;
        set => Repaint(ref field, value);
    }

    public FillMethod FillMethod
    {
        get;
        set => Repaint(ref field, value);
    }

    /// <summary>How much is shown, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => Repaint(ref field, Maths.Clamp01(value));
    } = 1;

    protected internal override void BuildMesh(UiMesh mesh)
    {
        if (mesh.Rect.IsEmpty || FillAmount <= 0)
            return;
        switch (OverrideSprite ?? Sprite)
        {
            case null when !HideWhenEmpty:
                mesh.AddSolid(mesh.Rect, Color);
                break;
            case DrawnSprite drawn:
                mesh.SnapToPixels();
                drawn.AddTo(mesh, Color);
                break;
            case { } sliced when sliced.Border != default && Fit == ImageFit.Stretch:
                AddSliced(mesh, sliced);
                break;
            case { } whole:
                AddWhole(mesh, whole);
                break;
        }
        if (FillAmount < 1)
            ClipToFill(mesh);
    }

    private void AddSliced(UiMesh mesh, Sprite sprite)
    {
        var border = sprite.Border / sprite.PixelsPerUnit;
        var thickness = new Vector2(border.X + border.Z, border.Y + border.W);
        var squeeze = Vector2.Min(Vector2.One, mesh.Rect.Size / Vector2.Max(thickness, Vector2.One));
        var (width, height) = (sprite.Texture.Width, sprite.Texture.Height);
        mesh.Texture = sprite.Texture;
        mesh.AddSliced(
            mesh.Rect,
            border * new Vector4(squeeze, squeeze.X, squeeze.Y),
            sprite.Uv,
            sprite.Border / new Vector4(width, height, width, height),
            Color,
            Color
        );
    }

    private void AddWhole(UiMesh mesh, Sprite sprite)
    {
        // Before the rectangle snaps to pixels, as each of them measures it when it is shown.
        foreach (var other in Standby)
            if (other is not DrawnSprite && (other.Border == default || Fit != ImageFit.Stretch) && other != sprite)
                Scaled(mesh, other, FittedSize(mesh, other));

        var size = FittedSize(mesh, sprite);
        var uv = sprite.Uv;
        if (Scaled(mesh, sprite, size) is { } small)
        {
            mesh.SnapToPixels();
            size = new Vector2(mesh.Round(size.X), mesh.Round(size.Y));
            uv = small.Uv;
        }
        else
            mesh.Texture = sprite.Texture;

        var margin = (mesh.Rect.Size - size) / 2;
        var whole = new Rect(mesh.Rect.Min + new Vector2(mesh.Round(margin.X), mesh.Round(margin.Y)), size);
        var shown = whole.Intersect(mesh.Rect);
        var cut = new Vector2(shown.XMin - whole.XMin, whole.YMax - shown.YMax);
        mesh.AddQuad(shown, new Rect(uv.Min + cut / size * uv.Size, shown.Size / size * uv.Size), Color, Color);
    }

    private Vector2 FittedSize(UiMesh mesh, Sprite sprite)
    {
        var scale = mesh.Rect.Size / sprite.Size;
        return Fit switch
        {
            ImageFit.Contain => sprite.Size * MathF.Min(scale.X, scale.Y),
            ImageFit.Cover => sprite.Size * MathF.Max(scale.X, scale.Y),
            _ => mesh.Rect.Size,
        };
    }

    /// <summary>The picture's place in the atlas at that size, painted there if need be; none if it is not kept there.</summary>
    private static AtlasRegion? Scaled(UiMesh mesh, Sprite sprite, Vector2 size) =>
        ScaledSprite.For(sprite, mesh.Pixels(size.X), mesh.Pixels(size.Y)) is { } small ? mesh.Atlas.Get(small) : null;

    private void ClipToFill(UiMesh mesh)
    {
        var edge = mesh.Rect.Min + mesh.Rect.Size * FillAmount;
        if (FillMethod == FillMethod.LeftToRight)
            TriangleClipper.Clip(mesh.Vertices, -Vector2.UnitX, -edge.X);
        else if (FillMethod == FillMethod.BottomToTop)
            TriangleClipper.Clip(mesh.Vertices, -Vector2.UnitY, -edge.Y);
        else
            TriangleClipper.ClipToSlice(mesh.Vertices, mesh.Rect.Center, FillAmount);
    }
}
