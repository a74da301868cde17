/*
 * Builds deck proposals from the cached units and returns them without changing any deck. Both
 * public methods collect the ids in use elsewhere, sort the free tanks from best to worst, let
 * ChooseTanks pick within the cost limit, and pad the result to the number of slots. The attack
 * deck keeps its leader and also gets officers through TakeCommander; the defence deck has
 * neither. The candidate lists are working copies that the choosing methods shrink as they go, so
 * no unit is proposed twice.
 */
namespace Vardok.Client;

/// <summary>Proposes a deck from the units that are not in use elsewhere: the best that fit, of as many classes as can be.</summary>
public static class RecommendedDeckHelper
{
    /// <summary>From the least wanted class to the most.</summary>
    private static readonly List<VardokType> AttackDeckPriority =
    [
        VardokType.Light,
        VardokType.Armoerd,
        VardokType.Destroyer,
        VardokType.Self,
        VardokType.Medium,
        VardokType.Heavy,
    ];

    /// <summary>
    /// The position in the list is the first sort key, so the last class ranks highest; a class
    /// missing here would get -1 and rank below all others.
    /// </summary>
    private static readonly List<VardokType> DefenseDeckPriority =
    [
        VardokType.Armoerd,
        VardokType.Light,
        VardokType.Medium,
        VardokType.Heavy,
        VardokType.Self,
        VardokType.Destroyer,
    ];

    private static StructCache Cache => UserService.Instance.Cache;

    /// <summary>One entry for each unlocked slot; the first repeats the leader's.</summary>
    public static Slot[] GetRecommendedAttackDeck(int attackDeckIndex)
    {
        var slots = Cache.Get<UserAttackDeckList>()[attackDeckIndex].Slots;
        var leader = slots[0];
        // The deck's own followers are left out of this list and so may be proposed again; its
        // leader is added because it stays in place.
        var kept = DeckHelper.AttackSlots.Where(slot => slot.DeckIndex != attackDeckIndex).Append(leader).ToList();
        // The leader's slot is taken off, so 5 unlocked slots leave 4 followers. With none
        // unlocked this is -1, which picks no tanks and which Padded treats as 0.
        var followers = slots.Count(slot => slot.IsUnlock) - 1;

        var tanks = ChooseTanks(
            TankCandidates(
                AttackDeckPriority,
                [
                    .. kept.Select(slot => slot.UserVardokId),
                    .. DeckHelper.DefenseSlots.Select(slot => slot.UserVardokId),
                ]
            ),
            followers,
            Cache.Get<UserStruct>().AttackDeckMaxCost,
            DeckHelper.FindVardok(leader.UserVardokId)
        );
        // Officers seated in buildings count as in use too.
        var officers = OfficerCandidates([
            .. kept.Select(slot => slot.UserCharacterId),
            .. Cache.Get<UserBuildingAssignList>().ListData.Select(seat => seat.UserCharacterId),
        ]);
        // Tanks choose in the order they were picked, and each choice removes an officer from the
        // list, so the first tank has the widest choice.
        return
        [
            new Slot(leader.UserVardokId, leader.UserCharacterId),
            .. Padded(tanks.ConvertAll(tank => new Slot(tank.UserVardokId, TakeCommander(officers, tank))), followers),
        ];
    }

    /// <summary>One entry for each unlocked slot.</summary>
    public static Slot[] GetRecommendedDefenseDeck(int defenseDeckIndex)
    {
        var count = Cache.Get<UserDefenseDeckList>()[defenseDeckIndex].Slots.Count(slot => slot.IsUnlock);
        var candidates = TankCandidates(
            DefenseDeckPriority,
            [
                .. DeckHelper
                    .DefenseSlots.Where(slot => slot.DeckIndex != defenseDeckIndex)
                    .Select(slot => slot.UserVardokId),
                .. DeckHelper.AttackSlots.Select(slot => slot.UserVardokId),
            ]
        );
        var tanks = ChooseTanks(candidates, count, Cache.Get<UserStruct>().DefenseDeckMaxCost, leader: null);
        return [.. Padded(tanks.ConvertAll(tank => new Slot(tank.UserVardokId, 0)), count)];
    }

    /// <summary>
    /// The tuple compares from left to right: a higher tier matters only within the same class, and
    /// the id settles full ties, which keeps the order repeatable.
    /// </summary>
    private static List<UserVardokStruct> TankCandidates(List<VardokType> priority, HashSet<long> inUse) =>
        [
            .. Cache
                .Get<UserVardokList>()
                .ListData.Where(tank => !inUse.Contains(tank.UserVardokId))
                .OrderByDescending(tank =>
                    (priority.IndexOf(tank.TypeId), tank.Tier, tank.Pow, tank.Arm, tank.Spd, tank.UserVardokId)
                ),
        ];

    private static List<UserCharacterStruct> OfficerCandidates(HashSet<long> inUse) =>
        [
            .. Cache
                .Get<UserCharacterList>()
                .ListData.Where(officer => !inUse.Contains(officer.UserCharacterId))
                .OrderByDescending(officer =>
                    (officer.Rare, officer.Pow, officer.Arm, officer.Spd, officer.UserCharacterId)
                ),
        ];

    /// <summary>
    /// Greedy: each round takes the best affordable tank of a class not yet present, or the best
    /// affordable one if there is none. With a limit of 20 and a Heavy leader costing 8, 12 remain;
    /// from Heavy 7, Medium 6 and Light 5 it takes the Medium, drops the Heavy as too dear for the
    /// 6 left, then takes the Light. It may return fewer than count.
    /// </summary>
    private static List<UserVardokStruct> ChooseTanks(
        List<UserVardokStruct> candidates,
        int count,
        int maxCost,
        UserVardokStruct? leader
    )
    {
        List<UserVardokStruct> chosen = [];
        HashSet<VardokType> classes = leader is null ? [] : [leader.TypeId];
        var remaining = maxCost - (leader?.DeckCost ?? 0);
        while (chosen.Count < count)
        {
            // The budget shrinks with the picks, so a tank that is too dear now can be dropped for
            // good.
            candidates.RemoveAll(tank => tank.DeckCost > remaining);
            if (
                (candidates.Find(tank => !classes.Contains(tank.TypeId)) ?? candidates.FirstOrDefault()) is not { } pick
            )
                break;
            candidates.Remove(pick);
            chosen.Add(pick);
            classes.Add(pick.TypeId);
            remaining -= pick.DeckCost;
        }
        return chosen;
    }

    /// <summary>Class counts most, then nation; without a match of class, one of the rarest is taken.</summary>
    private static long TakeCommander(List<UserCharacterStruct> candidates, UserVardokStruct tank)
    {
        if (candidates is not [var rarest, ..])
            return 0;
        // The list is sorted by rarity first, so its head is one of the rarest and each Find
        // returns the best officer that matches.
        var pick =
            candidates.Find(officer => officer.TypeId == tank.TypeId && officer.CountryId == tank.CountryId)
            ?? candidates.Find(officer => officer.TypeId == tank.TypeId)
            ?? candidates.Find(officer => officer.Rare == rarest.Rare && officer.CountryId == tank.CountryId)
            ?? rarest;
        candidates.Remove(pick);
        return pick.UserCharacterId;
    }

    /// <summary>
    /// Two filled slots and a count of 4 give those two followed by two empty ones.
    /// </summary>
    private static IEnumerable<Slot> Padded(List<Slot> filled, int count) =>
        Enumerable.Range(0, Math.Max(0, count)).Select(i => filled.ElementAtOrDefault(i) ?? new Slot(0, 0));

    /// <summary>A proposed slot; an id of 0 leaves that half empty.</summary>
    public sealed record Slot(long UserVardokId, long UserCharacterId);
}
