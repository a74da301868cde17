/*
 * Plays the dormitory view through from login against a local server, covering gifts, sales,
 * experience books and discharges. Each test taps through the interface with the shared Journey
 * steps, then compares what is on screen, what the client's objects hold and what the server keeps
 * for the player. A use of an item runs in a fixed order: ShowList opens a tab, Choose opens the
 * slider page for one item, and Use decides and agrees. Arrange changes the player on the server
 * behind the client's back, and Refuse makes a request fail with a given status. Server values are
 * mostly read after WaitUntilIdle, so that the request has been answered and the animations have
 * run out.
 */
using Vardok.Client.View;
using Vardok.Client.View.Search;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;
using SharedConfig = Vardok.Structs.Config.Config;

namespace Vardok.Client.Tests.UnitCare;

public sealed class DormitoryJourneyTests
{
    /// <summary>
    /// The gauge laps at each multiple of ten, so the officer and the gift are picked to cross
    /// exactly one of them. The sale in the second half reuses the same panel with another deciding
    /// button.
    /// </summary>
    [Fact]
    public void AGiftAcrossABandLapsTheGaugeAndSoldGiftsPayTheirPrice()
    {
        using var game = Journey.LogIn();
        var view = game.OpenDormitory();
        Assert.Equal(DormitoryView.BottomListType.Character, view.ShownList);
        Assert.True(view.CharacterListToggle.IsOn);
        game.Picture("DormitoryView");

        var tired = game.Select(view, officer => officer.ConditionHealth is >= 10 and < 20);
        // The choice is first noted in the client's user data. Only after the idle wait is it
        // looked for in the options that the server stores.
        Assert.Equal(tired.UserCharacterId, UserService.Instance.UserData.DormitoryUserCharacterId);
        game.WaitUntilIdle();
        Assert.Contains($"{tired.UserCharacterId}", game.Inspect(player => player.OptionsJson));
        Assert.True(game.Sees(TextId.Dormitory007));
        var wear = game.Inspect(player => player.Gift.Wear);
        // Both numbers are taken before the gift, because the sums further down need the condition
        // as it was.
        var (before, rise) = (tired.ConditionHealth, tired.RecoverGift.Wear);
        // Guards the lap count below: 14 with a gift worth 9 ends at 23 and passes only 20, while
        // a sum of 30 or more would lap twice and one under 20 not at all.
        Assert.InRange(before + rise, 20, 29);

        game.ShowList(view, TextId.Dormitory010);
        // The number held stands clear of each gift's picture.
        foreach (var cell in view.DormitoryItemList.SelectItems)
        {
            var held = cell.GetComponentsInChildren<RectTransform>().Single(part => part.SceneObject.Name == "Held");
            var picture = cell.GetComponentInChildren<ResourceIcon>()!.RectTransform;
            // The held number's rectangle is shrunk by one first, so edges that merely touch do
            // not count as an overlap.
            Assert.False(
                held.WorldRect.Inflate(-1).Overlaps(picture.WorldRect),
                $"{cell} has its number at {held.WorldRect} over its picture at {picture.WorldRect}"
            );
        }
        game.Picture("DormitoryView.gifts");
        game.Choose(view, "GiftWear");
        // The slider page opens at a quantity of one, so there is nothing to take away yet.
        Assert.False(view.DormitoryItemList.QuantitySubButton.Interactable);
        var laps = 0;
        // The handler must be in place before Use, since the gauge starts to run as soon as the
        // gift is accepted.
        view.GetComponentInChildren<GiftConditionUI>()!.ConditionGauge.OnMax += () => laps++;
        game.Use(view);
        game.Step();
        // The second effect depends on the officer: one whose liked gift is Wear gets the liked
        // burst, and the others get the plain one. The glow comes first either way, and the
        // comparison is in order.
        var burst = tired.LikeGift == GiftType.Wear ? "LikedWear" : "GiftWear";
        Assert.Equal(
            ["GiftGlow", burst],
            Sight.Named("GiftEffects").First().Children.Select(effect => effect.SceneObject.Name)
        );
        game.Picture("DormitoryView.gift", settleSeconds: 0.4f);
        // The icon returns to its normal state when the gauge has finished. Counting laps before
        // that could miss one.
        game.WaitUntil(() => view.GetComponentInChildren<GiftConditionUI>()!.IconState == "NormalState");
        game.WaitUntilIdle();

        Assert.Equal(1, laps);
        Assert.True(game.Sees(TextId.Dormitory006));
        Assert.Equal(wear - 1, game.Inspect(player => player.Gift.Wear));
        Assert.Equal(
            before + rise,
            game.Inspect(player => player.Officer(tired.UserCharacterId).ConditionAt(player.Now))
        );
        Assert.Equal(DormitoryItemList.itemConfirmToListAnimName, view.DormitoryItemList.Page);

        game.ShowList(view, TextId.Dormitory011);
        // Gold and cakes are read together just before the sale, so the earlier gift cannot
        // disturb the sums.
        var (gold, cakes) = game.Inspect(player => (player.Resource.Gold, player.Gift.Cake));
        game.Choose(view, "GiftCake");
        // One tap takes the quantity from its starting one to two.
        game.Tap("More");
        Assert.Equal(2, view.DormitoryItemList.SelectedItemQuantity);
        game.Picture("DormitoryView.sale");
        game.Use(view, "Sell");
        // Use has already tapped Yes, so the question is looked for at once, before the idle wait
        // lets the panel move on.
        Assert.True(game.Sees(string.Format("Sell Cake ×2 for {0:N0} Gold?", 2 * (int)GiftSalePrice.Cake)));
        game.WaitUntilIdle();
        Assert.Equal(
            (gold + 2 * (int)GiftSalePrice.Cake, cakes - 2),
            game.Inspect(player => (player.Resource.Gold, player.Gift.Cake))
        );
    }

    /// <summary>
    /// The veteran account fills the list with many officers. Chosen and available are separate
    /// states of a cell, and moving the choice must change only the first.
    /// </summary>
    [Fact]
    public void TheShownOfficersCardIsLitAsChosenAndNotDimmed()
    {
        using var game = Journey.LogIn(Account.Veteran);
        var view = game.OpenDormitory();
        var first = game.ShownCells(view)[0];
        Assert.True(first.IsSelect);
        Assert.All(game.ShownCells(view), cell => Assert.True(cell.Available));
        game.Picture("DormitoryView.many");

        // Choosing another moves the light; the first is as available as before.
        var other = game.Select(view, officer => officer.UserCharacterId != first.UserCharacter.UserCharacterId);
        Assert.Equal(other.UserCharacterId, view.CharacterList.SelectedObject?.UserCharacter.UserCharacterId);
        Assert.False(first.IsSelect);
        Assert.All(game.ShownCells(view), cell => Assert.True(cell.Available));
    }

    [Fact]
    public void GiftsAreLimitedToWhatTheConditionAndTheStorageTakeAndARefusalShowsNoReward()
    {
        // Leaves room for just 1,000 gold, which is what limits the sales further down.
        using var game = Journey.LogIn(arrange: player => player.Resource.Gold = player.ResourceMax.Gold - 1000);
        var view = game.OpenDormitory();
        var rested = game.Select(view, officer => officer.ConditionHealth == SharedConfig.MaxCharacterConditionHealth);
        game.ShowList(view, TextId.Dormitory010);
        game.Choose(view, "GiftFlower");
        var items = view.DormitoryItemList;
        // An officer at the highest condition has no room for a gift, so the limiter shows and the
        // decision is blocked.
        Assert.True(items.SliderLimiter.ActiveSelf);
        Assert.False(items.QuantityDecideButton.Interactable);
        // An officer who needs no more is offered no quantity to give.
        Assert.False(items.SelectedQuantitySlider.SceneObject.ActiveInHierarchy);
        Assert.False(items.QuantityAddButton.Interactable || items.QuantitySubButton.Interactable);
        Assert.False(game.Sees(LanguageService.Instance.Text(TextId.Dormitory024, 1)));
        game.Picture("DormitoryView.noMoreNeeded");
        game.Back(view);
        // Back on the list, its heading asks for a gift again rather than for a quantity.
        Assert.True(game.Sees(TextId.Dormitory016));
        Assert.False(game.Sees(TextId.Dormitory017));

        game.ShowList(view, TextId.Dormitory011);
        // With 1,000 gold of room, one cake fits but not two, so a cake fetches more than 500.
        // Five flowers fit but not six, so a flower fetches at most 200.
        foreach (var (gift, most) in new[] { ("GiftCake", 1), ("GiftFlower", 5) })
        {
            game.Choose(view, gift);
            Assert.Equal(most, (int)view.DormitoryItemList.SelectedQuantitySlider.MaxValue);
            Assert.True(view.DormitoryItemList.SliderLimiter.ActiveSelf);
            // Giving and selling share one limiter, so its text has to change with the tab: here
            // it must speak of storage and not of the officer's condition.
            Assert.True(game.Sees(TextId.Dormitory032) && !game.Sees(TextId.Dormitory023));
            game.Back(view);
            Assert.True(game.Sees(TextId.Dormitory019));
        }

        // With the gold storages full, the greyed sale says that they are full, not that no more are needed, and
        // prices the none it sells at nothing.
        game.Arrange(player => player.Resource.Gold = player.ResourceMax.Gold);
        game.Choose(view, "GiftCake");
        Assert.Equal(0, (int)view.DormitoryItemList.SelectedQuantitySlider.MaxValue);
        Assert.Equal("0", view.DormitoryItemList.SaleValueText.Text);
        Assert.True(game.Sees(TextId.Dormitory032) && !game.Sees(TextId.Dormitory023));
        game.Picture("DormitoryView.goldFull");
        game.Back(view);

        // Officers can only be tapped while their own list is showing, so the test leaves the sale
        // tab first.
        game.ShowList(view, TextId.Dormitory009);
        var tired = game.Select(view, officer => officer.ConditionHealth < 40);
        var condition = tired.ConditionHealth;
        // The refusal holds until it is disposed. It is ended by hand further down so the next
        // gift goes through, and the using covers a failure before that.
        using var refusal = game.Server.Refuse<GiftSendStruct>(GiftSendStructRequestCode.Send, StatusCode.NoGift);
        game.ShowList(view, TextId.Dormitory010);
        game.Choose(view, "GiftFlower");
        game.Use(view);
        game.WaitFor(TextId.Popup038);
        game.WaitUntilIdle();
        // Effects belong to an accepted gift only, so a refused one must leave the holder empty.
        // The condition is then checked in the client's copy and on the server.
        Assert.Empty(Sight.Named("GiftEffects").First().Children);
        Assert.Equal(condition, DeckHelper.FindCharacter(tired.UserCharacterId)!.ConditionHealth);
        Assert.Equal(condition, game.Inspect(player => player.Officer(tired.UserCharacterId).ConditionAt(player.Now)));
        Assert.NotEqual(rested.UserCharacterId, tired.UserCharacterId);

        // A gift that the officer loves brings its own shower of hearts.
        refusal.Dispose();
        // The refusal's message has to leave the screen before the next item is tapped.
        game.WaitUntil(() => !game.Sees(TextId.Popup038));
        game.Choose(view, $"Gift{tired.LikeGift}");
        game.Use(view);
        game.Step();
        Assert.Contains(
            $"Liked{tired.LikeGift}",
            Sight.Named("GiftEffects").First().Children.Select(effect => effect.SceneObject.Name)
        );
        game.Picture("DormitoryView.liked", settleSeconds: 0.5f);
        game.WaitUntilIdle();
        // How much is gained depends on which gift this officer likes, so only a rise is asked
        // for.
        Assert.True(game.Inspect(player => player.Officer(tired.UserCharacterId).ConditionAt(player.Now)) > condition);
    }

    /// <summary>What changed on the server while the player chose says why the gift was not given or sold.</summary>
    [Fact]
    public void AGiftToAnOfficerWhoRestedMeanwhileOrASaleIntoStoragesThatFilledMeanwhileSaysWhy()
    {
        using var game = Journey.LogIn();
        var view = game.OpenDormitory();
        var tired = game.Select(view, officer => officer.ConditionHealth < 40);
        game.ShowList(view, TextId.Dormitory010);
        game.Choose(view, "GiftFlower");
        // The order matters: the slider page was opened while the officer was still tired, so the
        // client lets the gift be sent and the server has to turn it down.
        game.Arrange(player =>
            player.Officer(tired.UserCharacterId).SetCondition(SharedConfig.MaxCharacterConditionHealth, player.Now)
        );
        game.Use(view);
        game.WaitFor("This officer is in top condition already and needs no gift.");
        game.Picture("DormitoryView.rested-meanwhile");
        game.WaitUntil(() => !game.Sees(TextId.Dormitory030));

        game.ShowList(view, TextId.Dormitory011);
        game.Choose(view, "GiftCake");
        // Filled only after the cake is chosen, so the sale is still offered although its gold no
        // longer fits.
        game.Arrange(player => player.Resource.Gold = player.ResourceMax.Gold);
        game.Use(view, "Sell");
        game.WaitFor("Your gold storages cannot hold what these gifts fetch.");
        // The specific reason takes the place of the general failure message, which must not
        // appear as well.
        Assert.False(game.Sees(TextId.Popup038));
    }

    [Fact]
    public void BooksPreviewTheLevelToComeLevelUpAndStayAfterARestart()
    {
        using var game = Journey.LogIn();
        var view = game.OpenDormitory();
        var officer = view.ShownCharacter!;
        // The starting values are kept apart from the record, because the books change the officer
        // while the test still needs them.
        var (level, top, exp) = (officer.Level, officer.MaxLevel, officer.Exp);
        game.ShowList(view, TextId.Dormitory012);
        game.Picture("DormitoryView.books");

        game.Choose(view, $"Book{(int)ItemId.ExpLarge}");
        var parameter = view.GetComponentInChildren<CharacterParameter>()!;
        var slider = view.DormitoryItemList.SelectedQuantitySlider;
        // Starts at one because the page opens with one book chosen. With a slider maximum of 5 it
        // taps at most four times, and it stops sooner once the preview reaches a new level.
        for (var count = 1; count < slider.MaxValue && !parameter.IsPreviewingLevel; count++)
            game.Tap("More");
        Assert.True(parameter.IsPreviewingLevel);
        // Read before Use, as the expected experience below is worked out from it.
        var books = view.DormitoryItemList.SelectedItemQuantity;
        game.Picture("DormitoryView.preview");

        game.Use(view);
        // The waits follow the order of the show: the gain, then the level-up burst, then the new
        // level in the text.
        game.WaitUntil(() => Sight.Named("ExperienceGain").Any(gain => gain.SceneObject.ActiveInHierarchy));
        game.Picture("DormitoryView.experience", settleSeconds: 0.3f);
        game.WaitUntil(() => Sight.Named("LevelUp").Any(burst => burst.SceneObject.ActiveInHierarchy));
        game.Picture("DormitoryView.levelup", settleSeconds: 0.3f);
        game.WaitUntil(() => parameter.LevelText.Text != $"Lv {level}");
        game.WaitUntilIdle();
        var learnt = game.Inspect(player => player.Record(player.Officer(officer.UserCharacterId)));
        Assert.True(learnt.Level > level);
        Assert.Equal($"Lv {learnt.Level}", parameter.LevelText.Text);
        // Experience is a running total that a level-up does not reset, so the books' worth is
        // simply added to the starting value.
        Assert.Equal(
            exp + books * game.Inspect(player => player.World.ItemsById[(int)ItemId.ExpLarge].EffectValue),
            learnt.Exp
        );

        // A book past the cap warns that experience is lost, and its preview stops at the highest level.
        game.Choose(view, $"Book{(int)ItemId.ExpExtraLarge}");
        for (var count = 1; count < slider.MaxValue; count++)
            game.Tap("More");
        Assert.True(view.DormitoryItemList.SliderLimiter.ActiveSelf || slider.MaxValue == books);
        Assert.Equal($"Lv {top}", parameter.LevelText.Text);
        game.Use(view);
        // This question comes in a dialog of its own after the panel's Yes, and nothing is spent
        // until it too is answered.
        game.WaitFor(TextId.Dormitory026);
        game.Tap(DialogText.Yes, inside: game.WaitFor<ConfirmView>());
        // The preview already shows the highest level, so the text alone would prove nothing. The
        // click area going away tells that the gauge has stopped.
        game.WaitUntil(() => parameter.LevelText.Text == $"Lv {top}" && !parameter.ClickArea.SceneObject.ActiveSelf);
        game.WaitUntilIdle();

        // Relaunching discards the open view, so it is fetched again and its values come from what
        // the server saved.
        game.Relaunch();
        view = game.OpenDormitory();
        Assert.Equal(top, view.ShownCharacter!.Level);
        // Experience past the cap is dropped: the officer ends exactly at the highest level's
        // maximum.
        Assert.Equal(view.ShownCharacter.NowSynthesisLevelMaxExp, view.ShownCharacter.Exp);
        Assert.Equal($"Lv {top}", view.GetComponentInChildren<CharacterParameter>()!.LevelText.Text);
    }

    [Fact]
    public void AFreeOfficerIsDischargedAndTheNextIsShownButOneOnDutyStays()
    {
        using var game = Journey.LogIn();
        var view = game.OpenDormitoryBuilding();
        Assert.False(view.DischargeButton.Interactable);
        var count = view.CharacterList.ListObjects.Length;

        var shown = game.ShownCells(view);
        var position = Array.FindIndex(shown, cell => cell.AssignType == AssignType.None);
        // FindIndex gives -1 when nobody is free, which fails here too. The range also leaves out
        // the first cell, which is shown already, and the last, which has no neighbour to follow
        // it: of six cells, 1 to 4 will do.
        Assert.InRange(position, 1, shown.Length - 2);
        // Both records are taken now, because the discharge changes the list and the cells'
        // positions.
        var (free, after) = (shown[position].UserCharacter, shown[position + 1].UserCharacter);
        game.Tap(shown[position].SelectButton);
        game.WaitUntilIdle();
        Assert.True(view.DischargeButton.Interactable);
        var currency = game.Inspect(player => player.MilitaryCurrency);

        game.Tap("Discharge");
        game.Tap(DialogText.Yes, inside: game.WaitFor<ConfirmView>());
        game.WaitFor(string.Format("Discharged with thanks. {0:N0} military currency received.", free.ActualPrice));
        game.WaitUntilIdle();
        game.Picture("DormitoryView.discharged", settleSeconds: 1);

        // The choice moves to the right-hand neighbour, not back to the start of the list.
        Assert.Equal(after.UserCharacterId, view.ShownCharacter!.UserCharacterId);
        Assert.Equal(count - 1, view.CharacterList.ListObjects.Length);
        Assert.True(game.Sees($"{count - 1}/{game.Inspect(player => player.UserRecord().CharacterMax)}"));
        Assert.Equal(currency + free.ActualPrice, game.Inspect(player => player.MilitaryCurrency));
        Assert.DoesNotContain(game.Inspect(player => player.Officers), officer => officer.Id == free.UserCharacterId);

        game.ShowList(view, TextId.Dormitory010);
        Assert.False(view.DischargeButton.SceneObject.ActiveInHierarchy);
        game.Tap("Back");
        game.WaitUntilClosed<DormitoryView>();
    }

    [Fact]
    public void ARefusedDischargeOrBookShowsNoRewardAndKeepsWhatThePlayerHad()
    {
        using var game = Journey.LogIn();
        var view = game.OpenDormitory();
        // Whether an officer is on duty is known to the cell and not to the record, so the match
        // looks up the cell that holds this very record.
        var free = game.Select(
            view,
            officer =>
                game.ShownCells(view).Any(cell => cell.UserCharacter == officer && cell.AssignType == AssignType.None)
        );
        var (exp, level) = (free.Exp, free.Level);
        // The refusal ends with the block, so later requests are answered normally.
        using (game.Server.Refuse<UserCharacterSaleStruct>(UserCharacterSaleStructRequestCode.Sale, StatusCode.Cancel))
        {
            game.Tap("Discharge");
            game.Tap(DialogText.Yes, inside: game.WaitFor<ConfirmView>());
            game.WaitFor(TextId.Popup038);
            game.WaitUntilIdle();
        }
        Assert.False(game.Sees("Discharged with thanks."));
        Assert.Equal(free.UserCharacterId, view.ShownCharacter!.UserCharacterId);

        // The search is opened in between to show that the view still responds after a refusal and
        // that one tap opens one search view.
        game.Tap("Search");
        game.WaitFor<CharacterSearchView>();
        game.WaitUntilIdle();
        Assert.Single(Sight.Views.OfType<CharacterSearchView>());
        game.Escape();
        game.WaitUntilClosed<CharacterSearchView>();

        game.ShowList(view, TextId.Dormitory012);
        game.Choose(view, $"Book{(int)ItemId.ExpLarge}");
        var parameter = view.GetComponentInChildren<CharacterParameter>()!;
        using (game.Server.Refuse<CharacterExpItemStruct>(CharacterExpItemStructRequestCode.Use, StatusCode.Cancel))
        {
            game.Use(view);
            game.WaitFor(TextId.Popup038);
            game.WaitUntilIdle();
        }
        // The preview must be taken back as well, or the card would go on showing a level that was
        // never reached.
        Assert.False(parameter.IsPreviewingLevel);
        Assert.Equal($"Lv {level}", parameter.LevelText.Text);
        Assert.Equal((exp, level), (view.ShownCharacter.Exp, view.ShownCharacter.Level));
        Assert.Equal(exp, game.Inspect(player => player.Officer(free.UserCharacterId).Exp));

        // A tap on the values while the gauge runs jumps to where the books took the officer.
        game.Choose(view, $"Book{(int)ItemId.ExpLarge}");
        game.Use(view);
        // The click area is active only while the gauge runs, so the test waits for it before
        // tapping.
        game.WaitUntil(() => parameter.ClickArea.SceneObject.ActiveInHierarchy);
        game.Tap(parameter.ClickArea);
        // No idle wait here on purpose: the level text has to be right straight after the tap, not
        // once the gauge would have finished by itself.
        var learnt = game.Inspect(player => player.Record(player.Officer(free.UserCharacterId)));
        Assert.True(learnt.Level > level);
        Assert.Equal($"Lv {learnt.Level}", parameter.LevelText.Text);
        Assert.False(parameter.ClickArea.SceneObject.ActiveInHierarchy);
        Assert.Contains(Sight.Named("LevelUp"), burst => burst.SceneObject.ActiveInHierarchy);
    }
}
