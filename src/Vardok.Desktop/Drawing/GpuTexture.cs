/*
 * Puts a texture's pixels on the graphics card and keeps them current. The constructor uploads the
 * whole picture, and Bind then sends only the rows written since the last upload before making the
 * texture active. A render target has no pixels to upload and borrows the texture of its Surface
 * instead.
 */
using Raylib_cs;

namespace Vardok.Desktop;

/// <summary>The graphics card's copy of a texture; for a render target, the surface that cameras draw into.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    private readonly Texture texture;
    private readonly uint id;

    public GpuTexture(Texture texture)
    {
        this.texture = texture;
        if (texture.IsRenderTarget)
        {
            Surface = Surface.Plain(texture.Width, texture.Height);
            id = Surface.TextureId;
            return;
        }
        // The upload below covers all rows, so the pending ones are taken and dropped; otherwise
        // the first Bind would send them again.
        texture.TakeWrittenRows();
        fixed (byte* pixels = texture.ReadPixels())
            id = Create(texture.Width, texture.Height, pixels, texture.Repeats);
        if (texture.Encoded is not null)
            AddMipmaps();
    }

    public Surface? Surface { get; }

    /// <summary>Creates a smoothly filtered texture and returns its name.</summary>
    public static uint Create(int width, int height, byte* pixels = null, bool repeats = false)
    {
        var id = Rlgl.LoadTexture(pixels, width, height, Format, 1);
        var wrap = repeats ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, wrap);
        // There is only one level at this point, so the filter must not ask for smaller ones, or
        // the texture would be incomplete.
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        return id;
    }

    public void Bind()
    {
        // Matches only when at least one row was written. With top at 10 and a width of 64, the
        // data starts 10 * 64 * 4 = 2560 bytes in.
        if (texture.TakeWrittenRows() is (var top, > 0 and var count))
            fixed (byte* rows = texture.ReadPixels()[(top * texture.Width * Texture.BytesPerPixel)..])
                Rlgl.UpdateTexture(id, 0, top, texture.Width, count, Format, rows);
        Rlgl.EnableTexture(id);
    }

    public void Dispose()
    {
        // A render target's id belongs to its Surface, which frees it.
        if (Surface is null)
            Rlgl.UnloadTexture(id);
        else
            Surface.Dispose();
    }

    // Blending two levels would double the cost of every pixel on a software renderer.
    private void AddMipmaps()
    {
        // Receives the number of levels made, which nothing here needs.
        int levels;
        Rlgl.GenTextureMipmaps(id, texture.Width, texture.Height, Format, &levels);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
    }
}
