namespace Vardok.Client;

/// <summary>Plain one-colour marks for controls, which need no bundle.</summary>
public static class Symbols
{
    public static readonly Symbol Close = new("M6 6L18 18M18 6L6 18", 3.2f);
    public static readonly Symbol Check = new("M5 12.5L10 17.5L19 7", 3.4f);
    public static readonly Symbol Plus = new("M12 5V19M5 12H19", 3.4f);
    public static readonly Symbol Minus = new("M5 12H19", 3.4f);
    public static readonly Symbol Left = new("M15 5L8 12L15 19", 3.4f);
    public static readonly Symbol Right = new("M9 5L16 12L9 19", 3.4f);
    public static readonly Symbol Up = new("M5 15L12 8L19 15", 3.4f);
    public static readonly Symbol Down = new("M5 9L12 16L19 9", 3.4f);
    public static readonly Symbol Back = new("M11 5L4 12L11 19M5 12H20", 3.2f);

    /// <summary>Stands between a value and what it will become.</summary>
    public static readonly Symbol Becomes = new("M8 5L18 12L8 19Z", 2, filled: true);

    public static readonly Symbol Help = new(
        "M7.5 8.5C7.5 2.5 16.5 2.5 16.5 8.5C16.5 12 12 11.5 12 15M12 20V20.01",
        3.2f
    );
    public static readonly Symbol Info = new("M12 11V19M12 5V5.01", 3.6f);
    public static readonly Symbol Warning = new("M12 5V13.5M12 19V19.01", 3.6f);
    public static readonly Symbol Star = new(
        "M12 2.8L14.8 8.8L21.3 9.6L16.5 14.1L17.8 20.6L12 17.4L6.2 20.6L7.5 14.1L2.7 9.6L9.2 8.8Z",
        1.6f,
        filled: true
    );

    /// <summary>A sergeant's stripes, the ornament of titles.</summary>
    public static readonly Symbol Stripes = new(
        "M3 9L12 3L21 9V13L12 7L3 13ZM3 17L12 11L21 17V21L12 15L3 21Z",
        0.6f,
        filled: true
    );

    /// <summary>The point below a balloon.</summary>
    public static readonly Symbol Tail = new("M3 6H21L12 19Z", 2, filled: true);

    /// <summary>Three quarters of a circle, to be spun while something loads.</summary>
    public static readonly Symbol Spinner = new("M12 3A9 9 0 1 1 3 12", 3);
}
