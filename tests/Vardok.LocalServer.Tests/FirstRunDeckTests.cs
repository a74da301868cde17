/*
 * Tests the deck lesson of a new player's first run, in which the server shows a prepared base in
 * place of the player's own. Snapshot asks for that base at a given step, TutorialSet tries units
 * in its slots, and TutorialGetFactory fetches the deck for the battle. What is tried is answered
 * but not stored, so the player's real decks stay as they were. The server is set to FirstRun
 * throughout, and the account that logs in decides whether the lesson applies.
 */
namespace Vardok.LocalServer.Tests;

/// <summary>The first run's deck lesson, on the prepared base: one tank and one officer to put into the leader's slot.</summary>
public sealed class FirstRunDeckTests : IDisposable
{
    /// <summary>A test login with an id of no ready account, which makes a new player.</summary>
    private const long NewPlayer = 79;

    /// <summary>
    /// The steps travel as plain numbers, hence the casts. At the first two the leader's slot is
    /// empty, and at Battle the base is shown with it filled.
    /// </summary>
    private const int DeckLesson = (int)StartTutorialProgress.Edit_Message01;
    private const int DeckScreen = (int)StartTutorialProgress.Edit_Message03;
    private const int Battle = (int)StartTutorialProgress.Battle_Message01;

    private readonly TestServer server = new(configure: settings => settings.FirstRun = true);

    public void Dispose() => server.Dispose();

    [Fact]
    public void TheLessonsBaseHasOneFreeTankAndOfficerAnEmptyLeadersSlotAndAFinishedGuardTower()
    {
        var client = server.Login(NewPlayer);
        // Both steps must show the same base, as the player may ask for it at either.
        foreach (var step in new[] { DeckLesson, DeckScreen })
        {
            var cache = Snapshot(client, step);
            var tank = Assert.Single(cache.UserVardoks.ListData);
            // One entry in the list is one kind of tank, which may have several units.
            Assert.True(tank.Unit > 1);
            Assert.Single(cache.UserCharacters.ListData);
            // With no officer assigned to a building, the single officer is free for the deck.
            Assert.Empty(cache.UserBuildingAssignCharacters.ListData);
            Assert.Equal(0, cache.User.ActiveAttackDeckIndex);
            var leader = cache.AttackDecks.ListData[0].Slots[0];
            Assert.True(leader.IsUnlock);
            // An id of 0 marks an empty place, for the tank and for the officer alike.
            Assert.Equal((0L, 0L), (leader.UserVardokId, leader.UserCharacterId));
            Assert.All(
                cache.AttackDecks.ListData.SelectMany(deck => deck.Slots),
                slot => Assert.Equal((0L, 0L), (slot.UserVardokId, slot.UserCharacterId))
            );
            var tower = Assert.Single(
                cache.UserBuildings.ListData,
                building => building.BuildingTypeId == BuildingTypeId.GuardTower
            );
            Assert.Equal(BuildingStatus.Normal, tower.BuildingStatus);
        }

        // No slot was sent in this test, so the filled deck comes from the step alone. It must
        // hold the same tank and officer that the base lists.
        var filled = Snapshot(client, Battle);
        Assert.Equal(
            (filled.UserVardoks.ListData[0].UserVardokId, filled.UserCharacters.ListData[0].UserCharacterId),
            (
                filled.AttackDecks.ListData[0].Slots[0].UserVardokId,
                filled.AttackDecks.ListData[0].Slots[0].UserCharacterId
            )
        );
    }

    [Fact]
    public void TheLeadersSlotFillsOnThePreparedBaseOnlyAndTheBattleGetsTheFilledDeck()
    {
        var client = server.Login(NewPlayer);
        // The step is saved on the player because the deck requests below carry none, unlike
        // Snapshot, which names its step.
        client.Arrange(player => player.SaveTutorialStep(TutorialType.Start, DeckScreen));
        // The decks are taken as text before anything is sent, so the later comparison shows
        // whether the lesson wrote to the player.
        var realDecks = client.Inspect(Decks);
        var cache = Snapshot(client, DeckScreen);
        var (tankId, officerId) = (
            cache.UserVardoks.ListData[0].UserVardokId,
            cache.UserCharacters.ListData[0].UserCharacterId
        );

        // Only one slot is sent, yet the answer is a whole deck of SlotsPerDeck slots, with the
        // officer's place still 0.
        var withTank = client.Ok(TutorialSet(new UserAttackDeckSlotStruct { SlotIndex = 0, UserVardokId = tankId }));
        Assert.Equal(Player.SlotsPerDeck, withTank.Slots.Count);
        Assert.Equal((tankId, 0L), (withTank.Slots[0].UserVardokId, withTank.Slots[0].UserCharacterId));

        // The tank is sent again with the officer, so this request describes the complete slot and
        // does not lean on the one before.
        var full = client.Ok(
            TutorialSet(
                new UserAttackDeckSlotStruct
                {
                    SlotIndex = 0,
                    UserVardokId = tankId,
                    UserCharacterId = officerId,
                }
            )
        );
        Assert.Equal((tankId, officerId), (full.Slots[0].UserVardokId, full.Slots[0].UserCharacterId));
        Assert.Equal(realDecks, client.Inspect(Decks));

        // Nothing is kept: the lesson, played again, finds the slot empty.
        Assert.Equal(0, Snapshot(client, DeckScreen).AttackDecks.ListData[0].Slots[0].UserVardokId);

        // The snapshot just above found the slot empty, so the battle's deck is not a stored copy
        // of what was sent: it is the prepared one, with the same tank and officer.
        var battleDeck = client.Ok(UserAttackDeckStruct.TutorialGetFactory());
        Assert.Equal((tankId, officerId), (battleDeck.Slots[0].UserVardokId, battleDeck.Slots[0].UserCharacterId));
    }

    /// <summary>
    /// The rows are a tank and an officer that the base does not have, then the slot numbers on
    /// either side of the valid range. Slots count from 0, so SlotsPerDeck is one past the last. An
    /// id of 0 leaves that place empty, so each row has one thing wrong.
    /// </summary>
    [Theory]
    [InlineData(0, 999_999L, 0L)]
    [InlineData(0, 0L, 999_999L)]
    [InlineData(-1, 0L, 0L)]
    [InlineData(Player.SlotsPerDeck, 0L, 0L)]
    public void AUnitOrSlotThatThePreparedBaseLacksIsRefused(int slotIndex, long tankId, long officerId)
    {
        var client = server.Login(NewPlayer);
        var answer = client.Send(
            TutorialSet(
                new UserAttackDeckSlotStruct
                {
                    SlotIndex = slotIndex,
                    UserVardokId = tankId,
                    UserCharacterId = officerId,
                }
            )
        );
        Assert.NotEqual(StatusCode.Ok, answer.StatusCode);
    }

    /// <summary>
    /// The base holds more than one unit of this tank, so the refusal does not come from a lack of
    /// units.
    /// </summary>
    [Fact]
    public void TheSameTankCannotStandInTwoSlots()
    {
        var client = server.Login(NewPlayer);
        var tankId = Snapshot(client, DeckScreen).UserVardoks.ListData[0].UserVardokId;
        var answer = client.Send(
            TutorialSet(
                new UserAttackDeckSlotStruct { SlotIndex = 0, UserVardokId = tankId },
                new UserAttackDeckSlotStruct { SlotIndex = 1, UserVardokId = tankId }
            )
        );
        Assert.NotEqual(StatusCode.Ok, answer.StatusCode);
    }

    /// <summary>
    /// This account has a deck of its own and gets it, although the server still has FirstRun on.
    /// </summary>
    [Fact]
    public void OutsideTheFirstRunTheBattleGetsThePlayersOwnDeck()
    {
        var client = server.Login(Account.Newcomer);
        var own = client.Inspect(player => player.Leader.TankId);
        // Without this check an empty leader's slot would match an empty answer, 0 against 0, and
        // the test would prove nothing.
        Assert.NotEqual(0, own);
        Assert.Equal(own, client.Ok(UserAttackDeckStruct.TutorialGetFactory()).Slots[0].UserVardokId);
    }

    private static UserAttackDeckStruct TutorialSet(params UserAttackDeckSlotStruct[] slots) =>
        UserAttackDeckStruct.TutorialSetFactory(0, [.. slots]);

    /// <summary>
    /// Writes each slot as tank/officer in deck order, for example "5/7 0/0" for one filled and one
    /// empty slot. Being a string, it does not change when the player does.
    /// </summary>
    private static string Decks(Player player) =>
        string.Join(" ", player.AttackDecks.SelectMany(deck => deck).Select(slot => $"{slot.TankId}/{slot.OfficerId}"));

    /// <summary>
    /// The step goes with the request, so a test can look at any step without first saving it on
    /// the player.
    /// </summary>
    private static UserDataCacheStruct Snapshot(TestClient client, int step) =>
        client.Ok(TutorialUserDataCacheStruct.GetFactory(TutorialType.Start, step)).UserDataCache;
}
