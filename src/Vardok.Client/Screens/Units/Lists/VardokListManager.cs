/*
 * Holds the sort and the filters of one kind of tank list and gives the base the test and the
 * order to apply to the units. Sort and Filter change only the working condition and return the
 * manager, so calls can be chained. LoadCondition and StoreCondition move it from and to the
 * user's data, where entries are told apart by list type.
 */
namespace Vardok.Client;

/// <summary>Filters and sorts the player's tanks for a list.</summary>
public sealed partial class VardokListManager : UnitListManager<VardokListManager, UserVardokStruct>
{
    private readonly VardokListType listType;
    private Condition condition = new();

    public VardokListManager(VardokListType listType)
    {
        // The type is set before Reset, since the stored condition is looked up by it.
        this.listType = listType;
        Reset();
    }

    public VardokSortType SortType => condition.SortType;

    public VardokType[] VardokTypes => [.. condition.VardokTypes];

    public CountryId[] Countries => [.. condition.Countries];

    private static List<Condition> Stored => UserService.Instance.UserData.VardokListConditions;

    public VardokListManager Sort(VardokSortType type)
    {
        condition.SortType = type;
        return this;
    }

    public VardokListManager Filter(VardokType[] vardokTypes)
    {
        condition.VardokTypes = [.. vardokTypes];
        return this;
    }

    public VardokListManager Filter(CountryId[] countries)
    {
        condition.Countries = [.. countries];
        return this;
    }

    protected override void LoadCondition() =>
        condition = Stored.Find(IsOwn) is { } stored ? CopyOf(stored) : new Condition { ListType = listType };

    /// <summary>
    /// Removing the old entry before adding keeps one entry for each list type. The None type
    /// stores nothing and reports false.
    /// </summary>
    protected override bool StoreCondition()
    {
        if (listType == VardokListType.None)
            return false;
        Stored.RemoveAll(IsOwn);
        Stored.Add(CopyOf(condition));
        return true;
    }

    /// <summary>
    /// A unit must pass both filters; with no country chosen, the type alone decides.
    /// </summary>
    protected override bool Passes(UserVardokStruct unit) =>
        Keeps(condition.Countries, unit.CountryId) && Keeps(condition.VardokTypes, unit.TypeId);

    /// <summary>
    /// Cost and Fireinterval put the lowest first, the other figures the highest. Get, and a value
    /// without a case, falls to the last arm: the highest UserVardokId first. Ties are settled by
    /// VardokId.
    /// </summary>
    protected override IEnumerable<UserVardokStruct> Order(IEnumerable<UserVardokStruct> units) =>
        (
            SortType switch
            {
                VardokSortType.Cost => units.OrderBy(tank => tank.DeckCost),
                VardokSortType.Arm => units.OrderByDescending(tank => tank.Arm),
                VardokSortType.Pow => units.OrderByDescending(tank => tank.Pow),
                VardokSortType.Spd => units.OrderByDescending(tank => tank.Spd),
                VardokSortType.Rng => units.OrderByDescending(tank => tank.Rng),
                VardokSortType.Fireinterval => units.OrderBy(tank => tank.Fireinterval),
                VardokSortType.Deck => ByDeck(units),
                VardokSortType.Rare => units.OrderByDescending(tank => tank.Tier),
                _ => units.OrderByDescending(tank => tank.UserVardokId),
            }
        ).ThenBy(tank => tank.VardokId);

    /// <summary>
    /// Tanks in attack decks come first, as the number of attack decks is the leading figure of a
    /// defence rank. TryAdd keeps a rank already given, so a tank in both kinds of deck stays with
    /// its attack deck. Unassigned tanks get int.MaxValue and go last.
    /// </summary>
    private static IOrderedEnumerable<UserVardokStruct> ByDeck(IEnumerable<UserVardokStruct> tanks)
    {
        var order = AttackDeckOrder(slot => slot.UserVardokId);
        var attackDecks = Cache.Get<UserAttackDeckList>().ListData.Count;
        var slots = DeckHelper.DefenseSlots.OrderBy(slot => slot.DeckIndex).ThenBy(slot => slot.SlotIndex);
        foreach (var slot in slots.Where(slot => slot.UserVardokId > 0))
            order.TryAdd(slot.UserVardokId, Digits(attackDecks, slot.DeckIndex, slot.SlotIndex));
        return tanks.OrderBy(tank => order.GetValueOrDefault(tank.UserVardokId, int.MaxValue));
    }

    private bool IsOwn(Condition stored) => stored.ListType == listType;
}
