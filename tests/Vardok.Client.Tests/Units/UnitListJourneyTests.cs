/*
 * Covers the lists below the deck and the cards opened from them: filters and sorting, scrolling,
 * the mark on new tanks, and what the tank and officer cards tell. Some tests log in and reach a
 * card through the deck screen, while others start backstage and add the view with a prepared
 * context, to show a case that would be slow to reach by play. The last one builds officer seats
 * by hand inside an open deck screen. ShownCells reads the tank list as displayed, in its order.
 */
using Vardok.Client.View;
using Vardok.Client.View.Member;
using Vardok.Client.View.Search;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Units;

public sealed class UnitListJourneyTests
{
    [Fact]
    public void AFilterAndASortAreKeptAfterARestartAndCancellingDropsChanges()
    {
        using var game = Journey.LogIn();
        game.OpenDecks();
        var all = ShownCells(game);
        // Worked out from the unfiltered list, so it does not depend on which tanks the account
        // has. Equal costs are ordered by kind id.
        var expected = all.Where(tank => tank.CountryId == CountryId.De)
            .OrderBy(tank => (tank.DeckCost, tank.VardokId))
            .Select(tank => tank.VardokId)
            .ToList();
        // The list opens at its left end and is too long for the view, so only the right arrow
        // works; ScrollLeft becomes available once the list has moved.
        Assert.Equal((false, true), (game.CanTap("ScrollLeft"), game.CanTap("ScrollRight")));
        game.Tap("ScrollRight");
        game.Reach("ScrollLeft");

        game.Tap("Search");
        var search = game.WaitFor<VardokSearchView>();
        game.Tap("UnitSearchLabel004");
        game.Tap(nameof(VardokSortType.Cost), inside: search);
        game.Picture("VardokSearchView.Sort");
        game.Tap("UnitSearchLabel003");
        game.Tap(nameof(CountryId.De), inside: search);
        // The count changes while the search is still open, before Ok applies the filter to the
        // list.
        game.WaitFor($"{expected.Count} of {all.Count} shown");
        game.Picture("VardokSearchView");
        game.Tap(DialogText.Ok);
        game.WaitUntilClosed<VardokSearchView>();
        Assert.Equal(expected, ShownCells(game).Select(tank => tank.VardokId));
        game.Pass(1);
        // The filtered tanks fit in the view, so neither arrow has anywhere to go.
        Assert.False(game.CanTap("ScrollLeft") || game.CanTap("ScrollRight"));

        game.Relaunch();
        game.OpenDecks();
        game.Tap("Search");
        // Clears the filter in the dialog only. Cancelling must bring back the filtered and sorted
        // list, which also proves that both choices outlived the restart.
        game.Tap("UnitSearchLabel009");
        game.WaitFor($"{all.Count} of {all.Count} shown");
        game.Tap(DialogText.Cancel);
        game.WaitUntilClosed<VardokSearchView>();
        Assert.Equal(expected, ShownCells(game).Select(tank => tank.VardokId));
    }

    [Fact]
    public void OfficersAreFilteredBySkillAndShowTheirCards()
    {
        using var game = Journey.LogIn();
        var deck = game.OpenDecks();
        game.Tap(deck.DeckSlotList[1].CharacterSlot);
        game.Tap("Search");
        var search = game.WaitFor<CharacterSearchView>();
        game.Tap("UnitSearchLabel010");
        game.Tap("Skill1", inside: search);
        game.Picture("CharacterSearchView");
        game.Tap(DialogText.Ok);
        game.WaitUntilClosed<CharacterSearchView>();
        var shown = deck.BottomFrame.GetComponentsInChildren<CharacterListObject>();
        // Needed before the check of every cell, which would pass on an empty list.
        Assert.NotEmpty(shown);
        Assert.All(shown, cell => Assert.Equal("activeskill_1", cell.UserCharacter.Skill.Icon));

        game.Tap("Info", inside: deck.DeckSlotList[0].CharacterSlot);
        game.WaitFor<CharacterDetailView>();
        game.WaitFor("Attack deck 4");
        game.Picture("CharacterDetailView");
    }

    /// <summary>
    /// Relies on the veteran's leading officer being at the top level. With no next level, the
    /// experience to go is 0 and the bar stays empty rather than full.
    /// </summary>
    [Fact]
    public void AnOfficerAtTheTopLevelHasNoExperienceToGoAndAnEmptyBar()
    {
        using var game = Journey.LogIn(Account.Veteran);
        var deck = game.OpenDecks();
        var officer = deck.DeckSlotList[0].CharacterSlot;
        game.Tap("Info", inside: officer);
        var card = game.WaitFor<CharacterDetailView>();
        game.WaitFor("EXP still needed: 0");
        var bar = card.GetComponentsInChildren<Gauge>().Single();
        Assert.Equal(0, bar.GaugeValues[0].Slider.NormalizedValue);
        game.Picture("CharacterDetailView.AtTheTop");
    }

    /// <summary>
    /// The mark is set on the server's player before login, so the client receives it with its own
    /// data.
    /// </summary>
    [Fact]
    public void ATankShowsItsCardAndLosesItsNewMarkWhenPicked()
    {
        using var game = Journey.LogIn(arrange: player => player.TankOfKind(501).IsNew = true);
        var deck = game.OpenDecks();
        game.Tap(game.TankCell(402).InfoButton);
        var card = game.WaitFor<VardokDetailView>();
        game.WaitFor("Defence deck");
        // The model appears later than the texts, and the picture should include it.
        game.WaitUntil(() => card.GetComponentInChildren<MeshRenderer>() != null);
        game.Picture("VardokDetailView");
        game.Escape();

        game.Tap("UnitLabel022");
        game.Tap(TextId.Common088, inside: game.WaitFor<VardokTypeView>());
        game.WaitFor("VardokTypeGuide005");
        game.Picture("VardokTypeView");
        game.Escape();

        Assert.True(game.Sees("UnitLabel004"));
        // Recording starts here, so the visit to the other tank's card is not counted.
        var resets = game.Record<UserVardokStruct>();
        game.PickTank(1, 501);
        // The second tap on the same tank must not report it again; the mark is already gone, so
        // one request is expected in all.
        game.Tap(game.TankCell(501).SelectButton);
        game.Pass(0.5f);
        Assert.False(game.Sees("UnitLabel004") || game.Inspect(player => player.TankOfKind(501).IsNew));
        Assert.Single(resets);
    }

    /// <summary>
    /// The context always carries a tank to announce, but in the false case it is a blank one. The
    /// announcement must depend on its content, not on its mere presence.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATankCardAnnouncesOnlyATankThatWasOpened(bool isOpened)
    {
        using var game = Journey.Backstage();
        var tank = UserService.Instance.Cache.Get<UserVardokList>().ListData[0];
        ViewService.Instance.AddView(
            new VardokDetailView.Context { UserVardok = tank, newResearchVardok = isOpened ? tank : new VardokStruct() }
        );
        game.WaitFor<VardokDetailView>();
        game.WaitUntilIdle();
        Assert.Equal(isOpened, game.Sees(TextId.Research013));
        if (isOpened)
            game.Picture("VardokDetailView-NewResearch");
    }

    /// <summary>
    /// The same result is shown for three outcomes: a level gained, a copy counted towards the next
    /// level, and at level 6 a payment instead. The 250 is present in all three, so the card must
    /// choose its text by level and flag.
    /// </summary>
    [Theory]
    [InlineData(3, true, "UnitLabel012")]
    [InlineData(3, false, "UnitLabel015")]
    [InlineData(6, false, "250 military notes")]
    public void ACardPresentsWhatBecameOfADuplicate(int synthesisLevel, bool isLevelUp, string expected)
    {
        using var game = Journey.Backstage(arrange: player =>
            player.OfficerOfKind(1020).SynthesisLevel = synthesisLevel
        );
        var result = new ScoutExecStruct
        {
            EffectType = (ScoutEffectType)1,
            ResultUserCharacterId = game.Inspect(player => player.OfficerOfKind(1020).Id),
            IsSynthesisLevelUp = isLevelUp,
            SynthesisCount = 1,
            MilitaryCurrency = 250,
        };
        ViewService.Instance.AddView(new CharacterDetailView.Context { ScoutResult = result });
        game.WaitFor(expected);
        if (isLevelUp)
            game.Picture("CharacterDetailView.Promotion");
    }

    /// <summary>
    /// The three seats hold an officer, nothing, and an officer behind a lock.
    /// </summary>
    [Fact]
    public void ASeatShowsItsOfficerUnlessItIsLocked()
    {
        using var game = Journey.Open(new DeckEditView.Context());
        // Any loaded officer cell will do as a source, even one that is hidden at the moment.
        var cell = game.Deck.GetComponentsInChildren<CharacterListObject>(includeInactive: true).Last();
        var seats = Enumerable.Range(0, 3).Select(_ => CharacterAssignSlot.Build()).ToArray();
        Kit.Panel(Kit.Row(seats)).Transform.SetParent(game.Deck.Transform, false);
        seats[0].Set(cell);
        seats[1].Set(null);
        seats[2].Set(cell);
        (seats[2].IsLock, seats[2].IsSelect, seats[2].UnlockConditionText) = (true, true, "Opens at level 5");
        Array.ForEach(seats, seat => seat.PlaySlotAnimation(0));
        game.Picture("CharacterAssignSlot");

        // The lock hides the officer that was set on the third seat.
        Assert.Equal([true, false, false], seats.Select(seat => seat.GetComponentInChildren<CharacterImage>() != null));
        // The seat was locked before it was selected, and the lock must win: it is neither
        // selected nor selectable.
        Assert.False(seats[2].IsSelect || seats[2].Selectable);
        // The seat only reports the tap on Remove; this handler is what empties it.
        seats[0].OnRemove += seat => seat.Set(null);
        game.Tap("Remove", inside: seats[0]);
        Assert.Null(seats[0].GetComponentInChildren<CharacterImage>());
    }

    /// <summary>
    /// Reads the cells under the bottom frame, so it needs the tank list, not the officer list, to
    /// be open there.
    /// </summary>
    private static List<UserVardokStruct> ShownCells(Journey game) =>
        [.. game.Deck.BottomFrame.GetComponentsInChildren<VardokListObject>().Select(cell => cell.UserVardok)];
}
