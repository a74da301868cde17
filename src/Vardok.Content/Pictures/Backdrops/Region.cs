/*
 * Holds the palettes and scenery names that the painters read; each name must have a drawing in
 * the scenery folder.
 */
using SkiaSharp;
using static Vardok.Content.Pictures.Inks;

namespace Vardok.Content.Pictures;

/// <summary>A kind of country: its colours and the scenery drawings that belong in it.</summary>
public sealed record Region(
    SKColor Ground,
    SKColor Road,
    SKColor Water,
    string Mountain,
    string[] Plants,
    string[] Buildings
)
{
    /// <summary>
    /// Repeated plants act as weights: two entries in three make oaks twice as common as pines.
    /// </summary>
    public static Region Meadows { get; } =
        new(
            Rgb(0x8CC05C),
            Rgb(0xE0C890),
            Rgb(0x5FB0D9),
            "peak",
            ["oak", "oak", "pine"],
            ["house", "windmill", "house"]
        );
    public static Region Desert { get; } =
        new(
            Rgb(0xE8C07C),
            Rgb(0xC48C58),
            Rgb(0x48B8B8),
            "mesa",
            ["cactus", "palm", "rock"],
            ["derrick", "tent", "tent"]
        );
    public static Region Snowfields { get; } =
        new(
            Rgb(0xE4EEF8),
            Rgb(0xA4A8B8),
            Rgb(0x84C0E4),
            "peak",
            ["snowpine", "snowpine", "snowpine", "rock"],
            ["cabin", "derrick", "cabin"]
        );
    /// <summary>
    /// Keeps the road, water, mountain and buildings of Meadows, so changes there carry over. It
    /// must stay below Meadows, which would still be null if initialized later.
    /// </summary>
    public static Region AutumnWoods { get; } =
        Meadows with
        {
            Ground = Rgb(0xC0B058),
            Plants = ["maple", "maple", "pine"],
        };
}
