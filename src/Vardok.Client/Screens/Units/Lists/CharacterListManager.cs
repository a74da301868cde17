/*
 * Holds the sort and filters of one kind of officer list and applies them to the units kept by the
 * base class. Sort and Filter only change the condition and return the manager for chaining; the
 * result follows at the next Apply. The condition is a private copy of the stored one, so edits
 * reach the user's data only through Save.
 */
using SkillType = Vardok.Client.View.Units.SkillType;

namespace Vardok.Client;

/// <summary>Filters and sorts the player's officers for a list.</summary>
public sealed partial class CharacterListManager : UnitListManager<CharacterListManager, UserCharacterStruct>
{
    /// <summary>
    /// An officer's rank is the number of entries passed before the first job held: 0 for the
    /// laboratory, 1 for headquarters, 2 for the freight train and 3 for none of them.
    /// </summary>
    private static readonly BuildingTypeId[] JobOrder =
    [
        BuildingTypeId.Laboratory,
        BuildingTypeId.Headquarters,
        BuildingTypeId.FreightTrain,
    ];

    private readonly CharacterListType listType;
    private Condition condition = new();

    public CharacterListManager(CharacterListType listType)
    {
        // Must come before Reset, which looks up the stored condition by this type.
        this.listType = listType;
        Reset();
    }

    public CharacterSortType SortType => condition.SortType;

    public SkillType[] Skills => [.. condition.Skills];

    public VardokType[] VardokTypes => [.. condition.VardokTypes];

    public CountryId[] Countries => [.. condition.Countries];

    private static List<Condition> Stored => UserService.Instance.UserData.CharacterListConditions;

    public CharacterListManager Sort(CharacterSortType type)
    {
        condition.SortType = type;
        return this;
    }

    public CharacterListManager Filter(SkillType[] skills)
    {
        condition.Skills = [.. skills];
        return this;
    }

    public CharacterListManager Filter(VardokType[] vardokTypes)
    {
        condition.VardokTypes = [.. vardokTypes];
        return this;
    }

    public CharacterListManager Filter(CountryId[] countries)
    {
        condition.Countries = [.. countries];
        return this;
    }

    protected override void LoadCondition() =>
        condition = Stored.Find(IsOwn) is { } stored ? CopyOf(stored) : new Condition { ListType = listType };

    protected override bool StoreCondition()
    {
        if (listType == CharacterListType.None)
            return false;
        // Removing the old entry first keeps one condition per list type.
        Stored.RemoveAll(IsOwn);
        Stored.Add(CopyOf(condition));
        return true;
    }

    /// <summary>
    /// A unit has to pass all three filters. Skills are compared by icon name, and an officer
    /// without a skill is looked up as null.
    /// </summary>
    protected override bool Passes(UserCharacterStruct unit) =>
        Keeps(condition.Skills.ConvertAll<string?>(PathHelper.SkillIconName), unit.Skill?.Icon)
        && Keeps(condition.Countries, unit.CountryId)
        && Keeps(condition.VardokTypes, unit.TypeId);

    /// <summary>
    /// Equal officers are ordered by ascending CharacterId, whichever sort is chosen.
    /// </summary>
    protected override IEnumerable<UserCharacterStruct> Order(IEnumerable<UserCharacterStruct> units) =>
        (SortType == CharacterSortType.Deck ? ByDeckAndJob(units) : units.OrderByDescending(SortKey)).ThenBy(officer =>
            officer.CharacterId
        );

    /// <summary>
    /// Officers in an attack deck come first, by deck and then slot: deck 1, slot 2 gives the key
    /// 12. Those in no deck share int.MaxValue and are told apart by their job.
    /// </summary>
    private static IOrderedEnumerable<UserCharacterStruct> ByDeckAndJob(IEnumerable<UserCharacterStruct> officers)
    {
        var deckOrder = AttackDeckOrder(slot => slot.UserCharacterId);
        var jobs = DeckHelper.Jobs.ToLookup(job => job.UserCharacterId, job => job.Building.BuildingTypeId);
        return officers
            .OrderBy(officer => deckOrder.GetValueOrDefault(officer.UserCharacterId, int.MaxValue))
            .ThenBy(officer => JobOrder.TakeWhile(type => !jobs[officer.UserCharacterId].Contains(type)).Count());
    }

    /// <summary>
    /// Keys are sorted in descending order. Get has no case of its own and falls to
    /// UserCharacterId, so the highest id comes first; Deck is handled in Order.
    /// </summary>
    private long SortKey(UserCharacterStruct officer) =>
        SortType switch
        {
            CharacterSortType.Level => officer.Exp,
            CharacterSortType.Arm => officer.Arm,
            CharacterSortType.Pow => officer.Pow,
            CharacterSortType.Spd => officer.Spd,
            CharacterSortType.Fireinterval => officer.Fireinterval,
            CharacterSortType.Condition => officer.ConditionHealth,
            CharacterSortType.Rare => officer.Rare,
            _ => officer.UserCharacterId,
        };

    private bool IsOwn(Condition stored) => stored.ListType == listType;
}
