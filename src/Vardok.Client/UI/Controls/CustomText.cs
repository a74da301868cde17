/*
 * Binds a text graphic to a text id with parameters and dresses it in a TextStyle. The id and
 * parameter setters store their values and end in UpdateText, which replaces the text only if the
 * id is marked valid and the language service is available. OnFirstFrame repeats that lookup for
 * values set too early. A style is applied on assignment and again at creation.
 */
namespace Vardok.Client;

/// <summary>A text that can be bound to a text id and dressed by a style.</summary>
public class CustomText : TextGraphic
{
    private TextStyle? textStyle;
    private FontColorType fontColor = FontColorType.White;
    private string? textId = "";
    private object?[]? parameters;
    private bool textIdValid;

    public override string Text
    {
        get => base.Text;
        // With linefeeds off, the breaks are removed and not turned into spaces, so "a\r\nb"
        // becomes "ab", and null becomes an empty string.
        set => base.Text = LinefeedEnabled ? value : value?.Replace("\r", "").Replace("\n", "") ?? "";
    }

    public bool LinefeedEnabled { get; set; } = true;

    /// <summary>For a label that its scene leaves open: it is plain text until it is first given an id.</summary>
    public bool BindsOnFirstId { get; set; }

    public TextStyle? TextStyle
    {
        get => textStyle;
        set
        {
            textStyle = value;
            ApplyProperties();
        }
    }

    public string? TextId
    {
        get => textId;
        // Passes the present parameters along, because SetTextId overwrites them with what it is
        // given.
        set => SetTextId(value, parameters);
    }

    public object?[]? Params
    {
        get => parameters;
        set => SetTextParams(value);
    }

    /// <summary>Whether the text is looked up by its id.</summary>
    public bool TextIdValid
    {
        get => textIdValid && !string.IsNullOrEmpty(textId);
        set => textIdValid = value;
    }

    public void SetTextId(string? textId, params object?[]? parameters)
    {
        this.textId = textId;
        // The flag can only be turned on here; setting an empty id later does not unbind the
        // label.
        textIdValid |= BindsOnFirstId && !string.IsNullOrEmpty(textId);
        SetTextParams(parameters);
    }

    public void SetTextParams(params object?[]? parameters)
    {
        this.parameters = parameters;
        UpdateText();
    }

    public void UpdateText()
    {
        if (textIdValid && LanguageService.Valid)
            Text = LanguageService.Instance.Text(textId, parameters);
    }

    public void ApplyProperties()
    {
        if (textStyle is not { } style)
            return;
        Font = style.Font;
        // A style that leaves colour disabled keeps the last fontColor, which starts as White.
        if (style.EnableFontColor)
            fontColor = style.FontColor;
        Color = ColorHelper.GetColor((int)fontColor);
        if (style.EnableFontSize)
            FontSize = style.FontSize;
        if (style.EnableLineSpacing)
            LineSpacing = style.LineSpacing;
        if (!style.EnableOutline)
            return;

        var outline = SceneObject.GetOrAddComponent<Outline>();
        outline.EffectColor = ColorHelper.GetColor((int)style.OutlineColor);
        outline.EffectDistance = Vector2.One;
        outline.UseGraphicAlpha = false;
    }

    /// <summary>Makes a <see cref="CustomOutline"/> the text's only outline.</summary>
    public CustomOutline AddCustomOutline()
    {
        // CustomOutline is itself an Outline, so without the filter an existing one would be
        // destroyed too.
        foreach (var other in GetComponents<Outline>().Where(outline => outline is not CustomOutline))
            other.DestroyNow();
        return SceneObject.GetOrAddComponent<CustomOutline>();
    }

    protected override void OnCreated() => ApplyProperties();

    protected override void OnFirstFrame() => UpdateText();
}
