/*
 * Walks a fresh account through the base in a single test, comparing each change a tap makes on
 * screen with the server's record of the player. The order carries the scenario: the won stage
 * tires officers, which gives the gift something to mend, and the first-visit guide has to be
 * played through before the dormitory can be used freely. Each section returns to the home and
 * waits for it to be idle before the next begins. Read and PlayTheGiftGuide handle the guide,
 * whose texts are passed by tapping one common click area.
 */
using Vardok.Client.Tests.Tutorial;
using Vardok.Client.Tests.UnitCare;
using Vardok.Client.View;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.PlayThrough;

/// <summary>
/// A new player, just past the first run, walks through every screen of the base by clicking as a player would: the
/// garage and its paints, the hangar, the dormitory with its first-visit guide, gifts and books, the two books and the
/// profile; each screen is pictured in every state the player sees.
/// </summary>
public sealed class PlayNewBaseTests
{
    /// <summary>
    /// The guide's tap target, shared by Read and by the guide's steps that need a further tap.
    /// </summary>
    private const string ClickArea = "TutorialClickArea";

    [Fact]
    public void ANewPlayerOpensTheGarageHangarDormitoryBooksAndProfileAndFindsThemReady()
    {
        using var game = Journey.LogIn(Account.Stranger);
        // The mission is read first, because a new player's home is not free for other taps until
        // then.
        var home = TutorialJourney.ReadBeginnerMission(game);
        game.Picture("PlayNew.Home");

        var garage = game.OpenGarage();
        var tanks = game.Inspect(player => player.Tanks.Count);
        Assert.Equal(tanks, garage.VardokList.ListObjects.Count(cell => cell.SceneObject.ActiveInHierarchy));
        game.Picture("PlayNew.Garage");
        game.Tap("Paint");
        game.WaitUntil(() => garage.Show);
        game.Picture("PlayNew.Garage.paints");

        // Only the factory colours come with a new tank; every other paint carries a padlock until it is bought.
        var tankId = garage.PaintContent.Data.UserVardokId;
        // Only the buttons on show are kept. The list is reused after the purchase, so index 1
        // means the same button before and after.
        var paints = garage.PaintContent.PaintObjs.Where(button => button.SceneObject.ActiveSelf).ToList();
        // A function and not a stored array, so each call reads the padlocks as they are at that
        // moment.
        bool[] Locks() => [.. paints.Select(button => button.LockImage.ActiveSelf)];
        var owned = game.Inspect(player => player.Tank(tankId).OwnedPaintIds.ToList());
        // Checked twice: against what the server says is owned, and against the fixed picture of
        // one open paint and five locked ones, which would also catch a wrong ownership record.
        Assert.Equal(paints.Select(button => !owned.Contains(button.PaintInfo!.PaintId)), Locks());
        Assert.Equal([false, true, true, true, true, true], Locks());

        game.Tap("Paint2");
        game.WaitUntilIdle();
        game.Picture("PlayNew.Garage.paint-tried");
        var gold = game.Inspect(player => player.Resource.Gold);
        game.Tap("BuyPaint");
        // The cost button is sought inside the confirmation, and it is this tap that pays; the one
        // before only opens the question.
        game.Tap("CostButton", inside: game.WaitFor<ConfirmView>());
        game.WaitUntil(() => paints[1].CheckImage.ActiveSelf);
        game.WaitUntilIdle();
        Assert.Equal([false, false, true, true, true, true], Locks());
        Assert.Contains(
            paints[1].PaintInfo!.PaintId,
            game.Inspect(player => player.Tank(tankId).OwnedPaintIds.ToList())
        );
        Assert.True(game.Inspect(player => player.Resource.Gold) < gold, "the paint was paid for");
        game.Picture("PlayNew.Garage.paint-bought");
        game.Escape();
        game.WaitFor<HomeView>();
        game.WaitUntilIdle();

        var hangar = game.OpenHangar();
        // Sums the units, because one record can stand for several tanks. The garage above has one
        // cell per record and so compares the number of records instead.
        var stored = game.Inspect(player => player.Tanks.Sum(tank => tank.Unit));
        // Nothing is marked for scrapping yet, so the button has to be disabled; the minus tap
        // below marks one tank.
        Assert.False(hangar.DeleteButton.Interactable);
        game.Picture("PlayNew.Hangar");
        game.Tap(game.Cells(hangar)[0].MinusButton);
        game.Tap(TextId.Hangar007);
        game.WaitFor("Tanks to scrap: 1. Scrapped tanks are gone for good.");
        game.Picture("PlayNew.Hangar.scrap");
        game.Tap(DialogText.Yes, inside: game.WaitFor<ConfirmView>());
        game.WaitFor("Tanks scrapped: 1.");
        game.Picture("PlayNew.Hangar.scrapped");
        game.WaitUntilIdle();
        Assert.Equal(stored - 1, game.Inspect(player => player.Tanks.Sum(tank => tank.Unit)));
        game.Escape();
        game.WaitFor<HomeView>();
        game.WaitUntilIdle();

        // The first stage, won, tires the officers who went out, so that the dormitory has one to look after.
        game.Tap("Attack");
        game.WaitFor<ModeSelectView>();
        game.Picture("PlayNew.ModeSelect");
        game.Tap("Campaign");
        var campaign = game.WaitFor<ModeSingleBattleView>();
        game.WaitUntilIdle();
        game.Tap(campaign.GetStageBases()[0].Button);
        game.Picture("PlayNew.Campaign");
        game.Tap("To battle");
        game.WaitFor<BattleDeckSelectView>();
        game.Picture("PlayNew.BattleDeckSelect");
        game.SetOut();
        game.DeployEverything();
        game.TapThroughToExperience();
        game.Picture("PlayNew.BattleResult");
        game.Picture("PlayNew.BattleResult.later", settleSeconds: 4);
        game.TapResult();
        game.WaitFor<HomeView>();
        game.WaitUntilIdle();

        var dormitory = game.OpenDormitory();
        // The guide ends with a gift picked but not given, so the test then goes back to start its
        // own choice from the lists.
        PlayTheGiftGuide(game, dormitory);
        game.Picture("PlayNew.Dormitory.gift-picked");
        game.Back(dormitory);
        game.ShowList(dormitory, TextId.Dormitory009);
        // Picks an officer whose health equals the lowest among the cells shown, so that a gift
        // has room to raise it.
        var tired = game.Select(
            dormitory,
            officer =>
                officer.ConditionHealth == game.ShownCells(dormitory).Min(cell => cell.UserCharacter.ConditionHealth)
        );
        // The condition is worked out for the server's present time, here and again after the
        // gift, so both readings allow for the time that has passed.
        var condition = game.Inspect(player => player.Officer(tired.UserCharacterId).ConditionAt(player.Now));
        game.Picture("PlayNew.Dormitory.tired");
        game.ShowList(dormitory, TextId.Dormitory010);
        var gifts = game.Inspect(player => player.Gift.Total);
        game.Tap(dormitory.DormitoryItemList.SelectItems.First(item => item.Button.Interactable).Button);
        game.WaitUntil(() => dormitory.DormitoryItemList.IsQuantitySelect);
        game.Picture("PlayNew.Dormitory.gift");
        game.Use(dormitory);
        game.WaitUntilIdle();
        // Time passes between two waits for idle, so that a reaction starting only after the first
        // one is also over before the server's figures are read.
        game.Pass(1);
        game.WaitUntilIdle();
        Assert.Equal(gifts - 1, game.Inspect(player => player.Gift.Total));
        Assert.True(
            game.Inspect(player => player.Officer(tired.UserCharacterId).ConditionAt(player.Now)) > condition,
            "the gift cheered the officer up"
        );
        game.Picture("PlayNew.Dormitory.gift-given");

        // Whoever is shown now is noted, since the book goes to this officer and her experience is
        // compared by id.
        var officer = dormitory.ShownCharacter!.UserCharacterId;
        var exp = game.Inspect(player => player.Record(player.Officer(officer)).Exp);
        game.ShowList(dormitory, TextId.Dormitory012);
        game.Picture("PlayNew.Dormitory.books");
        // The cell's name is built from the item's number, the same number that keys the player's
        // item counts below.
        game.Choose(dormitory, $"Book{(int)ItemId.ExpSmall}");
        game.Picture("PlayNew.Dormitory.book");
        game.Use(dormitory);
        game.WaitUntilIdle();
        game.Pass(1);
        game.WaitUntilIdle();
        Assert.True(game.Inspect(player => player.Record(player.Officer(officer)).Exp) > exp, "the book taught her");
        // The use must leave none over; an entry removed from the counts reads as 0 just as an
        // empty one does.
        Assert.Equal(0, game.Inspect(player => player.ItemCounts.GetValueOrDefault((int)ItemId.ExpSmall)));
        game.Picture("PlayNew.Dormitory.book-read");
        game.Picture("PlayNew.Dormitory.book-read-later", settleSeconds: 3);
        game.ShowList(dormitory, TextId.Dormitory011);
        game.Picture("PlayNew.Dormitory.sale");
        game.Escape();
        game.WaitFor<HomeView>();
        game.WaitUntilIdle();

        game.Tap("Menu");
        game.WaitFor<HomeMenuView>();
        game.Picture("PlayNew.Menu");
        game.Tap("HomeMenuLabel008");
        game.WaitFor<DirectoryView>();
        game.WaitUntilIdle();
        game.Picture("PlayNew.TankBook");
        // The book lists kinds and not the player's own tanks, so the first tank's kind is looked
        // up to find a page known to be held.
        var heldKind = game.Inspect(player => player.Record(player.Tanks[0]).VardokId);
        // Searches only the active cells, so it gives null while another country's page is open.
        VardokImageTransform? Held() =>
            Scenes
                .FindComponents<VardokImageTransform>()
                .FirstOrDefault(cell =>
                    cell.SceneObject.ActiveInHierarchy && cell.VardokIcon.VardokData?.VardokId == heldKind
                );
        // Turns the pages until the kind shows or no next country is left. In the latter case the
        // tap below fails on the null.
        while (Held() is null && game.CanTap("NextCountry"))
            game.Tap("NextCountry");
        game.Tap(Held()!.Button);
        var viewer = Scenes.FindComponents<VardokViewer>().Single();
        // The model loads after the viewer has opened, so a picture taken at once could miss it.
        game.WaitUntil(() => viewer.Model is { IsModelLoaded: true });
        game.WaitUntilIdle();
        game.Picture("PlayNew.TankBook.tank");
        game.Tap("BackToList");
        game.WaitUntilIdle();
        game.Escape();
        game.WaitUntilClosed<DirectoryView>();
        game.WaitUntilIdle();

        game.Tap("Menu");
        game.WaitFor<HomeMenuView>();
        // Both books open as a DirectoryView, so the tank book had to be closed first for this
        // wait to mean the officers' one.
        game.Tap("HomeMenuLabel009");
        game.WaitFor<DirectoryView>();
        game.WaitUntilIdle();
        game.Picture("PlayNew.OfficerBook");
        game.Escape();
        game.WaitUntilClosed<DirectoryView>();
        game.WaitUntilIdle();

        game.Tap("Profile");
        game.WaitFor<ProfileView>();
        game.WaitUntilIdle();
        game.Picture("PlayNew.Profile");
        game.Escape();
        game.WaitUntilClosed<ProfileView>();
    }

    /// <summary>The dormitory's first visit: the guide shows the gifts and has one picked, not given.</summary>
    private static void PlayTheGiftGuide(Journey game, DormitoryView view)
    {
        // Read already taps the click area once, so each tap on it that follows a Read here is a
        // further one, which the guide needs to go on.
        Read(game, "TutorialGift001", "PlayNew.Dormitory.guide");
        Read(game, "TutorialGift002");
        game.Tap(ClickArea);
        Read(game, "TutorialGift003");
        // The two toggles share a parent until the guide moves the gift toggle elsewhere;
        // differing parents show that this step has taken place.
        game.WaitUntil(() => view.GiftToggle.Transform.Parent != view.CharacterListToggle.Transform.Parent);
        game.Tap(ClickArea);
        game.WaitUntilIdle();
        Read(game, "TutorialGift004");
        game.Tap(ClickArea);
        game.Step(5);
        game.Tap(view.GiftToggle);
        game.WaitUntil(() => view.ShownList == DormitoryView.BottomListType.Gift);
        game.WaitUntilIdle();
        Read(game, "TutorialGift005", "PlayNew.Dormitory.gifts");
        // Here the guide wants the gift itself tapped and not its click area. The first button
        // that can be used is taken, and the quantity choice shows that the tap was accepted.
        game.Tap(view.DormitoryItemList.SelectItems.First(item => item.Button.Interactable).Button);
        game.WaitUntil(() => view.DormitoryItemList.IsQuantitySelect);
        Read(game, "TutorialGift006");
        game.Tap(ClickArea);
        Read(game, "TutorialGift007");
        game.Tap(ClickArea);
        Read(game, "TutorialGift008");
        // The guide is over only when its component has left the scene; until then it could still
        // take the taps meant for the dormitory.
        game.WaitUntil(() => !Scenes.FindComponents<GiftStartTutorial>().Any());
        game.WaitUntilIdle();
    }

    private static void Read(Journey game, string textId, string? picture = null)
    {
        // The text must be up and the screen idle before the tap, and the picture comes before it
        // too, because the tap moves the guide on. Without a picture name the text is only read.
        game.WaitFor(textId);
        game.WaitUntilIdle();
        if (picture is not null)
            game.Picture(picture);
        game.Tap(ClickArea);
    }
}
