namespace Vardok.Client.View;

/// <summary>
/// An amount of loot as a battle's log and report tell it: what was taken, followed by what the attacker kept where
/// that differs, as the result screen showed it (the star bonus added, less what found no room).
/// </summary>
public static class KeptLoot
{
    public const string TakenAndKept = "BattleLogLabel008";

    public static void Show(CustomText text, int taken, int? kept)
    {
        if (kept is not { } received || received == taken)
        {
            text.SetTextParams(taken);
            return;
        }

        text.SetTextId(TakenAndKept, taken, received);
        if (received < taken)
            text.TextStyle = Theme.ShortageStyle;
    }

    /// <summary>The seven kinds in the order that the log's row shows them.</summary>
    public static int?[] Kinds(ResourceStruct? resource, GiftStruct? gift) =>
        [gift?.Wear, gift?.Flower, gift?.Cake, gift?.BathAdditive, resource?.Gold, resource?.Oil, resource?.Metal];
}
