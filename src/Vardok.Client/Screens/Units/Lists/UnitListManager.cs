using System.Globalization;

namespace Vardok.Client;

/// <summary>The model behind a unit list: all the units, and those that pass its remembered condition, in order.</summary>
public abstract class UnitListManager<TSelf, TUnit>
    where TSelf : UnitListManager<TSelf, TUnit>
    where TUnit : BaseVardokStruct
{
    private List<TUnit> source = [];
    private List<TUnit> result = [];

    public TUnit[] Source => [.. source];

    public TUnit[] Result => [.. result];

    public int Total => source.Count;

    public int Current => result.Count;

    protected static StructCache Cache => UserService.Instance.Cache;

    public void Set(IEnumerable<TUnit>? units)
    {
        source = [.. units ?? []];
        Apply();
    }

    public void Clear() => Set(null);

    public void Remove(TUnit unit) => Set(source.Where(other => !other.IsCompare(unit)));

    /// <summary>Rebuilds the result; sorting and filtering take effect only here.</summary>
    public TSelf Apply()
    {
        result = [.. Order(source.Where(Passes))];
        return (TSelf)this;
    }

    /// <summary>Goes back to the stored condition.</summary>
    public TSelf Reset()
    {
        LoadCondition();
        return Apply();
    }

    /// <summary>Stores the condition in the options and starts their upload; null for a list that remembers nothing.</summary>
    public Routine? Save() => StoreCondition() ? UserService.Instance.SaveUserData() : null;

    protected static T CopyOf<T>(T condition)
        where T : class => (T)JsonHelper.Deserialize(JsonHelper.Serialize(condition), typeof(T));

    protected static bool Keeps<T>(List<T> filter, T value) => filter.Count == 0 || filter.Contains(value);

    /// <summary>Each unit's first place in the attack decks, as the digits of its deck and its slot.</summary>
    protected static Dictionary<long, int> AttackDeckOrder(Func<UserAttackDeckSlotStruct, long> unitOf)
    {
        Dictionary<long, int> order = [];
        var slots = DeckHelper.AttackSlots.OrderBy(slot => slot.DeckIndex).ThenBy(slot => slot.SlotIndex);
        foreach (var slot in slots.Where(slot => unitOf(slot) > 0))
            order.TryAdd(unitOf(slot), Digits(slot.DeckIndex, slot.SlotIndex));
        return order;
    }

    protected static int Digits(params int[] numbers) =>
        int.Parse(string.Concat(numbers), CultureInfo.InvariantCulture);

    protected abstract void LoadCondition();

    protected abstract bool StoreCondition();

    protected abstract bool Passes(TUnit unit);

    protected abstract IEnumerable<TUnit> Order(IEnumerable<TUnit> units);
}
