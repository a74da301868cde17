namespace Vardok.Client;

/// <summary>The named text colours; each value is its colour as 0xRRGGBB.</summary>
public enum FontColorType
{
    Black = 0x000000,
    White = 0xFFFFFF,
    Gold = 0xAF9B00,
    Blue = 0x005A91,
    Pink = 0xA50046,
    Yellow = 0xFFFF00,
    Green = 0x00FF00,
    Orange = 0xFF9900,
    Red = 0xFF0000,
    Purple = 0xB400FF,
    Beige = 0xC8C8AF,
    Lavendel = 0x90C0FF,
    PaleBrown = 0xBEAA96,
    OrangeRed = 0xFF4200,
    DarkBrown = 0x584133,
    Lavender = 0x90B9FB,
    Cyan = 0x00FFFF,
    Flesh = 0xFFDCB4,
}
