/*
 * Builds the surfaces that controls, windows and bars are drawn on, as static fields filled once.
 * A plate takes a top colour, a bottom colour and a corner radius, or a single colour and a
 * radius, and then optional stroke, light and shadow settings. The colours are mixed from Theme,
 * so a change to the palette carries over to the surfaces here; the white plates are left for
 * their user to tint. Lit, Shine, Shade and BalloonIn work out the mixes, and no plate reads
 * another, so the order of the fields is free.
 */
namespace Vardok.Client;

/// <summary>The surfaces of the interface; each is a sprite that stays sharp at any size.</summary>
public static class Plates
{
    /// <summary>
    /// The top lies 45% of the way from Panel to Raised and the bottom is plain Panel, so the
    /// surface looks lit from above.
    /// </summary>
    public static readonly Plate Panel = new(Color.Lerp(Theme.Panel, Theme.Raised, 0.45f), Theme.Panel, Theme.Radius)
    {
        Stroke = Theme.Line,
        Light = Shine(0.08f),
        Shadow = Shade(0.45f),
        ShadowBlur = 14,
        ShadowDrop = 5,
    };

    /// <summary>
    /// Blur 5 and drop 2, against 14 and 5 for Panel, make a card seem to lie just above the panel
    /// that holds it.
    /// </summary>
    public static readonly Plate Card = new(Theme.Raised.Lighten(0.035f), Theme.Raised.Darken(0.06f), Theme.Radius)
    {
        Stroke = Theme.Line.WithAlpha(0.55f),
        Light = Shine(0.07f),
        Shadow = Shade(0.32f),
        ShadowBlur = 5,
        ShadowDrop = 2,
    };

    /// <summary>A card that stands out among its like: the player's own row, the current rank.</summary>
    public static readonly Plate MarkedCard = new(
        Color.Lerp(Theme.Raised, Theme.Brass, 0.24f),
        Color.Lerp(Theme.Raised, Theme.Brass, 0.1f),
        Theme.Radius
    )
    {
        Stroke = Theme.Brass,
        StrokeWidth = 2,
        Shadow = Theme.Brass.WithAlpha(0.3f),
        ShadowBlur = 6,
    };

    /// <summary>
    /// Darker at the top than at the bottom, the reverse of Card, which makes it read as sunken.
    /// </summary>
    public static readonly Plate Well = new(Theme.Ink.Darken(0.12f), Theme.Ink, Theme.Radius)
    {
        Stroke = Theme.Line.WithAlpha(0.35f),
        Name = nameof(Well),
    };

    /// <summary>
    /// Repeats the fill and radius of Well, so that only the frame differs; change both together,
    /// or the whole field will shift in colour on focus.
    /// </summary>
    public static readonly Plate FocusedWell = new(Theme.Ink.Darken(0.12f), Theme.Ink, Theme.Radius)
    {
        Stroke = Theme.Brass,
        StrokeWidth = 2,
    };

    /// <summary>See-through, for what lies over the map or a backdrop.</summary>
    public static readonly Plate Glass = new(Theme.Panel.WithAlpha(0.88f), Theme.Ink.WithAlpha(0.88f), Theme.Radius)
    {
        Stroke = Theme.Line.WithAlpha(0.8f),
        Light = Shine(0.08f),
    };

    /// <summary>
    /// Both ends of the gradient carry the same alpha, 0.86, so what lies behind shows through
    /// evenly.
    /// </summary>
    public static readonly Plate Pill = new(
        Theme.Ink.Darken(0.2f).WithAlpha(0.86f),
        Theme.Ink.WithAlpha(0.86f),
        Plate.Round
    )
    {
        Stroke = Theme.Line.WithAlpha(0.6f),
    };

    /// <summary>
    /// The clear fill leaves only the brass stroke, so the part beneath stays visible. The radius
    /// comes to 10, a little wider than the 8 of a card.
    /// </summary>
    public static readonly Plate Selection = new(Color.Clear, Theme.Radius + 2)
    {
        Stroke = Theme.Brass,
        StrokeWidth = 3,
    };

    /// <summary>White, to be tinted.</summary>
    public static readonly Plate Rounded = new(Color.White, Theme.Radius);

    /// <summary>White, to be tinted.</summary>
    public static readonly Plate Disc = new(Color.White, Plate.Round);

    /// <summary>White and glossy, to be tinted: the filled part of a bar, a tag.</summary>
    public static readonly Plate Gloss = new(Color.White, new Color(0.78f, 0.78f, 0.78f), Plate.Round);

    /// <summary>A soft white halo around its rectangle, to be tinted.</summary>
    public static readonly Plate Glow = new(Color.Clear, Plate.Round) { Shadow = Color.White, ShadowBlur = 28 };

    /// <summary>Darkens towards the bottom, to set text off a picture.</summary>
    public static readonly Plate Scrim = new(Theme.Ink.WithAlpha(0), Theme.Ink.WithAlpha(0.85f), 0);

    /// <summary>
    /// Differs from FullBalloon in its two colours alone; shape, outline and shadow come from
    /// BalloonIn.
    /// </summary>
    public static readonly Plate Balloon = BalloonIn(Theme.Paper.Lighten(0.5f), Theme.Paper.Darken(0.1f));

    public static readonly Plate FullBalloon = BalloonIn(Theme.Alert.Lighten(0.2f), Theme.Alert.Darken(0.08f));

    /// <summary>The strip across the top or the bottom of a full screen.</summary>
    public static readonly Plate Strip = new(Theme.Raised.Darken(0.08f), Theme.Panel.Darken(0.12f), 0)
    {
        Light = Shine(0.08f),
        Shadow = Shade(0.5f),
        ShadowBlur = 14,
    };

    /// <summary>
    /// Has the widest blur and the longest drop of the plates here, 30 and 12, which lifts it above
    /// panels and cards.
    /// </summary>
    internal static readonly Plate Window = new(Theme.Panel.Lighten(0.015f), Theme.Panel, Theme.Radius)
    {
        Name = nameof(Window),
        Stroke = Theme.Line,
        Shadow = Shade(0.6f),
        ShadowBlur = 30,
        ShadowDrop = 12,
    };

    /// <summary>
    /// Rounds only the top corners, and at 7 rather than the 8 of Window, so that it follows the
    /// window's curve from just inside.
    /// </summary>
    internal static readonly Plate TitleBar = new(
        Theme.Raised.Lighten(0.07f),
        Theme.Raised.Darken(0.04f),
        Theme.Radius - 1
    )
    {
        Rounded = Corners.Top,
        Light = Shine(0.14f),
    };

    /// <summary>
    /// The counterpart of TitleBar for the lower edge: same radius of 7, bottom corners only.
    /// </summary>
    internal static readonly Plate Footer = new(Theme.Ink, Theme.Ink.Lighten(0.015f), Theme.Radius - 1)
    {
        Rounded = Corners.Bottom,
    };

    internal static readonly Plate Backdrop = new(Theme.Raised, Theme.Ink, 0);

    internal static readonly Plate Knob = new(Theme.Paper.Lighten(0.6f), Theme.Paper.Darken(0.14f), Plate.Round)
    {
        Shadow = Shade(0.5f),
        ShadowBlur = 4,
        ShadowDrop = 2,
    };

    internal static readonly Plate Badge = new(Theme.Alert.Lighten(0.14f), Theme.Alert.Darken(0.1f), Plate.Round)
    {
        Stroke = Theme.Paper,
        StrokeWidth = 2,
        Shadow = Shade(0.4f),
        ShadowBlur = 3,
        ShadowDrop = 1,
    };

    /// <summary>
    /// Shares the radius of 6 with Tab, so a tab keeps its outline when it is chosen and only its
    /// colours and light change.
    /// </summary>
    internal static readonly Plate ChosenTab = new(Lit(Theme.Brass, 0.16f), Theme.Brass.Darken(0.03f), Theme.Radius - 2)
    {
        Light = Shine(0.5f),
    };

    internal static readonly Plate Tab = new(Theme.Panel, Theme.Panel.Darken(0.1f), Theme.Radius - 2);

    /// <summary>
    /// Differs from RoundSocket only in its corners; keep the fill and stroke of the two alike.
    /// </summary>
    internal static readonly Plate Socket = new(Theme.Ink, Theme.Radius - 2) { Stroke = Theme.Line, StrokeWidth = 2 };

    internal static readonly Plate RoundSocket = new(Theme.Ink, Plate.Round) { Stroke = Theme.Line, StrokeWidth = 2 };

    /// <summary>
    /// The strong darkening at the top makes the groove look hollow.
    /// </summary>
    internal static readonly Plate Track = new(Theme.Ink.Darken(0.35f), Theme.Ink, Plate.Round)
    {
        Stroke = Theme.Line.WithAlpha(0.55f),
    };

    /// <summary>A colour under light from above: brighter, and only a little paler.</summary>
    internal static Color Lit(Color color, float amount) =>
        (color * new Color(1 + amount, 1 + amount, 1 + amount)).Lighten(amount / 4);

    /// <summary>
    /// Meant for Light: the alpha alone sets the strength, from 0.07 on a card to 0.5 on the chosen
    /// tab.
    /// </summary>
    internal static Color Shine(float alpha) => Color.White.WithAlpha(alpha);

    /// <summary>
    /// Starts from Ink instead of black, so shadows follow the palette; the alpha sets how heavy
    /// they are.
    /// </summary>
    internal static Color Shade(float alpha) => Theme.Ink.Darken(0.7f).WithAlpha(alpha);

    /// <summary>
    /// The radius is twice the common one, 16, and the stroke is in Ink so that the balloon stands
    /// out from whatever it floats over.
    /// </summary>
    private static Plate BalloonIn(Color top, Color bottom) =>
        new(top, bottom, 2 * Theme.Radius)
        {
            Stroke = Theme.Ink,
            StrokeWidth = 3,
            Shadow = Shade(0.3f),
            ShadowBlur = 5,
            ShadowDrop = 3,
        };
}
