namespace Vardok.Client;

/// <summary>A font and, where enabled, the size, colour, spacing and outline that go with it.</summary>
public sealed class TextStyle : Asset
{
    public Font Font { get; init; } = Font.Regular;

    public bool EnableFontSize { get; init; }

    public int FontSize { get; init; } = 20;

    public bool EnableFontColor { get; init; }

    public FontColorType FontColor { get; init; }

    public bool EnableLineSpacing { get; init; }

    public float LineSpacing { get; init; }

    public bool EnableOutline { get; init; }

    public FontColorType OutlineColor { get; init; }
}
