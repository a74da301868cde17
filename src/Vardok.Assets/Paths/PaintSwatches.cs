namespace Vardok.Assets;

/// <summary>Where the swatches of the paints lie, which the packer draws and the garage and the tank book show.</summary>
public static class PaintSwatches
{
    /// <summary>A paint's wide swatch, or its square one.</summary>
    public static string Path(string paintIcon, bool square) =>
        $"Tanks/ColorIcon/icon_texture_{paintIcon}{(square ? "m" : "")}.png";

    /// <summary>
    /// The factory paint is a nation's own colour, which each type of tank wears in its own way: beside a tank, its
    /// swatch is the one of that nation and type.
    /// </summary>
    public static string FactoryIcon(string paintIcon, CountryId nation, VardokType type) =>
        $"{paintIcon}_{nation}_{type}";
}
