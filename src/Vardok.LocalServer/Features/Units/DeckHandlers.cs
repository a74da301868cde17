/*
 * Applies a player's deck changes by writing the requested slots straight into the player's own
 * arrays and judging the finished deck afterwards. ChangeAttackDeck serves the attack handlers
 * with differing cost limits, and both kinds of deck end in CheckMembers and CheckCost. A failed
 * check throws a Refusal, on which GameServer.Run calls request.Undo(), so the checks may follow
 * the writes. What the checks compare against must be gathered before the first write.
 */
namespace Vardok.LocalServer;

/// <summary>Editing decks: a request names only the slots that change, and they are judged together.</summary>
internal static class DeckHandlers
{
    [Handles(StructRequestCode.Set)]
    internal static UserAttackDeckStruct SetAttackDeck(Request request, UserAttackDeckStruct asked) =>
        ChangeAttackDeck(request.Player, asked, request.Player.Limits.AttackDeckMaxCost);

    /// <summary>A tutorial picks the tank for the player, whatever it costs; the first run's deck is the prepared base's.</summary>
    [Handles(UserAttackDeckStructRequestCode.TutorialSet)]
    internal static UserAttackDeckStruct SetAttackDeckInTutorial(Request request, UserAttackDeckStruct asked) =>
        request.Player.IsInFirstRun
            ? FirstRunHandlers.SetDeck(request.Player, asked)
            : ChangeAttackDeck(request.Player, asked, int.MaxValue);

    [Handles(StructRequestCode.Set)]
    internal static UserDefenseDeckStruct SetDefenseDeck(Request request, UserDefenseDeckStruct asked)
    {
        var player = request.Player;
        Refusal.Unless(
            player.DefenseDeckRecords().ListData.ElementAtOrDefault(asked.DeckIndex) is { IsUnlock: true },
            StatusCode.NoUnlock
        );
        var current = player.DefenseDeckRecord(asked.DeckIndex).Slots;
        var deck = player.DefenseDecks[asked.DeckIndex];
        // A copy, because the loop below writes into deck itself and both checks need the ids from
        // before.
        long[] before = [.. deck];
        // ToList fixes these ids before the edit; read lazily, they would include the newcomers
        // just written and bar each of them.
        var elsewhere = AttackSlotsOf(player)
            .Select(slot => slot.TankId)
            .Concat(player.DefenseDecks.SelectMany(ids => ids))
            .ToList();

        foreach (var slot in asked.Slots ?? [])
        {
            Refusal.Unless(
                slot is not null && current.ElementAtOrDefault(slot.SlotIndex) is { IsUnlock: true },
                StatusCode.NoUnlock
            );
            deck[slot.SlotIndex] = slot.UserVardokId;
        }
        CheckMembers(deck, known: before, barred: elsewhere);
        CheckCost(player, before, deck, player.Limits.DefenseDeckMaxCost);
        return player.DefenseDeckRecord(asked.DeckIndex);
    }

    private static UserAttackDeckStruct ChangeAttackDeck(Player player, UserAttackDeckStruct asked, int maxCost)
    {
        Refusal.Unless(player.HasAttackDeck(asked.DeckIndex), StatusCode.NoUnlock);
        var deck = player.AttackDecks[asked.DeckIndex];
        var before = Array.ConvertAll(deck, slot => slot.TankId);
        var attackers = AttackSlotsOf(player).Select(slot => (slot.TankId, slot.OfficerId)).ToList();

        foreach (var slot in asked.Slots ?? [])
        {
            Refusal.Unless(
                slot is { SlotIndex: >= 0 } && slot.SlotIndex < player.Limits.AttackDeckSlots,
                StatusCode.NoUnlock
            );
            // A zero id leaves the slot without an officer and skips the lookup.
            var officerId = slot.UserCharacterId == 0 ? 0 : player.Officer(slot.UserCharacterId).Id;
            deck[slot.SlotIndex] = new DeckSlot { TankId = slot.UserVardokId, OfficerId = officerId };
        }
        // Slot 0 must end up with both a tank and an officer; the other slots may stay empty.
        Refusal.Unless(deck[0] is { TankId: not 0, OfficerId: not 0 });
        var tanks = Array.ConvertAll(deck, slot => slot.TankId);
        // The known ids span every attack deck, so a tank may serve in several of them, while one
        // new to them all must not stand in a defense deck.
        CheckMembers(tanks, attackers.Select(slot => slot.TankId), player.DefenseDecks.SelectMany(ids => ids));
        CheckMembers(
            deck.Select(slot => slot.OfficerId),
            attackers.Select(slot => slot.OfficerId),
            player.Seats.Select(seat => seat.OfficerId)
        );
        CheckCost(player, before, tanks, maxCost);
        return player.AttackDeckRecord(asked.DeckIndex);
    }

    private static IEnumerable<DeckSlot> AttackSlotsOf(Player player) => player.AttackDecks.SelectMany(deck => deck);

    /// <summary>No unit stands twice in a deck, and a newcomer to it is not busy elsewhere.</summary>
    private static void CheckMembers(IEnumerable<long> ids, IEnumerable<long> known, IEnumerable<long> barred)
    {
        // Zeros are empty slots and may repeat. With 5 known and both 5 and 7 barred, the deck 5,
        // 0, 0 passes; 5, 7 is refused for the newcomer 7, and 5, 5 for the repeat.
        var members = ids.Where(id => id != 0).ToList();
        Refusal.Unless(members.Distinct().Count() == members.Count && !members.Except(known).Intersect(barred).Any());
    }

    /// <summary>A deck that is over the limit already may still be rearranged or made cheaper.</summary>
    private static void CheckCost(Player player, long[] before, long[] after, int maxCost)
    {
        // With a limit of 100 and a former cost of 120, a deck of 120 passes and one of 121 is
        // refused.
        Refusal.Unless(CostOf(after) <= Math.Max(maxCost, CostOf(before)));

        int CostOf(long[] tankIds) => tankIds.Where(id => id != 0).Sum(id => player.MasterOf(player.Tank(id)).DeckCost);
    }
}
