/*
 * Wraps an OpenGL framebuffer together with the texture and renderbuffers attached to it, all of
 * which it owns and deletes in Dispose. The static factories chain WithTexture, With and Wiped to
 * choose the attachments. Drawing goes to whichever framebuffer is bound, so Activate comes before
 * Clear or any draw call. A finished picture leaves through CopyTo, CopyToWindow or ReadPixels,
 * and each of these changes the binding, so the next drawing has to activate its surface again.
 */
using Raylib_cs;

namespace Vardok.Desktop;

/// <summary>An off-screen picture to draw into.</summary>
internal sealed unsafe class Surface : IDisposable
{
    private const int Samples = 4;

    private readonly uint framebuffer = Rlgl.LoadFramebuffer();
    private readonly List<uint> renderbuffers = [];

    private Surface(int width, int height) => (Width, Height) = (width, height);

    public int Width { get; }

    public int Height { get; }

    /// <summary>The texture that holds the picture; a multisampled surface has none.</summary>
    public uint TextureId { get; private set; }

    /// <summary>Colour and depth.</summary>
    public static Surface Plain(int width, int height) =>
        new Surface(width, height).WithTexture().With(Gl.DepthAttachment, Gl.Depth24, 0).Wiped();

    /// <summary>Colour and depth with several samples to a pixel, to be copied onto a plain surface.</summary>
    public static Surface Multisampled(int width, int height) =>
        new Surface(width, height)
            .With(Gl.ColorAttachment, Gl.Rgba8, Samples)
            .With(Gl.DepthAttachment, Gl.Depth24, Samples);

    /// <summary>Colour alone.</summary>
    public static Surface Mask(int width, int height) => new Surface(width, height).WithTexture();

    /// <summary>Wipes the surface that is being drawn into.</summary>
    public static void Clear(Color color, uint bits = Gl.ColorBit | Gl.DepthBit)
    {
        var premultiplied = Color32.Premultiply(color);
        Rlgl.ClearColor(premultiplied.R, premultiplied.G, premultiplied.B, premultiplied.A);
        // OpenGL's clear obeys the depth mask, which blended batches switch off; without this line
        // the depths would stay as they were. The mask is left on afterwards.
        Rlgl.EnableDepthMask();
        Gl.Clear(bits);
    }

    public void Activate()
    {
        Rlgl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        Rlgl.Viewport(0, 0, Width, Height);
    }

    public void CopyTo(Surface target) => CopyTo(target.framebuffer, 0, 0);

    /// <summary>Shows the picture in the middle of the window, between black bars where it does not fill it.</summary>
    public void CopyToWindow(int windowWidth, int windowHeight)
    {
        Rlgl.BindFramebuffer(Gl.Framebuffer, 0);
        if (windowWidth != Width || windowHeight != Height)
            Clear(Color.Black, Gl.ColorBit);
        // A 1280 x 720 picture in a 1920 x 1080 window lands at (320, 180). For a picture larger
        // than the window the offsets turn negative and its edges are cut off evenly.
        CopyTo(0, (windowWidth - Width) / 2, (windowHeight - Height) / 2);
    }

    /// <summary>RGBA bytes, bottom row first.</summary>
    public byte[] ReadPixels()
    {
        var pixels = new byte[Width * Height * Texture.BytesPerPixel];
        Activate();
        fixed (byte* first = pixels)
            Gl.ReadPixels(0, 0, Width, Height, Gl.Rgba, Gl.UnsignedByte, first);
        return pixels;
    }

    public void Dispose()
    {
        var name = framebuffer;
        Gl.DeleteFramebuffers(1, &name);
        foreach (var renderbuffer in renderbuffers)
            Gl.DeleteRenderbuffers(1, &renderbuffer);
        // Zero means that WithTexture was never called, as for a multisampled surface.
        if (TextureId != 0)
            Rlgl.UnloadTexture(TextureId);
    }

    private void CopyTo(uint target, int x, int y)
    {
        Rlgl.BindFramebuffer(Gl.ReadFramebuffer, framebuffer);
        Rlgl.BindFramebuffer(Gl.DrawFramebuffer, target);
        // Both rectangles have the same size, so nothing is scaled; OpenGL demands this when the
        // source is multisampled, where the copy also merges the samples of each pixel. Depths are
        // not copied.
        Gl.BlitFramebuffer(0, 0, Width, Height, x, y, x + Width, y + Height, Gl.ColorBit, Gl.Nearest);
        // The target stays bound for both reading and drawing, but the viewport is not adjusted to
        // it.
        Rlgl.BindFramebuffer(Gl.Framebuffer, target);
    }

    private Surface WithTexture()
    {
        TextureId = GpuTexture.Create(Width, Height);
        Rlgl.FramebufferAttach(
            framebuffer,
            TextureId,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        return this;
    }

    private Surface With(uint attachment, uint format, int samples)
    {
        uint renderbuffer;
        Gl.GenRenderbuffers(1, &renderbuffer);
        Gl.BindRenderbuffer(Gl.Renderbuffer, renderbuffer);
        // With 0 samples this gives ordinary single-sampled storage, so one call serves plain and
        // multisampled surfaces alike.
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, samples, format, Width, Height);
        // The attachment goes to the bound framebuffer, so this surface must be active first. It
        // also stays active afterwards, which Wiped relies on when it clears at the end of Plain.
        Activate();
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, renderbuffer);
        renderbuffers.Add(renderbuffer);
        return this;
    }

    private Surface Wiped()
    {
        Clear(Color.Clear);
        return this;
    }
}
