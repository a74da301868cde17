using SkiaSharp;

namespace Vardok.Content.Pictures;

/// <summary>A family of pictures made from the drawings in <c>content/art</c>.</summary>
public abstract class ArtGenerator : IContentGenerator
{
    /// <summary>Icons are drawn on a square of this side.</summary>
    protected const float IconSide = 64;

    protected const float IconOutline = 2.5f;

    public IEnumerable<string> Inputs =>
        ["src/Vardok.Content/Pictures/Drawing", .. Sources, .. Drawings.Select(folder => $"content/art/{folder}")];

    /// <summary>The family's own code and tables, relative to the repository.</summary>
    protected abstract string[] Sources { get; }

    /// <summary>The subfolders of <c>content/art</c> that the family draws from.</summary>
    protected abstract string[] Drawings { get; }

    public IEnumerable<ContentItem> Generate(ContentFolder content) =>
        Generate(new ArtLibrary(content.PathOf("art")), content);

    protected abstract IEnumerable<ContentItem> Generate(ArtLibrary art, ContentFolder content);

    /// <summary>A square picture with the outline and gloss that make the icons one family.</summary>
    protected static ContentItem Icon(string path, Action<SKCanvas> draw, float scale = 2) =>
        Raster.Item(
            path,
            new(IconSide, IconSide),
            scale,
            canvas =>
                canvas.Outlined(
                    IconOutline,
                    subject =>
                    {
                        draw(subject);
                        subject.Gloss(0, IconSide);
                    }
                )
        );
}
