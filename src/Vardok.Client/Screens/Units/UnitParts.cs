namespace Vardok.Client;

/// <summary>Small parts that the lists, slots and cards of the player's units share.</summary>
public static class UnitParts
{
    /// <summary>The id of a text that shows its one argument as it is.</summary>
    public const string Plain = "UnitLabel001";

    private const string StockText = "Formation022";

    public const string AttackStockHint = "HoverHint008";
    public const string DefenceStockHint = "HoverHint010";

    private const int ShortColor = 0xFF0000;
    private const int EnoughColor = 0xFFFFFF;

    public static CustomText PlainLabel() => Label(Plain).Args("");

    /// <summary>A figure out of its maximum.</summary>
    public static CustomText Fraction() => Label(TextId.Formation018).Bold().Args(0, 0);

    /// <summary>The tanks held and the most of them that a battle takes; the first may be the larger.</summary>
    public static CustomText Stock() => Label(StockText).Bold().Args(0, 0);

    public static CustomButton InfoButton(Action onClick) =>
        Box(Icon("info", 30)).Size(Theme.Target).Named("Info").Tappable(onClick);

    public static CustomButton RemoveButton(Action onClick) =>
        Box(Surface(Plates.Badge).Size(28), Mark(Symbols.Minus, 18))
            .Size(Theme.Target)
            .Named("Remove")
            .Tappable(onClick);

    /// <summary>A figure's line on a card: its icon and name at the left, its values at the right.</summary>
    public static RectTransform Stat(string icon, string nameId, params Component?[] values) =>
        Row([Icon(icon, 26), Label(nameId).Muted(), Spacer(), .. values]).Height(30).Named("Stat");

    /// <summary>The same line on a sunken tile, for a grid.</summary>
    public static RectTransform StatTile(string icon, string nameId, CustomText value) =>
        Stat(icon, nameId, value).On(Plates.Well).Pad(12, 0);

    public static Color FigureColor(bool isShort) => ColorHelper.GetColor(isShort ? ShortColor : EnoughColor);

    /// <summary>The tanks in stock and the most that a battle takes, named in full on hover when the figure is hinted.</summary>
    public static void ShowStock(CustomText text, int units, int maximum, string hintId = AttackStockHint)
    {
        text.SetTextParams(units, maximum);
        text.Color = FigureColor(isShort: units < 1);
        text.GetComponentInParent<HoverHint>()?.SetText(hintId, units, maximum);
    }

    public static void ShowStars(SceneObject[] stars, int count)
    {
        for (var i = 0; i < stars.Length; i++)
            stars[i].SetActive(i < count);
    }
}
