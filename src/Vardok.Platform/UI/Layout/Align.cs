namespace Vardok.Platform;

/// <summary>Where something sits in the room it is given, counted from the left or from the top.</summary>
public enum Align
{
    Start,
    Center,
    End,

    /// <summary>Takes all the room; what has a size of its own is centred instead.</summary>
    Stretch,
}

internal static class AlignExtensions
{
    /// <summary>The share of the spare room that comes before the thing aligned.</summary>
    public static float Lead(this Align align) =>
        align switch
        {
            Align.Start => 0,
            Align.End => 1,
            _ => 0.5f,
        };
}
