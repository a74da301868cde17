namespace Vardok.Client;

/// <summary>The colouring of a button: its face at rest, pressed and disabled, and what is written on it.</summary>
public sealed class Tone : Asset
{
    internal const float LipHeight = 4;
    internal const float Travel = 3;

    private Tone(Color face, Color text, float gloss = 0.2f)
    {
        Text = text;
        Face = Shape(face, gloss, LipHeight);
        Pressed = Shape(face, gloss / 3, LipHeight - Travel);
        Disabled = new Plate(text == Theme.Ink ? Theme.Muted.Darken(0.12f) : Theme.Line, Theme.Radius)
        {
            Sink = Travel - 1,
        };
    }

    /// <summary>The one main action of a screen.</summary>
    public static Tone Primary { get; } = new(Theme.Brass, Theme.Ink, gloss: 0.3f);

    public static Tone Secondary { get; } = new(Theme.Line.Darken(0.14f), Theme.Paper, gloss: 0.09f);

    public static Tone Danger { get; } = new(Theme.Alert.Darken(0.1f), Color.White, gloss: 0.14f);

    /// <summary>Collecting and confirming, beside a main action.</summary>
    public static Tone Go { get; } = new(Theme.Go, Theme.Ink);

    public static Tone Info { get; } = new(Theme.Sky, Theme.Ink);

    /// <summary>Tiles over the map.</summary>
    public static Tone Hud { get; } = new(Theme.Raised, Theme.Paper, gloss: 0.1f);

    public Color Text { get; }

    public Plate Face { get; }

    public Plate Pressed { get; }

    public Plate Disabled { get; }

    private static Plate Shape(Color face, float gloss, float lip) =>
        new(face.Lighten(gloss), face.Darken(0.05f), Theme.Radius)
        {
            Lip = face.Darken(0.42f),
            LipHeight = lip,
            Sink = LipHeight - lip,
            Light = Plates.Shine(0.1f + 1.6f * gloss),
            Shadow = Plates.Shade(0.45f),
            ShadowBlur = lip + 1,
            ShadowDrop = lip / 2,
        };
}
