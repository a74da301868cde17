namespace Vardok.Client;

public static partial class Kit
{
    private const float ButtonHeight = 52;

    /// <summary>How much of a disabled panel button shows, so that it reads as switched off beside live ones.</summary>
    private const float DisabledFade = 0.45f;

    /// <summary>A disabled tile darkens rather than fades, or the map would show through it.</summary>
    private static readonly Color OpaqueGrey = new(0.6f, 0.6f, 0.6f);

    /// <summary>Stands in for the listener of a button that its screen wires at run time.</summary>
    public static void WiredByCode() { }

    /// <summary>The one main action of a screen or dialog.</summary>
    public static CustomButton PrimaryButton(string? textId, Action onClick) =>
        TextButton(Tone.Primary, textId, onClick);

    public static CustomButton SecondaryButton(string? textId, Action onClick) =>
        TextButton(Tone.Secondary, textId, onClick);

    public static CustomButton DangerButton(string? textId, Action onClick) => TextButton(Tone.Danger, textId, onClick);

    public static CustomButton TextButton(Tone tone, string? textId, Action onClick, string? icon = null) =>
        FaceButton(tone, onClick, icon is null ? null : Icon(icon), ButtonLabel(tone, textId))
            .MinWidth(152)
            .Named(textId ?? "Button");

    /// <summary>An action with its price, which sits on a dark pill so that a shortage shows.</summary>
    public static CustomButton CostButton(
        string? textId,
        Component icon,
        CustomText cost,
        Action onClick,
        Tone? tone = null
    ) =>
        FaceButton(
                tone ??= Tone.Primary,
                onClick,
                textId is null ? null : ButtonLabel(tone, textId),
                Pill(icon, cost).Pad(6, 0, 12, 0).Gap(4)
            )
            .Gap(12)
            .MinWidth(152)
            .Named("CostButton");

    public static CustomButton IconButton(string icon, Action onClick, Tone? tone = null) =>
        SquareButton(tone ?? Tone.Secondary, onClick, Icon(icon, 30)).Named(icon);

    public static CustomButton IconButton(Symbol symbol, Action onClick, Tone? tone = null) =>
        SquareButton(tone ??= Tone.Secondary, onClick, Mark(symbol, 22).Tinted(tone.Text));

    /// <summary>The cross of a dialog, which the back key presses too.</summary>
    public static CustomButton CloseButton(Action onClick) =>
        IconButton(Symbols.Close, onClick).BackKey().Named("Close");

    /// <summary>The arrow of a header, which the back key presses too.</summary>
    public static CustomButton BackButton(Action onClick) =>
        IconButton(Symbols.Back, onClick).Width(64).BackKey().Named("Back");

    /// <summary>A square with a large icon over a word, for the map's corners and for menus.</summary>
    public static CustomButton TileButton(
        string icon,
        string? textId,
        Action onClick,
        Tone? tone = null,
        float size = 88
    )
    {
        tone ??= Tone.Hud;
        var label = ButtonLabel(tone, textId).FontSize(size < 104 ? Theme.CaptionSize : Theme.ButtonSize);
        return Pressable(
                Column(Icon(icon, MathF.Round(size * 0.56f)), label).Gap(0).Justify(Align.Center),
                tone,
                onClick,
                sidePadding: 4
            )
            .Set(tile => tile.Colors = tile.Colors with { Disabled = OpaqueGrey })
            .Size(size)
            .Named(textId ?? icon);
    }

    /// <summary>A raised button around any row of content.</summary>
    public static CustomButton FaceButton(Tone tone, Action onClick, params Component?[] content) =>
        Pressable(Row(content).Justify(Align.Center), tone, onClick, sidePadding: 20).Height(ButtonHeight);

    /// <summary>The text for a button of that tone.</summary>
    public static CustomText ButtonLabel(Tone tone, string? textId = null) =>
        Subheading(textId).Tinted(tone.Text).Centered();

    /// <summary>A tab for a header that marks the chosen one by disabling it.</summary>
    public static CustomButton TabButton(string? textId, Action onClick)
    {
        var tab = TabFace(textId, out var showChosen).Tappable(onClick);
        tab.Colors = tab.Colors with { Disabled = Color.White };
        tab.OnStateChanged.Bind(state => showChosen(state == ControlState.Disabled));
        return tab;
    }

    private static CustomButton SquareButton(Tone tone, Action onClick, Component content) =>
        Pressable(Row(content).Justify(Align.Center), tone, onClick, sidePadding: 0).Size(Theme.Target);

    private static CustomButton Pressable(RectTransform content, Tone tone, Action onClick, float sidePadding)
    {
        var button = content
            .On(tone.Face)
            .Pad(sidePadding, 0, sidePadding, Tone.LipHeight)
            .Named("Button")
            .Tappable(onClick);
        button.Expose(out Image face).Expose(out LayoutGroup group);
        CanvasGroup? fade = null;
        button.OnStateChanged.Bind(state =>
        {
            face.OverrideSprite = new SpriteBlock(Pressed: tone.Pressed, Disabled: tone.Disabled).For(state);
            var sunk = face.OverrideSprite is null ? 0 : Tone.Travel;
            group.Padding = group.Padding with { Top = sunk, Bottom = Tone.LipHeight - sunk };
            if (tone.FadesWhenDisabled && (state == ControlState.Disabled || fade is not null))
                (fade ??= button.Add<CanvasGroup>()).Alpha = state == ControlState.Disabled ? DisabledFade : 1;
        });
        return button;
    }
}
