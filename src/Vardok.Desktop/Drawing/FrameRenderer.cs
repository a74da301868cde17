using SkiaSharp;

namespace Vardok.Desktop;

/// <summary>Draws the draw list's passes into a picture of the game's area; it needs an open window.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly PassPainter painter = new();
    private readonly GpuCache<(int Width, int Height), Surface> multisampled = new(size =>
        Surface.Multisampled(size.Width, size.Height)
    );
    private Surface? frame;

    /// <summary>Draws the frame that the last tick gathered.</summary>
    public void Draw()
    {
        if (frame is null || (frame.Width, frame.Height) != (Screen.Width, Screen.Height))
        {
            frame?.Dispose();
            multisampled.Dispose();
            frame = Surface.Plain(Screen.Width, Screen.Height);
        }
        var passes = DrawList.Current.Passes;
        for (int start = 0, end; start < passes.Count; start = end)
        {
            var target = passes[start].Camera?.Target;
            end = start + 1;
            while (end < passes.Count && passes[end].Camera?.Target == target)
                end++;
            DrawOnto(target is null ? frame : painter.Textures[target].Surface!, passes, start, end);
        }
        painter.EndFrame();
        multisampled.EndFrame();
    }

    /// <summary>The frame last drawn, as a PNG file.</summary>
    public byte[] ToPng()
    {
        var pixels = frame!.ReadPixels();
        for (var alpha = 3; alpha < pixels.Length; alpha += Texture.BytesPerPixel)
            pixels[alpha] = byte.MaxValue;
        var topFirst = pixels.Chunk(frame.Width * Texture.BytesPerPixel).Reverse().SelectMany(row => row).ToArray();
        using var image = SKImage.FromPixelCopy(
            new SKImageInfo(frame.Width, frame.Height, SKColorType.Rgba8888, SKAlphaType.Opaque),
            topFirst
        );
        using var bitmap = image.PeekPixels();
        using var file = bitmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        return file.ToArray();
    }

    public void Dispose()
    {
        painter.Dispose();
        multisampled.Dispose();
        frame?.Dispose();
    }

    internal void Present(int windowWidth, int windowHeight) => frame!.CopyToWindow(windowWidth, windowHeight);

    /// <summary>Only the passes up to the last one with models in it pay for smooth edges.</summary>
    private void DrawOnto(Surface surface, IReadOnlyList<DrawPass> passes, int start, int end)
    {
        var smoothEnd = end;
        while (smoothEnd > start && !WantsSmoothEdges(passes[smoothEnd - 1]))
            smoothEnd--;
        var current = smoothEnd > start ? multisampled[(surface.Width, surface.Height)] : surface;
        if (passes[start].Camera?.Clear != CameraClear.Everything)
        {
            current.Activate();
            Surface.Clear(Color.Clear);
            painter.Wiped(current);
        }
        for (var i = start; i < end; i++)
        {
            painter.Paint(passes[i], current, Quality.Level);
            if (i + 1 != smoothEnd)
                continue;
            current.CopyTo(surface);
            current = surface;
        }
    }

    /// <summary>A render target is small and shows a model close up, so it is smoothed at every quality.</summary>
    private static bool WantsSmoothEdges(DrawPass pass) =>
        pass.Camera is { AntiAliasing: true } camera
        && !pass.Placements.IsEmpty
        && (Quality.Level > QualityLevel.Low || camera.Target is not null);
}
