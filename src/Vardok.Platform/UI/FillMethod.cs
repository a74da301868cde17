namespace Vardok.Platform;

/// <summary>The way a partly filled image grows.</summary>
public enum FillMethod
{
    LeftToRight,
    BottomToTop,

    /// <summary>From twelve o'clock.</summary>
    Clockwise,
}
