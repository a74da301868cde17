namespace Vardok.Platform;

/// <summary>What a picture does in a rectangle of other proportions.</summary>
public enum ImageFit
{
    /// <summary>Takes the rectangle's shape; a sprite's border keeps its thickness.</summary>
    Stretch,

    /// <summary>Shows all of itself, centred.</summary>
    Contain,

    /// <summary>Fills the rectangle and loses what sticks out.</summary>
    Cover,
}
