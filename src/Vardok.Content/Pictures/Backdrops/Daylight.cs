using SkiaSharp;
using static Vardok.Content.Pictures.Inks;

namespace Vardok.Content.Pictures;

/// <summary>A time of day: the sky from zenith to horizon, the height of the sun, and the colour it gives the land.</summary>
public sealed record Daylight(SKColor Zenith, SKColor Sky, SKColor Horizon, SKColor Cast, float SunY, int Stars = 0)
{
    public static Daylight Noon { get; } = new(Rgb(0x3884D0), Rgb(0x84C4EC), Rgb(0xE4F4F0), SKColors.White, 130);
    public static Daylight Morning { get; } = new(Rgb(0x4C88C0), Rgb(0x94C4E0), Rgb(0xFFE8B0), Rgb(0xFFF4DC), 230);
    public static Daylight Sunset { get; } = new(Rgb(0x40448C), Rgb(0xE07C78), Rgb(0xFFCC78), Rgb(0xF0BCA0), 300);
    public static Daylight Night { get; } =
        new(Rgb(0x0C1438), Rgb(0x203C74), Rgb(0x5888B0), Rgb(0x8CA0D8), 160, Stars: 160);
}
