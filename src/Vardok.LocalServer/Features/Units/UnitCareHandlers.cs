/*
 * Takes tank units, officers, gifts or books from a player and, except when scrapping, grants pay,
 * gold, condition or experience in return. The handlers look up their subject and make their own
 * checks before they charge and credit. Scrap instead checks and deducts entry by entry, relying
 * on GameServer.Run to undo the request when a later entry is refused.
 */
namespace Vardok.LocalServer;

/// <summary>The hangar's scrapping and the dormitory's gifts, books and discharges.</summary>
internal static class UnitCareHandlers
{
    [Handles(UserVardokDeleteListRequestCode.Delete)]
    internal static UserVardokDeleteList Scrap(Request request, UserVardokDeleteList asked)
    {
        var player = request.Player;
        var entries = asked.ListData ?? [];
        Refusal.Unless(entries.DistinctBy(entry => entry.UserVardokId).Count() == entries.Count);
        foreach (var entry in entries)
        {
            var tank = player.Tank(entry.UserVardokId);
            // Zero is accepted, and so is the whole stock, which leaves the tank in place with a
            // Unit of 0.
            Refusal.Unless(entry.DeleteCount >= 0 && entry.DeleteCount <= tank.Unit);
            tank.Unit -= entry.DeleteCount;
        }

        return asked;
    }

    [Handles(UserCharacterSaleStructRequestCode.Sale)]
    internal static UserCharacterSaleStruct Discharge(Request request, UserCharacterSaleStruct asked)
    {
        var player = request.Player;
        var officer = player.Officer(asked.UserCharacterId);
        Refusal.Unless(!player.IsOnDuty(officer));

        var pay = player.MasterOf(officer).ActualPrice;
        player.Officers.Remove(officer);
        player.MilitaryCurrency += pay;
        return new UserCharacterSaleStruct(officer.Id) { MilitaryCurrency = pay };
    }

    [Handles(GiftSendStructRequestCode.Send)]
    internal static GiftSendStruct GiveGifts(Request request, GiftSendStruct asked)
    {
        var player = request.Player;
        var officer = player.Officer(asked.UserCharacterId);
        var gift = asked.Gift ?? new GiftStruct();
        Refusal.Unless(gift.Total > 0);
        // Condition depends on the time it is read at, so the reading, the setting and the
        // reported difference all use request.Now.
        var before = officer.ConditionAt(request.Now);
        Refusal.Unless(before < SharedConfig.MaxCharacterConditionHealth, StatusCode.MaxConditionHealth);

        player.Charge(gift);
        var recover = player.MasterOf(officer).RecoverGift;
        var rise = Enum.GetValues<GiftType>().Sum(kind => (long)gift[kind] * recover[kind]);
        // The cap swallows any excess, while the whole gift is charged: at 10 below the maximum, a
        // rise of 30 restores only 10.
        officer.SetCondition((int)Math.Min(before + rise, SharedConfig.MaxCharacterConditionHealth), request.Now);
        return new GiftSendStruct(officer.Id, gift) { DiffConditionHealth = officer.ConditionAt(request.Now) - before };
    }

    [Handles(GiftSaleStructRequestCode.Sale)]
    internal static GiftSaleStruct SellGifts(Request request, GiftSaleStruct asked)
    {
        var player = request.Player;
        var gift = asked.Gift ?? new GiftStruct();
        Refusal.Unless(gift.Total > 0);
        // The price is the numeric value of the GiftSalePrice member named like the gift kind; a
        // kind without such a member makes Enum.Parse throw.
        var gold = Enum.GetValues<GiftType>()
            .Sum(kind => (long)gift[kind] * (int)Enum.Parse<GiftSalePrice>(kind.ToString()));
        // Checked before the charge, so a sale whose gold would not fit costs no gifts.
        Refusal.Unless(player.Resource.Gold + gold <= player.ResourceMax.Gold, StatusCode.OverResource);

        player.Charge(gift);
        var earned = player.Store(new ResourceStruct { Gold = (int)gold });
        return new GiftSaleStruct(player.UserId, gift) { Resource = earned };
    }

    [Handles(CharacterExpItemStructRequestCode.Use)]
    internal static CharacterExpItemStruct ReadBooks(Request request, CharacterExpItemStruct asked)
    {
        var player = request.Player;
        var officer = player.Officer(asked.UserCharacterId);
        Refusal.Unless(
            request.World.ItemsById.TryGetValue(asked.ItemId, out var book)
                && book.EffectType == ItemEffectType.CharacterAddExp
                && asked.ItemQuantity > 0
        );
        Refusal.Unless(!player.IsAtExpCap(officer));

        player.ChargeItem(asked.ItemId, asked.ItemQuantity);
        // Multiplied as long and clamped before the cast: 3,000,000 a book times 1,000 books is
        // 3,000,000,000, which becomes 2,147,483,647 instead of wrapping to a negative number.
        player.Train(officer, (int)Math.Min(int.MaxValue, (long)book.EffectValue * asked.ItemQuantity));
        return new CharacterExpItemStruct(officer.Id, asked.ItemId, asked.ItemQuantity);
    }
}
