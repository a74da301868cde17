/*
 * Builds interface components from a parsed page by walking its elements from the top down. Blocks
 * hands the children of an element to Block, which picks a component for each and calls Blocks
 * again for containers. A form element starts a Form that is passed down the walk; inputs and text
 * areas add readers to it, and a button inside submits what they return. Links and submissions
 * leave through the two constructor delegates.
 */
using AngleSharp.Dom;
using AngleSharp.Html.Dom;

namespace Vardok.Client.View;

/// <summary>Turns a page's headings, paragraphs, lists, links and forms into the kit's parts.</summary>
/// <remarks>A link, a list item or a section may name one of the game's icons in "data-icon".</remarks>
internal sealed class PageLayout(
    Action<string> follow,
    Action<string, IEnumerable<KeyValuePair<string, string>>> submit
)
{
    /// <summary>
    /// Blocks yields nothing once the depth exceeds this, which bounds the recursion on nested
    /// markup: a container at depth 17 is still drawn, but empty.
    /// </summary>
    private const int Deepest = 16;
    private const int TilesToARow = 3;

    public IEnumerable<Component> Blocks(IElement parent) => Blocks(parent, null, 0);

    /// <summary>
    /// Splitting on whitespace and joining with single spaces removes the markup's line breaks and
    /// indentation, so "  Game   news " reads "Game news". Text of nested elements is flattened
    /// into the same run.
    /// </summary>
    private static CustomText Saying(CustomText text, INode node) =>
        text.PlayerText()
            .Set(own =>
                own.Text = string.Join(
                    ' ',
                    node.TextContent.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
                )
            );

    /// <summary>
    /// Null both when the attribute is missing and when no sprite loads, so callers can fall back
    /// or leave the icon out.
    /// </summary>
    private static Image? IconOf(IElement element, float size) =>
        element.GetAttribute("data-icon") is { } name
        && AssetBundleService.Instance.LoadAsset<Sprite>(PathHelper.IconTexturePath(name)) is { } sprite
            ? Picture().Set(image => image.Sprite = sprite).Size(size)
            : null;

    private static RectTransform Item(IElement item, int number) =>
        Row(
                IconOf(item, 36)
                    ?? (Component)
                        Label()
                            .Bold()
                            .Tinted(Theme.Brass)
                            .Centered()
                            .Width(36)
                            .Set(mark => mark.Text = item.ParentElement?.LocalName == "ol" ? $"{number}" : "•"),
                Saying(Paragraph(), item).Grow()
            )
            .Gap(12);

    /// <summary>
    /// A hidden input gives a form field but no component; outside a form, a visible one is drawn
    /// but its text is collected nowhere.
    /// </summary>
    private static CustomInputField? Input(IHtmlInputElement input, Form? form)
    {
        var name = input.Name ?? "";
        if (input.Type == "hidden")
        {
            // Read now, because the reader runs on submission, after Display has disposed the
            // parsed page.
            var value = input.Value;
            form?.Fields.Add((name, () => value));
            return null;
        }
        var field = TextField(limit: Math.Max(0, input.MaxLength)).Width(300).Named(name);
        field.IsPassword = input.Type == "password";
        // Reads the text on submission, so the player's latest typing is sent.
        form?.Fields.Add((name, () => field.Text));
        return field;
    }

    private static CustomInputField Area(IHtmlTextAreaElement area, Form? form)
    {
        var field = TextArea(limit: Math.Max(0, area.MaxLength)).Named(area.Name ?? "");
        form?.Fields.Add((area.Name ?? "", () => field.Text));
        return field;
    }

    private static CustomButton ButtonSaying(Tone tone, IElement element, Action onClick) =>
        FaceButton(tone, onClick, IconOf(element, 32), Saying(ButtonLabel(tone), element)).MinWidth(152);

    private IEnumerable<Component> Blocks(IElement parent, Form? form, int depth) =>
        depth > Deepest
            ? []
            : [.. parent.Children.Select(element => Block(element, form, depth + 1)).OfType<Component>()];

    /// <summary>
    /// The order of the arms matters: an empty paragraph is dropped before the general case, and a
    /// section whose icon does not load falls through to the plain panel. A button outside a form
    /// and any unlisted element give null, which Blocks filters out along with their children.
    /// </summary>
    private Component? Block(IElement element, Form? form, int depth) =>
        element switch
        {
            IHtmlHeadingElement => Saying(element.LocalName == "h1" ? Heading() : Subheading(), element)
                .Tinted(Theme.Brass),
            IHtmlParagraphElement { TextContent.Length: 0 } => null,
            IHtmlParagraphElement => Saying(Paragraph(), element)
                .Tinted(element.ClassList.Contains("error") ? Theme.Alert : Theme.Paper),
            IHtmlUnorderedListElement or IHtmlOrderedListElement => Column([
                    .. element.Children.Select((item, i) => Item(item, i + 1)),
                ])
                .Gap(10),
            IHtmlAnchorElement => ButtonSaying(Tone.Secondary, element, Following(element)).Self(Align.Start),
            IHtmlFormElement => Panel([.. Blocks(element, new Form(element.GetAttribute("action") ?? "", []), depth)]),
            IHtmlLabelElement => Row([Saying(Label(), element).Width(160), .. Blocks(element, form, depth)]),
            IHtmlInputElement input => Input(input, form),
            IHtmlTextAreaElement area => Area(area, form),
            IHtmlButtonElement when form is not null => ButtonSaying(
                    Tone.Primary,
                    element,
                    () =>
                        submit(form.Action, form.Fields.Select(field => KeyValuePair.Create(field.Name, field.Value())))
                )
                .Self(Align.End),
            { LocalName: "nav" } => Columns(
                TilesToARow,
                84,
                [
                    .. element.Children.Select(link =>
                        ListRow(IconOf(link, 56), Saying(Subheading(), link).Grow()).Gap(12).Tappable(Following(link))
                    ),
                ]
            ),
            { LocalName: "section" } when IconOf(element, 72) is { } picture => Panel(
                Row(picture.Self(Align.Start), Column([.. Blocks(element, form, depth)]).Gap(12).Grow()).Gap(16)
            ),
            { LocalName: "section" } => Panel([.. Blocks(element, form, depth)]).Gap(12),
            { LocalName: "div" or "main" } => Column([.. Blocks(element, form, depth)]).Gap(12),
            _ => null,
        };

    private Action Following(IElement link)
    {
        // Copied out of the element so that a later tap does not need the disposed page.
        var target = link.GetAttribute("href") ?? "";
        return () => follow(target);
    }

    /// <summary>
    /// Fields fills up while the form's children are laid out and is read on the click, so inputs
    /// placed after the button are sent too.
    /// </summary>
    private sealed record Form(string Action, List<(string Name, Func<string> Value)> Fields);
}
