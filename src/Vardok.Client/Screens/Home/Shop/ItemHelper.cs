namespace Vardok.Client;

/// <summary>Words the player's stock of an item.</summary>
public static class ItemHelper
{
    /// <summary>The amount held, or that it is more than <paramref name="limit"/>.</summary>
    public static string GetItemAmountText(UserItemStruct? item, int limit)
    {
        var amount = item == null ? 0 : item.Amount;
        return amount > limit
            ? LanguageService.Instance.Text(TextId.Dormitory025, limit)
            : LanguageService.Instance.Text(TextId.Button003, amount);
    }
}
