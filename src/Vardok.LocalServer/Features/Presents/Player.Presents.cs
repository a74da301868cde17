namespace Vardok.LocalServer;

/// <summary>What taking a present out of the box does.</summary>
public sealed partial class Player
{
    /// <summary>A present waits while its goods would find no room at all; what finds only some room is split.</summary>
    public bool HasRoomFor(Present present)
    {
        var item = World.ItemsById[present.ItemId];
        return item.EffectType switch
        {
            >= ItemEffectType.RecoveyOil and <= ItemEffectType.RecoveyGold => ResourceMax[
                Kind(ItemEffectType.RecoveyOil)
            ] > Resource[Kind(ItemEffectType.RecoveyOil)],
            >= ItemEffectType.RecoveyFlower and <= ItemEffectType.RecoveyBathAdditive => GiftMax > Gift.Total,
            ItemEffectType.AddCharacter => Officers.Count < OfficerCapacity
                || Officers.Exists(held => held.CharacterId == item.EffectValue),
            ItemEffectType.Scout => Officers.Count < OfficerCapacity,
            _ => true,
        };

        ResourceType Kind(ItemEffectType first) => (ResourceType)(item.EffectType - first);
    }

    /// <summary>Grants the goods and marks the present as opened; the record carries what the goods did.</summary>
    public PresentBoxStruct Receive(Present present)
    {
        var result = Grant(present.ItemId, present.Quantity);
        present.OpenedAt = Now;
        var record = Record(present);
        record.ItemUseResult = result;
        return record;
    }
}
