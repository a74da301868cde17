/*
 * Builds the heading for one rank's column; the view clones it and writes the rank through
 * RankImageText, which replaces the 1 set here.
 */
namespace Vardok.Client.View;

/// <summary>The heading over one rank's column of the tank table.</summary>
public sealed class RankImage : CachedBehaviour
{
    private SceneObject rankImageText = null!;

    public SceneObject RankImageText => rankImageText;

    public static RankImage Build(float width) =>
        Widget<RankImage>(rank =>
            Row(Caption(TextId.Directory005).Args(1).Bold().Tinted(Theme.Brass).As(out rank.rankImageText))
                .Justify(Align.Center)
                .Size(width, 28)
                .MinWidth(width)
                .Named("RankImage")
        );
}
