using Vardok.Structs.Config;
using static Vardok.Content.Models.Palette;

namespace Vardok.Content.Models;

/// <summary>The colours and invented badges of the nations, and the paints that any tank can wear.</summary>
public static class Liveries
{
    public const string FactoryPaint = "standard";

    public static List<string> ReadPaints(ContentFolder content) =>
        Rosters.Read(content, "paints", cell => cell("PaintIcon"));

    public static PaintTexture Paint(string name, CountryId nation, VardokType type) =>
        name switch
        {
            FactoryPaint => Factory(Of(nation).Armour, type),
            "woodland" => new(Swatch.Hex(0x86A650), [Swatch.Hex(0x41693A), Swatch.Hex(0x8A6038)]),
            "desert" => new(Swatch.Hex(0xEED39A), [Swatch.Hex(0xCB9658), Swatch.Hex(0xA5683C)], Stretch: 2),
            "winter" => new(White, [Swatch.Hex(0xB3C6D6), Swatch.Hex(0x75879A)]),
            "night" => new(Swatch.Hex(0x465180), [Swatch.Hex(0x2A2F4E), Swatch.Hex(0x7D72C0)], Stretch: 4),
            "parade" => new(Swatch.Hex(0xE2453C), [Gold, White], Stretch: 7),
            _ => throw new InvalidDataException($"The paint {name} has no colours."),
        };

    /// <summary>A nation's armour colour, the colour of its markings and the number of corners of its badge.</summary>
    public static (Swatch Armour, Swatch Marking, int Corners) Of(CountryId nation) =>
        nation switch
        {
            CountryId.De => (Swatch.Hex(0x8493A8), Orange, 4),
            CountryId.Us => (Swatch.Hex(0xA2AB52), Blue, 6),
            CountryId.Jp => (Swatch.Hex(0xC08B57), Teal, 3),
            CountryId.Gb => (Swatch.Hex(0x55A794), Gold, 5),
            CountryId.Su => (Swatch.Hex(0x5E9C4C), White, 3),
            CountryId.Fr => (Swatch.Hex(0x74A6E2), Gold, 4),
            CountryId.It => (Swatch.Hex(0xEFC56E), Red, 6),
            _ => (Swatch.Hex(0xD9E4E6), Oil, 5),
        };

    /// <summary>Each type wears its nation's colour in its own way, so that a nation's tanks can be told apart.</summary>
    private static PaintTexture Factory(Swatch armour, VardokType type) =>
        type switch
        {
            VardokType.Light => new(armour.Towards(White, .18f), []),
            VardokType.Heavy => new(armour.Towards(Soot, .24f), []),
            VardokType.Destroyer => new(armour, [armour.Towards(Soot, .42f)], Stretch: 4),
            VardokType.Self => new(armour, [armour.Towards(Plaster, .5f)]),
            _ => new(armour, []),
        };
}
