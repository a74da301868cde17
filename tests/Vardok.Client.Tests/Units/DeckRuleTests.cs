/*
 * Checks the rules that turn cached decks and jobs into assignment states, sorted lists and a
 * recommended deck, with no screen involved. The test class is built anew for each test, so the
 * constructor starts a backstage game and clears the decks and jobs before the test fills in its
 * own. The small helpers write straight into the shared cache, which DeckHelper, the list managers
 * and RecommendedDeckHelper then read. Deck and slot numbers passed to them count from 0, while
 * the assignment names count from 1.
 */
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Structs.Config.CountryId;
using static Vardok.Structs.Config.VardokType;

namespace Vardok.Client.Tests.Units;

/// <summary>The rules that read the cache, on a cache filled by hand.</summary>
public sealed class DeckRuleTests : IDisposable
{
    private readonly Journey game = Journey.Backstage();

    public DeckRuleTests()
    {
        // Leftover assignments from the starting account would mix with the ids used here, which
        // are small and made up.
        foreach (var slot in DeckHelper.AttackSlots)
            (slot.UserVardokId, slot.UserCharacterId) = (0, 0);
        foreach (var slot in DeckHelper.DefenseSlots)
            slot.UserVardokId = 0;
        Cache.Get<UserBuildingAssignList>().ListData.Clear();
    }

    /// <summary>
    /// Looked up on each use, so it follows the service that the current test's game has set up.
    /// </summary>
    private static StructCache Cache => UserService.Instance.Cache;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Tank 4 is in attack decks 1 and 3 and in defence deck 2, yet only the attack uses are
    /// reported. Sorting by deck gives attack 1, attack 2, defence 2 and last the unassigned tank
    /// 1.
    /// </summary>
    [Fact]
    public void AttackDecksHideOtherUsesAndComeFirstInAList()
    {
        UserVardokStruct[] tanks = [Tank(1, Heavy), Tank(2, Heavy), Tank(3, Heavy), Tank(4, Heavy)];
        Attack(0, 5).UserVardokId = Attack(2, 0).UserVardokId = Defence(1, 0).UserVardokId = 4;
        Attack(1, 0).UserVardokId = 3;
        Defence(1, 1).UserVardokId = 2;
        Assert.Equal(
            [(2, AssignType.Defense2), (3, AssignType.Attack2), (4, AssignType.Attack1), (4L, AssignType.Attack3)],
            DeckHelper.GetAssignStatesOfVardok(tanks).Select(state => (state.Id, state.AssignType))
        );
        var list = new VardokListManager(VardokListType.None).Sort(VardokSortType.Deck);
        list.Set(tanks);
        Assert.Equal([4, 3, 2, 1], list.Result.Select(tank => tank.UserVardokId));
        Assert.Null(list.Save());
    }

    /// <summary>
    /// Officer 5 has both a deck and a laboratory job and is reported for the deck alone. Officer 1
    /// has neither, so it yields no state and sorts last; a job at the headquarters counts as
    /// scouting.
    /// </summary>
    [Fact]
    public void OfficersAreOrderedByDeckThenResearchScoutingAndTrain()
    {
        var officers = Enumerable.Range(1, 5).Select(id => Officer(id, Heavy, De, 1)).ToArray();
        Attack(1, 0).UserCharacterId = 5;
        Employ(5, BuildingTypeId.Laboratory);
        Employ(4, BuildingTypeId.Laboratory);
        Employ(3, BuildingTypeId.Headquarters);
        Employ(2, BuildingTypeId.FreightTrain);
        var list = new CharacterListManager(CharacterListType.None).Sort(CharacterSortType.Deck);
        list.Set(officers);
        Assert.Equal([5, 4, 3, 2, 1], list.Result.Select(officer => officer.UserCharacterId));
        Assert.Equal(
            [AssignType.FreightTrain, AssignType.Scout, AssignType.Laboratory, AssignType.Attack2],
            DeckHelper.GetAssignStatesOfCharacter(officers).Select(state => state.AssignType)
        );
    }

    [Fact]
    public void ARecommendationPrefersNewClassesWithinTheCostAndMatchesCommanders()
    {
        // Tank 1 leads at cost 6. Tanks 4 and 5 bring new classes for 5 and 2, making 13, and a
        // second heavy tank brings 19; another at 6 would pass 20, so two slots stay empty.
        Cache.Get<UserStruct>().AttackDeckMaxCost = 20;
        Cache.Get<UserVardokList>().ListData =
        [
            Tank(1, Heavy, cost: 6),
            Tank(2, Heavy, cost: 6),
            Tank(3, Heavy, cost: 6),
            Tank(4, Medium, cost: 5),
            Tank(5, Light, cost: 2),
            Tank(6, Self, cost: 1),
            Tank(7, Destroyer, cost: 1),
        ];
        // Medium tank 4 gets officer 3, as a matching country outweighs the higher rarity of
        // officer 2. Light tank 5 finds no free officer of its class and takes number 4 for the
        // country; heavy tank 3 takes number 6 for the class.
        Cache.Get<UserCharacterList>().ListData =
        [
            Officer(1, Heavy, De, 1),
            Officer(2, Medium, Us, 5),
            Officer(3, Medium, De, 1),
            Officer(4, Self, De, 5),
            Officer(5, Self, Us, 5),
            Officer(6, Heavy, Us, 1),
            Officer(7, Light, De, 6),
        ];
        (Attack(0, 0).UserVardokId, Attack(0, 0).UserCharacterId) = (1, 1);
        (Attack(0, 3).UserVardokId, Attack(1, 0).UserVardokId, Defence(0, 0).UserVardokId) = (4, 6, 7);
        // Takes the only light officer out of the choice. In the same way tanks 6 and 7 are cheap
        // and of new classes, but are left out because other decks use them.
        Employ(7, BuildingTypeId.Laboratory);

        Assert.Equal(
            [new(1, 1), new(4, 3), new(5, 4), new(3, 6), new(0, 0), new(0, 0)],
            RecommendedDeckHelper.GetRecommendedAttackDeck(0)
        );
    }

    /// <summary>
    /// Returns the cached slot itself, so an assignment to its properties changes the deck that the
    /// rules read.
    /// </summary>
    private static UserAttackDeckSlotStruct Attack(int deck, int slot) =>
        Cache.Get<UserAttackDeckList>()[deck].Slots[slot];

    private static UserDefenseDeckSlotStruct Defence(int deck, int slot) =>
        Cache.Get<UserDefenseDeckList>()[deck].Slots[slot];

    /// <summary>
    /// The kind's id equals the tank's own id and the country is fixed to De, so tests vary only
    /// class and cost.
    /// </summary>
    private static UserVardokStruct Tank(int id, VardokType type, int cost = 1) =>
        new(id)
        {
            UserId = 1,
            VardokId = id,
            TypeId = type,
            CountryId = De,
            DeckCost = cost,
        };

    private static UserCharacterStruct Officer(int id, VardokType type, CountryId country, int rare) =>
        new()
        {
            UserCharacterId = id,
            CharacterId = id,
            TypeId = type,
            CountryId = country,
            Rare = rare,
        };

    /// <summary>
    /// Uses the first building of the type and fails if the account has none. Two officers sent to
    /// one type share that building, as nothing here checks for a free seat.
    /// </summary>
    private static void Employ(long officerId, BuildingTypeId type) =>
        Cache
            .Get<UserBuildingAssignList>()
            .ListData.Add(
                new()
                {
                    UserBuildingId = Cache
                        .Get<UserBuildingList>()
                        .ListData.First(building => building.BuildingTypeId == type)
                        .UserBuildingId,
                    UserCharacterId = officerId,
                }
            );
}
