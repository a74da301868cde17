namespace Vardok.Client;

/// <summary>The colouring of a button: its face at rest, pressed and disabled, and what is written on it.</summary>
public sealed class Tone : Asset
{
    internal const float LipHeight = 5;
    internal const float Travel = 3;

    private Tone(Color face, Color text, float gloss = 0.14f, bool fadesWhenDisabled = false)
    {
        Text = text;
        FadesWhenDisabled = fadesWhenDisabled;
        Face = Shape(face, gloss, LipHeight);
        Pressed = Shape(face, gloss / 3, LipHeight - Travel);
        Disabled = new Plate(text == Theme.Ink ? Theme.Muted : Theme.Line, Theme.Radius) { Sink = Travel - 1 };
    }

    /// <summary>The one main action of a screen.</summary>
    public static Tone Primary { get; } = new(Theme.Brass, Theme.Ink);

    public static Tone Secondary { get; } =
        new(Theme.Line.Darken(0.1f), Theme.Paper, gloss: 0.2f, fadesWhenDisabled: true);

    public static Tone Danger { get; } = new(Theme.Alert.Darken(0.1f), Color.White, fadesWhenDisabled: true);

    /// <summary>Collecting and confirming, beside a main action.</summary>
    public static Tone Go { get; } = new(Theme.Go, Theme.Ink);

    public static Tone Info { get; } = new(Theme.Sky, Theme.Ink);

    /// <summary>Tiles over the map.</summary>
    public static Tone Hud { get; } = new(Theme.Raised.Lighten(0.02f), Theme.Paper, gloss: 0.3f);

    public Color Text { get; }

    /// <summary>Whether a disabled button of this colouring also fades: its light words would otherwise look live on
    /// a face that barely changes. Tiles over the map never fade.</summary>
    public bool FadesWhenDisabled { get; }

    public Plate Face { get; }

    public Plate Pressed { get; }

    public Plate Disabled { get; }

    private Plate Shape(Color face, float gloss, float lip) =>
        new(Plates.Lit(face, gloss), face.Darken(0.03f), Theme.Radius)
        {
            Stroke = Theme.Ink.Darken(0.35f),
            Lip = face.Darken(0.34f),
            LipHeight = lip,
            Sink = LipHeight - lip,
            Light = Plates.Shine(Text == Theme.Ink ? 0.65f : 0.25f),
            Shadow = Plates.Shade(0.45f),
            ShadowBlur = lip + 1,
            ShadowDrop = lip / 2,
        };
}
