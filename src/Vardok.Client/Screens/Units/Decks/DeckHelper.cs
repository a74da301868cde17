/*
 * Works out where a tank or officer is used by combining the cached decks, buildings and seats,
 * and adds some conversions for display. AttackSlots, DefenseSlots and Jobs are lazy queries, so
 * each walk over them reads the cache as it then stands. The GetAssignStates methods turn them
 * into labelled uses through StatesOf, which puts attack decks ahead of any other use. The class
 * holds no changing state, only a fixed table of the buildings that count as jobs.
 */
namespace Vardok.Client;

/// <summary>Tells from the cache where the player's tanks and officers are in use.</summary>
public static class DeckHelper
{
    /// <summary>Turns milliseconds between shots into a figure for which more is better.</summary>
    private const float RateOfFireScale = 200000;

    /// <summary>
    /// Decides both which buildings appear in Jobs and which AssignType each one gives. Because
    /// Jobs filters by these keys, the lookup in GetAssignStatesOfCharacter finds an entry for
    /// every job. A new kind of job needs a line here.
    /// </summary>
    private static readonly Dictionary<BuildingTypeId, AssignType> JobTypes = new()
    {
        [BuildingTypeId.Headquarters] = AssignType.Scout,
        [BuildingTypeId.Laboratory] = AssignType.Laboratory,
        [BuildingTypeId.FreightTrain] = AssignType.FreightTrain,
    };

    public static IEnumerable<UserAttackDeckSlotStruct> AttackSlots =>
        Cache.Get<UserAttackDeckList>().ListData.SelectMany(deck => deck.Slots);

    public static IEnumerable<UserDefenseDeckSlotStruct> DefenseSlots =>
        Cache.Get<UserDefenseDeckList>().ListData.SelectMany(deck => deck.Slots);

    /// <summary>The officers at work, each with its building, in the order of the buildings.</summary>
    public static IEnumerable<(UserBuildingStruct Building, long UserCharacterId)> Jobs =>
        Cache
            .Get<UserBuildingList>()
            .ListData.Where(building => JobTypes.ContainsKey(building.BuildingTypeId))
            .Join(
                Cache.Get<UserBuildingAssignList>().ListData,
                building => building.UserBuildingId,
                seat => seat.UserBuildingId,
                (building, seat) => (building, seat.UserCharacterId)
            );

    private static StructCache Cache => UserService.Instance.Cache;

    public static UserVardokStruct? FindVardok(long userVardokId) =>
        Cache.Get<UserVardokList>().ListData.Find(tank => tank.UserVardokId == userVardokId);

    /// <summary>The officers who are seated in a building.</summary>
    public static List<UserCharacterStruct> CrewOf(long userBuildingId) =>
        [
            .. Jobs.Where(job => job.Building.UserBuildingId == userBuildingId)
                .Select(job => FindCharacter(job.UserCharacterId))
                .OfType<UserCharacterStruct>(),
        ];

    /// <summary>
    /// Searches the list from its start and gives null for an unknown id; CrewOf drops such nulls
    /// with OfType.
    /// </summary>
    public static UserCharacterStruct? FindCharacter(long userCharacterId) =>
        Cache.Get<UserCharacterList>().ListData.Find(officer => officer.UserCharacterId == userCharacterId);

    /// <summary>
    /// The cast compares two enums by number, so the attack members of AssignType must lie in one
    /// range between the limits, both ends included. The defence and building checks work the same
    /// way.
    /// </summary>
    public static bool CheckAttackDeckAssign(AssignType assignType) =>
        (AssignTypeLimit)assignType is >= AssignTypeLimit.AttackMin and <= AssignTypeLimit.AttackMax;

    public static bool CheckDefenseDeckAssign(AssignType assignType) =>
        (AssignTypeLimit)assignType is >= AssignTypeLimit.DefenseMin and <= AssignTypeLimit.DefenseMax;

    public static bool CheckBuildingAssign(AssignType assignType) =>
        (AssignTypeLimit)assignType is >= AssignTypeLimit.BuildingMin and <= AssignTypeLimit.BuildingMax;

    /// <summary>
    /// Deck indexes start at 0 and the member names at 1, so index 0 gives Attack1. The member is
    /// looked up by name, which means that renaming it in the enum breaks this without a compile
    /// error.
    /// </summary>
    public static AssignType AttackAssignType(int deckIndex) =>
        EnumHelper.GetValue<AssignType>($"Attack{deckIndex + 1}");

    public static AssignType DefenseAssignType(int deckIndex) =>
        EnumHelper.GetValue<AssignType>($"Defense{deckIndex + 1}");

    public static AssignState[] GetAssignStatesOfVardok(UserVardokStruct userVardok) =>
        GetAssignStatesOfVardok([userVardok]);

    /// <summary>For each tank all its attack decks, or else its first defence deck.</summary>
    public static AssignState[] GetAssignStatesOfVardok(UserVardokStruct[] vardoks) =>
        StatesOf(
            vardoks.Select(tank => tank.UserVardokId),
            slot => slot.UserVardokId,
            DefenseSlots
                .Where(slot => slot != null && slot.UserVardokId > 0)
                .Select(slot => new AssignState(
                    slot.UserVardokId,
                    DefenseAssignType(slot.DeckIndex),
                    LanguageService.Instance.Text(TextId.Common036, slot.DeckIndex + 1)
                ))
        );

    public static AssignState[] GetAssignStatesOfCharacter(UserCharacterStruct userCharacter) =>
        GetAssignStatesOfCharacter([userCharacter]);

    /// <summary>For each officer all the attack decks, or else the first job.</summary>
    public static AssignState[] GetAssignStatesOfCharacter(UserCharacterStruct[] characters) =>
        StatesOf(
            characters.Select(officer => officer.UserCharacterId),
            slot => slot.UserCharacterId,
            Jobs.Select(job => new AssignState(
                job.UserCharacterId,
                JobTypes[job.Building.BuildingTypeId],
                LanguageService.Instance.Text(job.Building.Name)
            ))
        );

    /// <summary>
    /// An interval of 5000 gives 200000 / 5000 = 40, and 2500 gives 80. Anything below 1 gives 0,
    /// which also keeps zero out of the division. MathF.Round takes halves to the even number, so
    /// 16000 gives 12.5 and shows 12.
    /// </summary>
    public static int GetDisplayFireinterval(int fireinterval) =>
        fireinterval < 1 ? 0 : (int)MathF.Round(RateOfFireScale / fireinterval);

    public static string GetBrastRangeTextId(ShellType shellType) =>
        shellType == ShellType.Ap ? TextId.Common117 : TextId.Common118;

    /// <summary>
    /// None is caught first, because GetBrastRangeTextId gives it the same text as every other type
    /// that is not Ap.
    /// </summary>
    public static string GetBrastRangeName(ShellType shellType) =>
        shellType == ShellType.None ? "" : LanguageService.Instance.Text(GetBrastRangeTextId(shellType));

    /// <summary>
    /// Take tank 7 in the attack decks with index 0 and 2 and also in a defence deck: it yields
    /// Attack1 and Attack3, and the defence use is dropped. Tank 9, found only in the defence deck
    /// with index 1, yields Defense2. A unit without any use yields nothing, so the result does not
    /// line up with unitIds by position; match on Id instead.
    /// </summary>
    private static AssignState[] StatesOf(
        IEnumerable<long> unitIds,
        Func<UserAttackDeckSlotStruct, long> unitOf,
        IEnumerable<AssignState> otherUses
    )
    {
        // Empty slots are filtered out by their id. The lookup is built once per call, so the
        // decks are walked once however many units are asked about.
        var attacking = AttackSlots
            .Where(slot => unitOf(slot) > 0)
            .ToLookup(
                unitOf,
                slot => new AssignState(
                    unitOf(slot),
                    AttackAssignType(slot.DeckIndex),
                    LanguageService.Instance.Text(TextId.Common035, slot.DeckIndex + 1)
                )
            );
        // A lookup gives an empty group for an unknown id, so Take(1) needs no check. Groups keep
        // the order of their source, which makes the entry taken the first defence deck or the
        // first building.
        var others = otherUses.ToLookup(state => state.Id);
        return [.. unitIds.SelectMany(id => attacking.Contains(id) ? attacking[id] : others[id].Take(1))];
    }

    /// <summary>One use of one unit, with its name ready to show.</summary>
    public sealed record AssignState(long Id, AssignType AssignType, string Label);
}
