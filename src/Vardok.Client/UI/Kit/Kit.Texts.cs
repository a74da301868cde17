namespace Vardok.Client;

// A text made without an id shows what code assigns to it, or the id that code gives it later.
public static partial class Kit
{
    /// <summary>Small, muted, one line.</summary>
    public static CustomText Caption(string? textId = null) => Written("Caption", textId, Theme.CaptionSize).Muted();

    /// <summary>Body size, one line.</summary>
    public static CustomText Label(string? textId = null) => Written("Label", textId, Theme.BodySize);

    /// <summary>Body size, wrapping from the top.</summary>
    public static CustomText Paragraph(string? textId = null) =>
        Written("Paragraph", textId, Theme.BodySize)
            .Wrapping()
            .Set(text => (text.VerticalAlign, text.LineSpacing) = (Align.Start, 1.1f));

    /// <summary>The name on a card or a button.</summary>
    public static CustomText Subheading(string? textId = null) =>
        Written("Subheading", textId, Theme.ButtonSize).Bold();

    /// <summary>The title of a dialog or a screen.</summary>
    public static CustomText Heading(string? textId = null) => Written("Heading", textId, Theme.TitleSize).Bold();

    /// <summary>The large brass word of a result.</summary>
    public static CustomText Headline(string? textId = null) =>
        Written("Headline", textId, Theme.ResultSize)
            .Bold()
            .Centered()
            .Tinted(Theme.Brass)
            .Outlined()
            .Set(text => text.Sheen = 0.7f);

    /// <summary>A bold figure with thousands separators, 0 until it is given its argument.</summary>
    public static CustomText Number(string textId = TextId.Common020) =>
        Written("Number", textId, Theme.BodySize).Bold().Args(0);

    /// <summary>The sentence that stands in for an empty list.</summary>
    public static CustomText EmptyNote(string textId) =>
        Paragraph(textId).Muted().Centered().Set(text => text.VerticalAlign = Align.Center).Fill(Theme.Padding);

    /// <summary>A word on a coloured lozenge: new, max, a rank.</summary>
    public static RectTransform Tag(string? textId, Color color) =>
        Row(Caption(textId).Bold().Tinted(color.G > 0.5f ? Theme.Ink : Color.White))
            .On(Plates.Gloss)
            .Tinted(Plates.Lit(color, 0.16f))
            .Pad(10, 0)
            .Height(22)
            .Justify(Align.Center)
            .Named("Tag");

    /// <summary>A red count on the upper right corner of its parent.</summary>
    public static RectTransform Badge(CustomText count) =>
        BadgeAround(count.Bold().FontSize(Theme.CaptionSize).Tinted(Color.White).Centered());

    /// <summary>A red exclamation mark on the upper right corner of its parent.</summary>
    public static RectTransform Badge() => BadgeAround(Mark(Symbols.Warning, 14));

    private static RectTransform BadgeAround(Component content) =>
        Row(content)
            .On(Plates.Badge)
            .Pad(6, 0)
            .Height(26)
            .MinWidth(26)
            .Justify(Align.Center)
            .At(Anchor.TopRight, -4, -8)
            .Named("Badge")
            .With((BadgeMark _) => { });

    private static CustomText Written(string name, string? textId, float size) =>
        Node(name)
            .Add<CustomText>(text =>
            {
                (text.FontSize, text.Color, text.Wraps, text.BindsOnFirstId) = (size, Theme.Paper, false, true);
                text.TextId = textId ?? "";
            });
}
