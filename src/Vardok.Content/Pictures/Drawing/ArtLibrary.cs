using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Vardok.Content.Pictures;

/// <summary>The SVG drawings below <c>content/art</c>, each parsed once per set of colours.</summary>
public sealed partial class ArtLibrary(string folder)
{
    // The SVG objects are kept because each one owns its picture.
    private readonly ConcurrentDictionary<string, Lazy<SKSvg>> drawings = new();

    /// <summary>The names of the drawings in one subfolder, in a stable order.</summary>
    public string[] Names(string subfolder) =>
        [
            .. Directory
                .EnumerateFiles(Path.Combine(folder, subfolder), "*.svg")
                .Select(file => Path.GetFileNameWithoutExtension(file))
                .Order(StringComparer.Ordinal),
        ];

    public bool Has(string name) => File.Exists(FileOf(name));

    /// <summary>A drawing such as "icons/gold", with the colours that <paramref name="swaps"/> names replaced.</summary>
    public SKPicture Get(string name, IReadOnlyDictionary<SKColor, SKColor>? swaps = null)
    {
        string text = File.ReadAllText(FileOf(name));
        if (swaps is not null)
        {
            text = HexColour().Replace(text, match => Swap(match.Value, swaps));
        }

        return drawings.GetOrAdd(text, source => new Lazy<SKSvg>(() => SKSvg.CreateFromSvg(source))).Value.Picture
            ?? throw new InvalidDataException($"The drawing '{name}' is not valid SVG.");
    }

    private string FileOf(string name) => Path.Combine(folder, name + ".svg");

    private static string Swap(string hex, IReadOnlyDictionary<SKColor, SKColor> swaps) =>
        swaps.TryGetValue(SKColor.Parse(hex), out SKColor to) ? $"#{to.Red:X2}{to.Green:X2}{to.Blue:X2}" : hex;

    [GeneratedRegex(@"#[0-9A-Fa-f]{6}\b")]
    private static partial Regex HexColour();
}
