namespace Vardok.Client.View.Home;

/// <summary>The pieces that the items of the building menu are made of.</summary>
public static class MenuParts
{
    public const float ItemHeight = 124;
    public const float TileSide = 100;

    /// <summary>Makes this the button's only action, so that it never acts on a building shown earlier.</summary>
    public static void Runs(this CustomButton button, Action action)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    /// <summary>Shows a duration through the text's first argument.</summary>
    public static void SetDuration(this CustomText text, int seconds) =>
        text.SetTextParams(TimeHelper.GetRemainingTimeString(seconds));

    internal static T ItemOf<T>(Func<T, Component> build)
        where T : BuildingMenu.MenuItem, new() => Widget(build).Named(typeof(T).Name).Hidden();

    internal static CustomButton Tile(string icon, string textId, Tone? tone = null) =>
        Tile(Icon(icon, 58), textId, tone);

    internal static CustomButton Tile(Component picture, string textId, Tone? tone = null) =>
        FaceButton(
                tone ??= Tone.Secondary,
                WiredByCode,
                Column(picture, ButtonLabel(tone, textId).FontSize(16)).CenterItems().Gap(6)
            )
            .Pad(4, 0, 4, Tone.LipHeight)
            .Size(TileSide, ItemHeight)
            .Named(textId);

    /// <summary>A sunken panel as high as a tile, for figures.</summary>
    internal static RectTransform Plaque(params Component?[] children) =>
        Well(children).Pad(12, Theme.Unit).Gap(4).Justify(Align.Center).Height(ItemHeight);

    /// <summary>A price on a button; the dark ground lets a shortage show.</summary>
    internal static RectTransform Price(Component icon, CustomText amount) =>
        Pill(icon, amount).Pad(6, 0, 12, 0).Gap(4);

    internal static CustomText Duration() => Number(TextId.Common073).Args("");
}
