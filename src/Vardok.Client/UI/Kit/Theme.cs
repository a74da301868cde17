/*
 * Holds the shared palette and measures that the kit's parts and plates draw on, and builds the
 * text, button and toggle styles from them. Static fields are filled from top to bottom, so a
 * colour must stand above the Veil or the style that reads it, and ButtonStyle above ToggleStyle;
 * otherwise the reader gets an unset value.
 */
namespace Vardok.Client;

/// <summary>The colours, type sizes and measures of the whole interface.</summary>
public static class Theme
{
    public const float CaptionSize = 14;
    /// <summary>
    /// Also the upper limit for text in a button made Small: 22 comes down to 18, while 14 stays.
    /// </summary>
    public const float BodySize = 18;
    public const float ButtonSize = 22;
    public const float TitleSize = 28;
    public const float ResultSize = 48;

    /// <summary>The grid that gaps are multiples of.</summary>
    public const float Unit = 8;

    public const float Padding = 16;
    /// <summary>
    /// Plates derive their own corners from this: 16 for balloons, 10 for the selection frame, 7
    /// and 6 for inner parts. Below 2, the tabs and sockets would get a negative radius.
    /// </summary>
    public const float Radius = 8;

    /// <summary>The least size of anything that is tapped.</summary>
    public const float Target = 44;

    public const float HeaderHeight = 64;

    /// <summary>
    /// The length of a fade; pops and slides fade for this long but move for 0.25 seconds.
    /// </summary>
    public const float MotionSeconds = 0.2f;

    /// <summary>
    /// Ink, Panel, Raised and Line grow lighter in this order, which the plates rely on to show
    /// depth.
    /// </summary>
    public static readonly Color Ink = Color.Rgb(0x14201C);
    public static readonly Color Panel = Color.Rgb(0x1F2F2A);
    public static readonly Color Raised = Color.Rgb(0x2C413A);
    public static readonly Color Line = Color.Rgb(0x4C6A5E);
    public static readonly Color Paper = Color.Rgb(0xF3ECD9);
    public static readonly Color Muted = Color.Rgb(0xA9B8AE);
    public static readonly Color Brass = Color.Rgb(0xE5B549);
    public static readonly Color Go = Color.Rgb(0x6DBE6A);
    public static readonly Color Alert = Color.Rgb(0xE0584C);
    public static readonly Color Sky = Color.Rgb(0x5FB0D9);
    public static readonly Color Gold = Color.Rgb(0xF2C94C);
    public static readonly Color Oil = Color.Rgb(0x9B7BE0);
    public static readonly Color Metal = Color.Rgb(0x9FB6C4);
    public static readonly Color Stone = Color.Rgb(0x5EE0C8);
    public static readonly Color Gift = Color.Rgb(0xE88AA8);

    public static readonly Color Veil = Ink.WithAlpha(0.6f);

    public static readonly TextStyle NormalStyle = Style(Paper);
    public static readonly TextStyle ShortageStyle = Style(Alert);
    public static readonly TextStyle GainStyle = Style(Go);
    public static readonly TextStyle HighlightStyle = Style(Brass);
    public static readonly TextStyle FriendStyle = Style(Sky);

    /// <summary>
    /// Near-white tints rather than palette colours, so that one set suits buttons of any colour.
    /// </summary>
    public static readonly ButtonStyle ButtonStyle = new()
    {
        Color = new(Color.White, new(1.08f, 1.08f, 1.14f), new(0.92f, 0.92f, 0.92f), new(0.8f, 0.8f, 0.8f, 0.7f)),
    };

    /// <summary>
    /// Copies the button's tints and replaces only the highlight, here an even 1.18 in each
    /// channel.
    /// </summary>
    public static readonly ToggleStyle ToggleStyle = new()
    {
        Color = ButtonStyle.Color with { Highlighted = new(1.18f, 1.18f, 1.18f) },
    };

    /// <summary>A bold style that keeps the size of the text it is put on.</summary>
    private static TextStyle Style(Color color)
    {
        // Goes through bytes to pack the colour as 0xRRGGBB: Brass has 229, 181 and 73, which give
        // 0xE5B549. Alpha is dropped.
        Color32 bytes = color;
        return new()
        {
            Font = Font.Bold,
            EnableFontColor = true,
            FontColor = (FontColorType)(bytes.R << 16 | bytes.G << 8 | bytes.B),
        };
    }
}
