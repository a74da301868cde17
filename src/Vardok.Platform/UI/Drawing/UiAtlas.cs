using SkiaSharp;

namespace Vardok.Platform;

/// <summary>Something that can be painted once into the atlas; equal values share one place in it.</summary>
internal interface IAtlasEntry
{
    /// <summary>The pixels that <see cref="Paint"/> covers, y down.</summary>
    SKRectI Measure();

    void Paint(SKCanvas canvas);
}

/// <summary>Where an entry lies in the atlas, and the pixels it covers around its own origin.</summary>
internal readonly record struct AtlasRegion(Rect Uv, SKRectI Bounds);

/// <summary>The one texture holding glyphs, shapes and small pictures at their size on screen, so a canvas is few draw calls.</summary>
internal sealed class UiAtlas
{
    private const int FirstSide = 2048;
    private const int LargestSide = 4096;
    private const int ShelfStep = 4;

    /// <summary>A page that fills again within this many frames is too small for one screen.</summary>
    private const int ThrashFrames = 4;

    private readonly Dictionary<Type, IDictionary> tables = [];
    private readonly List<Shelf> shelves = [];
    private int side = FirstSide;
    private int nextShelfTop;
    private long pageFrame = -ThrashFrames;

    public UiAtlas() => TurnPage();

    /// <summary>Replaced when it is full. The old page stays intact for whatever was built on it in this frame.</summary>
    public Texture Page { get; private set; } = null!;

    /// <summary>A single opaque white point.</summary>
    public Rect White { get; private set; }

    public AtlasRegion Get<T>(T entry)
        where T : struct, IAtlasEntry, IEquatable<T>
    {
        if (!tables.TryGetValue(typeof(T), out var untyped))
            tables[typeof(T)] = untyped = new Dictionary<T, AtlasRegion>();
        var table = (Dictionary<T, AtlasRegion>)untyped;
        if (!table.TryGetValue(entry, out var region))
            table[entry] = region = Add(entry);
        return region;
    }

    private AtlasRegion Add(IAtlasEntry entry)
    {
        var bounds = entry.Measure();
        if (bounds.Width <= 0 || bounds.Height <= 0 || Math.Max(bounds.Width, bounds.Height) > FirstSide / 2)
            return default;

        // A clear pixel all round keeps neighbours from bleeding in when the texture is filtered.
        var (width, height) = (bounds.Width + 2, bounds.Height + 2);
        var (x, y) = Allocate(width, height);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(1 - bounds.Left, 1 - bounds.Top);
            entry.Paint(canvas);
        }
        Page.Write(x, y, width, height, bitmap.GetPixelSpan());

        var texel = 1f / side;
        return new AtlasRegion(
            new Rect((x + 1) * texel, (y + 1) * texel, bounds.Width * texel, bounds.Height * texel),
            bounds
        );
    }

    private (int X, int Y) Allocate(int width, int height)
    {
        var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        var shelf = shelves.Find(open =>
            open.Height >= shelfHeight && open.Height <= shelfHeight * 5 / 4 && open.Used + width <= side
        );
        if (shelf is null)
        {
            if (nextShelfTop + shelfHeight > side)
            {
                if (Time.FrameCount - pageFrame < ThrashFrames)
                    side = LargestSide;
                pageFrame = Time.FrameCount;
                TurnPage();
            }
            shelves.Add(shelf = new Shelf(nextShelfTop, shelfHeight));
            nextShelfTop += shelfHeight;
        }
        shelf.Used += width;
        return (shelf.Used - width, shelf.Top);
    }

    private void TurnPage()
    {
        Page = new Texture(side, side);
        shelves.Clear();
        nextShelfTop = 0;
        foreach (var table in tables.Values)
            table.Clear();
        var block = Add(new WhiteBlock()).Uv;
        White = new Rect(block.X + block.Width / 2, block.Y + block.Height / 2, 0, 0);
    }

    private sealed class Shelf(int top, int height)
    {
        public int Top => top;

        public int Height => height;

        public int Used { get; set; }
    }

    private readonly struct WhiteBlock : IAtlasEntry
    {
        public SKRectI Measure() => new(0, 0, 4, 4);

        public void Paint(SKCanvas canvas) => canvas.Clear(SKColors.White);
    }
}
