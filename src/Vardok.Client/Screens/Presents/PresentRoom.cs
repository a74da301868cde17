namespace Vardok.Client.View;

/// <summary>Names what is full for the presents that found no room, from the goods they hold.</summary>
public static class PresentRoom
{
    private static readonly (Func<ItemEffectType, bool> Holds, string TextId)[] Rooms =
    [
        (kind => kind == ItemEffectType.RecoveyOil, TextId.Present037),
        (kind => kind == ItemEffectType.RecoveyMetal, TextId.Present038),
        (kind => kind == ItemEffectType.RecoveyGold, TextId.Present039),
        (kind => kind is >= ItemEffectType.RecoveyFlower and <= ItemEffectType.RecoveyBathAdditive, TextId.Present040),
        (kind => kind is ItemEffectType.AddCharacter or ItemEffectType.Scout, TextId.Present041),
    ];

    /// <summary>Each full place once, in a fixed order, joined as a sentence reads.</summary>
    public static string WhyRefused(IEnumerable<PresentBoxStruct> refused)
    {
        var kinds = refused
            .SelectMany(present => present.PresentItems?.ListData ?? [])
            .Select(goods => goods.EffectType)
            .ToHashSet();
        var full = Rooms
            .Where(room => kinds.Any(room.Holds))
            .Select(room => LanguageService.Instance.Text(room.TextId))
            .ToList();
        return full switch
        {
            [] => LanguageService.Instance.Text(TextId.Present043),
            [var one] => one,
            _ => LanguageService.Instance.Text(TextId.Present044, string.Join(", ", full[..^1]), full[^1]),
        };
    }
}
