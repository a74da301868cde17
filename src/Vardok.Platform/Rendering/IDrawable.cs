namespace Vardok.Platform;

/// <summary>Something that adds itself to the passes that see it, for as long as it is in the draw list.</summary>
public interface IDrawable
{
    /// <summary>The layer that a camera's culling mask is tested against.</summary>
    int Layer { get; }

    /// <summary>Whether it belongs to the screen pass, whose units are reference pixels, instead of the cameras.</summary>
    bool InScreenSpace { get; }

    /// <summary>Called after layout, once for each pass that sees it, and only when the frame will be looked at.</summary>
    void Draw(DrawPass pass);
}
