/*
 * Drives the deck screen from the outside and checks three things against each other: the tanks
 * shown, the figures for cost and power, and the decks stored on the local server. Most tests
 * first cut the starting attack deck down to a known number of slots, then pick a tank or officer,
 * which only previews the change, and confirm with a second tap. A question appears when the unit
 * would leave another duty. The steps come from DeckScreen, and tanks are named by the ids of
 * their kinds, with 0 for an empty or locked slot.
 */
using Vardok.Client.View;
using Vardok.Client.View.Home;
using Vardok.Client.View.Member;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;
using static Vardok.Client.Tests.Units.DeckScreen;

namespace Vardok.Client.Tests.Units;

public sealed class DeckEditJourneyTests
{
    /// <summary>
    /// The deck starts as 203, 303, 403, 503, so picking 201 for slot 1 replaces 303.
    /// </summary>
    [Fact]
    public void ATankIsComparedThenAssignedAndStaysAfterARestart()
    {
        using var game = Journey.LogIn(arrange: player => player.KeepSlots(4));
        var deck = game.OpenDecks();
        game.Picture("DeckEditView");
        var (cost, power) = (Figure(deck.CostObject).Text, Figure(deck.TotalPowerArea).Text);
        var sent = game.Record<UserAttackDeckStruct>();

        game.PickTank(1, 201);
        game.Picture("DeckEditView.Tanks");
        var preview = (Cost: Figure(deck.CostObject).Text, Power: Figure(deck.TotalPowerArea).Text);
        // Picking must already move both figures while nothing is sent; the request belongs to the
        // tap on Button136.
        Assert.True(preview.Cost != cost && preview.Power != power);
        Assert.Empty(sent);
        game.Tap(TextId.Button136);

        Assert.Equal([203, 201, 403, 503, 0, 0], game.ShownTanks);
        Assert.Equal(preview, (Figure(deck.CostObject).Text, Figure(deck.TotalPowerArea).Text));
        // The request carries the changed slot alone, not the whole deck.
        Assert.Equal(1, Assert.Single(Assert.Single(sent).Slots).SlotIndex);

        // Leaves the screen on the second deck, so that the restart can show that the deck last
        // looked at is remembered as well as the assignment.
        game.Tap("NextDeck");
        game.Escape();
        game.WaitUntilClosed<DeckEditView>();
        game.Relaunch();
        game.OpenDecks();
        Assert.True(game.Sees("Attack deck 2"));
        game.Tap("PreviousDeck");
        Assert.Equal([203, 201, 403, 503, 0, 0], game.ShownTanks);
        Assert.False(game.CanTap("PreviousDeck"));
    }

    /// <summary>
    /// The preview must run the same sum as the final figure, including what the whole deck gains
    /// or loses. Adding up single tanks would foresee a wrong total when the swap changes a bonus
    /// of the deck.
    /// </summary>
    [Fact]
    public void ThePowerForeseenForATankThatCostsTheDeckItsCampSkillIsThePowerAfter()
    {
        using var game = Journey.LogIn(Account.Newcomer, player => player.AddTank(102, 1));
        var deck = game.OpenDecks();
        var before = Figure(deck.TotalPowerArea).Text;

        game.PickTank(2, 102);
        var foreseen = Figure(deck.TotalPowerArea).Text;
        game.Tap(TextId.Button136);
        game.WaitUntilIdle();

        Assert.Equal([201, 301, 102, 0, 0, 0], game.ShownTanks);
        // Without this check, a preview that never changed and an assignment that had no effect
        // would pass together.
        Assert.NotEqual(before, foreseen);
        Assert.Equal(foreseen, Figure(deck.TotalPowerArea).Text);
    }

    /// <summary>
    /// Four slots are filled, so slot 4 is the first empty one and the comparison has nothing on
    /// its current side.
    /// </summary>
    [Fact]
    public void AnEmptySlotIsComparedAsEmptyRatherThanAsRowsOfZeros()
    {
        using var game = Journey.LogIn(arrange: player => player.KeepSlots(4));
        game.OpenDecks();
        game.PickTank(4, 201);
        game.WaitFor("DeckEditLabel020");
        // The panel with Id 0 stands for the empty side; its power value and its level must both
        // be hidden.
        var empty = game.Find<ChangePanel>(panel => panel.Id == 0);
        Assert.False(empty.Pow.Value.SceneObject.ActiveInHierarchy || empty.LevelText.SceneObject.ActiveInHierarchy);
        game.Picture("DeckEditView.EmptySlot");
    }

    [Fact]
    public void ASlotTellsTheTanksHeldFromTheMostThatABattleTakes()
    {
        using var game = Journey.LogIn(Account.Veteran);
        var deck = game.OpenDecks();
        var tank = deck.DeckSlotList[0].VardokSlot.UserVardok!;
        // A precondition on the account: the label tells the two numbers apart only if the player
        // holds more tanks than a battle takes.
        Assert.True(tank.Unit > tank.MaxUnit);
        game.WaitFor($"{tank.Unit} · max {tank.MaxUnit}");
        game.Picture("DeckEditView.full");
    }

    [Fact]
    public void ATankOverTheCostLimitCannotBeAssignedAndCancellingRestores()
    {
        using var game = Journey.LogIn(Account.Newcomer, player => player.AddTank(305, 1));
        var deck = game.OpenDecks();
        var (cost, power) = (Figure(deck.CostObject).Text, Figure(deck.TotalPowerArea).Text);
        Assert.True(deck.DefenseDeckButton.IsLock);
        game.Picture("DeckEditView.Newcomer");

        game.PickTank(2, 305);
        // Over the limit, Button138 stands where the other tests find Button136, and it cannot be
        // tapped.
        game.WaitFor(TextId.Button138);
        Assert.False(game.CanTap(TextId.Button138));
        Assert.Same(Theme.ShortageStyle, Figure(deck.CostObject).TextStyle);
        game.Escape();

        // Escape drops the preview without a request, so tanks, figures and text style must all
        // return to what they were before the pick.
        Assert.Equal([201, 301, 101, 0, 0, 0], game.ShownTanks);
        Assert.Equal((cost, power), (Figure(deck.CostObject).Text, Figure(deck.TotalPowerArea).Text));
        Assert.Same(Theme.NormalStyle, Figure(deck.CostObject).TextStyle);
        Assert.False(game.TankCell(305).Available);
    }

    /// <summary>
    /// Starts from 203, 303, 403 and follows the moves by hand. Slot 0 holds the leader and may be
    /// swapped with another tank, but never left empty.
    /// </summary>
    [Fact]
    public void SlotsSwapAndEmptyButTheLeaderAlwaysStays()
    {
        using var game = Journey.LogIn(arrange: player => player.KeepSlots(3));
        var rows = game.OpenDecks().DeckSlotList;
        game.Tap(rows[0].VardokSlot);
        // With the leader picked up, only filled slots can take it, as a move to an empty slot
        // would leave the deck without one.
        Assert.Equal([true, true, true, false, false, false], rows.Select(row => row.VardokSlot.Selectable));
        game.Tap(rows[2].VardokSlot);
        Assert.Equal([403, 303, 203, 0, 0, 0], game.ShownTanks);

        game.Tap(rows[4].VardokSlot);
        // Starting from the empty slot 4, the tanks in slots 1 and 2 may move there. The leader
        // may not, and the other empty slots have nothing to give.
        Assert.Equal([false, true, true, false, true, false], rows.Select(row => row.VardokSlot.Selectable));
        // Tank 303 moves from slot 1 to slot 4, giving 403, 0, 203, 0, 303, 0; removing slot 2
        // then leaves 403 and 303.
        game.Tap(rows[1].VardokSlot);
        game.Tap("Remove", inside: rows[2].VardokSlot);
        // The officer is removed separately, because taking the tank out leaves the officer in the
        // slot.
        game.Tap("Remove", inside: rows[2].CharacterSlot);
        Assert.Equal([403, 0, 0, 0, 303, 0], game.ShownTanks);
        Assert.Equal(game.ShownTanks, game.StoredAttackers());
        Assert.Equal(0, game.Inspect(player => player.AttackDecks[0][2].OfficerId));
        Assert.DoesNotContain(
            rows[0].GetComponentsInChildren<CustomButton>(),
            button => button.SceneObject.Name == "Remove"
        );

        // Changing the deck must drop a selection in progress; otherwise the limits set for the
        // leader would still apply to the rows of the next deck.
        game.Tap(rows[0].VardokSlot);
        game.Tap("NextDeck");
        Assert.All(rows, row => Assert.True(row.VardokSlot.Selectable));
    }

    /// <summary>
    /// Tank 202 starts in the first defence deck. The test moves it to attack, then moves 303 the
    /// other way, and checks both stored decks after each answer.
    /// </summary>
    [Fact]
    public void ATankChangesSidesOnlyAfterAQuestion()
    {
        using var game = Journey.LogIn(arrange: player => player.KeepSlots(2));
        game.OpenDecks();
        game.PickTank(2, 202);
        game.Tap(TextId.Button136);
        game.WaitFor("Defence deck 1");
        game.Reply(DialogText.No);
        Assert.Contains(202, game.StoredTanks(player => player.DefenseDecks[0]));
        // Answering No keeps the preview open, so the same button can ask again without a new
        // pick.
        game.Tap(TextId.Button136);
        game.Reply(DialogText.Yes);
        Assert.Equal([203, 303, 202, 0, 0, 0], game.StoredAttackers());

        game.Escape();
        game.WaitUntilClosed<DeckEditView>();
        game.OpenMenu(BuildingTypeId.DefenseBase);
        var menu = game.Find<MenuItemDefenseBase>();
        // The menu shows the defence deck without 202. Icons that hold no tank are filtered out,
        // so this list is shorter than the deck's six slots.
        Assert.Equal(
            [302, 402, 401],
            menu.GetComponentsInChildren<VardokIcon>()
                .Where(icon => icon.IsLoaded)
                .Select(icon => icon.VardokData!.VardokId)
        );

        game.Tap(menu.EditButton);
        // The gap left by 202 stays at slot 0; the other tanks do not move up.
        Assert.Equal([0, 302, 402, 401, 0, 0], game.ShownTanks);
        game.Picture("DeckEditView.Defence");
        game.PickTank(0, 303);
        // 203 leads the attack deck and cannot be taken for defence, since its old deck would lose
        // its leader. 303 can go, and leaves slot 1 empty behind it.
        Assert.False(game.TankCell(203).Available);
        game.Tap(TextId.Button136);
        game.Reply(DialogText.Yes);
        Assert.Equal(303, game.StoredTanks(player => player.DefenseDecks[0])[0]);
        Assert.Equal([203, 0, 202, 0, 0, 0], game.StoredAttackers());
    }

    /// <summary>
    /// Attack decks may share a tank, so unlike a change between attack and defence this must not
    /// ask, and must not empty the tank's slot in the first deck.
    /// </summary>
    [Fact]
    public void ATankJoinsASecondAttackDeckWithoutAQuestionAndStaysInTheFirst()
    {
        using var game = Journey.LogIn(arrange: player => player.KeepSlots(2));
        game.OpenDecks();
        game.Tap("NextDeck");
        game.WaitFor("Attack deck 2");
        Assert.Equal([203, 0, 0, 0, 0, 0], game.ShownTanks);
        game.PickTank(1, 303);
        game.Tap(TextId.Button136);
        game.WaitUntilIdle();

        // Checked once the game is idle, so that a question that opens late would still be caught.
        Assert.Null(ViewService.Instance.GetView<ConfirmView>());
        Assert.Equal([203, 303, 0, 0, 0, 0], game.ShownTanks);
        Assert.Equal([203, 303, 0, 0, 0, 0], game.StoredAttackers(1));
        Assert.Equal([203, 303, 0, 0, 0, 0], game.StoredAttackers(0));
    }

    /// <summary>
    /// The two officers differ only in their jobs: the one at the headquarters may be pulled out
    /// after a question, while the one in the laboratory is bound as long as research runs.
    /// </summary>
    [Fact]
    public void AnOfficerLeavesAJobForTheDeckButNotARunningResearch()
    {
        using var game = Journey.LogIn(arrange: player =>
        {
            player.Seats.Clear();
            player.Seat(1017, BuildingTypeId.Headquarters);
            player.Seat(1019, BuildingTypeId.Laboratory);
        });
        game.WaitFor<HomeView>();
        // Makes the laboratory report research that ends 600 after the request's own time, so it
        // is still running whenever the screen asks.
        using var research = game.Server.Override<LaboratoryStruct>(
            StructRequestCode.Get,
            (request, asked) => new() { UserBuildingId = asked.UserBuildingId, CompleteAt = request.Now + 600 }
        );
        game.OpenDecks();
        game.PickOfficer(1, 1017);
        Assert.False(game.OfficerCell(1019).Available);
        game.Picture("DeckEditView.Officers");
        game.Tap(TextId.Button136);
        game.Reply(DialogText.Yes);

        Assert.Equal(1017, game.Deck.DeckSlotList[1].CharacterSlot.UserCharacter!.CharacterId);
        Assert.Equal(1017, game.Inspect(player => player.Officer(player.AttackDecks[0][1].OfficerId).CharacterId));
        // Single also proves that the headquarters seat was given up, not merely copied into the
        // deck.
        Assert.Equal(1019, game.Inspect(player => player.Officer(player.Seats.Single().OfficerId).CharacterId));
    }

    /// <summary>
    /// Opens the view directly with an index past the end, and follows when each mark for a newly
    /// unlocked deck is used up.
    /// </summary>
    [Fact]
    public void ADefenceDeckOpensOnItsOwnCodeAndBeyondTheLastShowsTheLast()
    {
        using var game = Journey.LogIn();
        game.WaitFor<HomeView>();
        var unlock = UserService.Instance.UserData.Unlock;
        unlock.Set(UserUnlock.UnlockType.DefenseDeckSlotOne);
        unlock.Set(UserUnlock.UnlockType.DefenseDeckSlotTwo);
        ViewService.Instance.AddView(
            new DeckEditView.Context { DeckType = DeckEditView.DeckType.Defense, DeckIndex = 7 }
        );

        var deck = game.Deck;
        game.WaitFor("Defence deck 2");
        // Index 7 is brought back to the last deck, so there is no next one.
        Assert.False(game.CanTap("NextDeck"));
        // The unlock effect belongs on the last open row: with 4 open rows it would be on slot
        // index 3.
        var open = deck.DeckSlotList.Count(row => row.SceneObject.ActiveSelf && !row.IsLock);
        Assert.Equal(
            [open - 1],
            deck.DeckSlotList.Where(row => row.GetComponentInChildren<UnlockEffect>() != null)
                .Select(row => row.SlotIndex)
        );
        // Showing the second deck uses up its own mark and leaves the first deck's alone.
        Assert.Equal([UserUnlock.UnlockType.DefenseDeckSlotOne], unlock.UnlockTypes);

        game.Tap("PreviousDeck");
        // Paging to the first deck does not use up its mark; only leaving for the attack side and
        // coming back does.
        Assert.Equal([UserUnlock.UnlockType.DefenseDeckSlotOne], unlock.UnlockTypes);
        game.Tap(deck.AttackDeckButton);
        game.Tap(deck.DefenseDeckButton);
        game.WaitFor("Defence deck 1");
        Assert.Empty(unlock.UnlockTypes);
    }

    /// <summary>
    /// Keeps just the leader 203 and lets the recommendation fill the other five slots. The result
    /// is saved after the answer without a further tap, so the stored deck must match at once.
    /// </summary>
    [Fact]
    public void TheRecommendationFillsBothKindsOfDeckAndKeepsTheLeader()
    {
        using var game = Journey.LogIn(arrange: player => player.KeepSlots(1));
        var deck = game.OpenDecks();
        game.Tap("DeckEditLabel008");
        game.Reply(DialogText.Yes);
        Assert.Equal([203, 303, 503, 403, 602, 103], game.ShownTanks);
        Assert.Equal(game.ShownTanks, game.StoredAttackers());

        game.Tap(deck.DefenseDeckButton);
        game.Tap("DeckEditLabel008");
        game.Reply(DialogText.Yes);
        // Only the first two slots are fixed by kind; the whole deck is then compared with the
        // stored one.
        Assert.Equal([402, 502], game.ShownTanks[..2]);
        Assert.Equal(game.ShownTanks, game.StoredTanks(player => player.DefenseDecks[0]));
    }

    /// <summary>
    /// Builds a deck of three tanks from one group of countries, then removes one to show that the
    /// skill goes with it.
    /// </summary>
    [Fact]
    public void ADeckOfOneCampEarnsASkillAndANewSlotOpensOnce()
    {
        using var game = Journey.LogIn(arrange: player =>
        {
            player.KeepSlots(1);
            var camp = player.Tanks.Where(tank =>
                player.MasterOf(tank).CountryId is CountryId.Us or CountryId.Gb or CountryId.Su
            );
            // Zip pairs slots 0 to 2 with the three tanks and overwrites the leader too, so no
            // tank from outside the group remains.
            foreach (var (slot, tank) in player.AttackDecks[0].Zip(camp.Take(3)))
                slot.TankId = tank.Id;
        });
        UserService.Instance.UserData.Unlock.Set(UserUnlock.UnlockType.AttackDeckSlot);
        var deck = game.OpenDecks();
        Assert.Equal(
            [5],
            deck.DeckSlotList.Where(row => row.GetComponentInChildren<UnlockEffect>() != null)
                .Select(row => row.SlotIndex)
        );
        // Showing the effect uses up the mark, so it will not play again on the next visit.
        Assert.Empty(UserService.Instance.UserData.Unlock.UnlockTypes);

        game.Tap("PassiveSkill");
        game.WaitFor<SkillDetailView>();
        game.Picture("SkillDetailView");
        game.Escape();
        game.Tap("Remove", inside: deck.DeckSlotList[2].VardokSlot);
        game.WaitUntilIdle();
        Assert.False(game.CanTap("PassiveSkill"));
    }

    /// <summary>
    /// Runs the same check on the tank list and the officer list. Both must be wider than their
    /// viewport, or the position could not move.
    /// </summary>
    [Fact]
    public void TheWheelOverTheListScrollsTheTanksAndTheOfficersAsTheArrowDoes()
    {
        using var game = Journey.LogIn(Account.Veteran);
        var deck = game.OpenDecks();
        foreach (
            var slot in new[]
            {
                deck.DeckSlotList[1].VardokSlot.Transform,
                deck.DeckSlotList[1].CharacterSlot.Transform,
            }
        )
        {
            game.Tap(slot);
            // Fetched again after each tap, because the tapped slot decides which list fills the
            // bottom frame.
            var list = deck.BottomFrame.GetList<BottomList>()!.ScrollView;
            game.WaitUntilIdle();
            list.HorizontalNormalizedPosition = 0;
            game.Step(2);
            game.Wheel(Sight.ScreenPointOf(list.Viewport), -1);
            game.Pass(0.5f);
            game.Picture("DeckEditView.Wheel");
            // A negative turn moves away from the left end and a positive one returns to it; 0.01
            // leaves room for rounding at the end of the movement.
            Assert.True(list.HorizontalNormalizedPosition > 0.01f, $"{list.HorizontalNormalizedPosition}");
            game.Wheel(Sight.ScreenPointOf(list.Viewport), 1);
            game.Pass(0.5f);
            Assert.True(list.HorizontalNormalizedPosition < 0.01f, $"{list.HorizontalNormalizedPosition}");
        }
    }
}
