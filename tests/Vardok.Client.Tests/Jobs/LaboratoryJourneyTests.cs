/*
 * Plays the laboratory from seating an officer, through the research and its skip or end, to the
 * blueprint show and the new tank's card. StartResearch covers the common opening, while the tests
 * of boosts, seats, closing and prices arrange their own state. Time is driven by the tests: Pass
 * lets the show play, and JumpAhead moves the clock past the end of a research or a boost.
 * Expected values come from the player's data read before and after a step, so reading them at the
 * right moment is part of each test.
 */
using Vardok.Client.Tests.Units;
using Vardok.Client.View;
using Vardok.Client.View.BluePrint;
using Vardok.Client.View.Laboratory;
using Vardok.Client.View.Member;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;
using Vardok.Structs.Helper;

namespace Vardok.Client.Tests.Jobs;

public sealed class LaboratoryJourneyTests
{
    /// <summary>
    /// A character id, not the id of an owned officer: a seat stores the latter, so the first test
    /// resolves it before comparing.
    /// </summary>
    private const int Officer = 1005;
    /// <summary>
    /// Key of the tank draw whose candidates the list view has to show; the arrangement and the
    /// check must use the same one.
    /// </summary>
    private const int ResearchDraw = 101;

    [Fact]
    public void AResearchRunsOverTheBuildingAndItsSkipShowsTheNewTank()
    {
        using var game = Journey.LogIn(Account.Newcomer, player => player.AddOfficer(Officer, 1));
        var before = game.User.Resource;
        var lab = game.OpenLaboratory();
        Assert.False(lab.ResearchButton.Interactable);
        game.Picture("LaboratoryView");

        game.SeatOfficer(0, Officer);
        // Single also proves that no other seat was filled along the way.
        Assert.Equal(Officer, game.Inspect(player => player.Officer(player.Seats.Single().OfficerId).CharacterId));
        Assert.True(game.Sees(TextId.Research003) && lab.ResearchButton.Interactable);
        game.Picture("LaboratoryView.Seated");
        game.Tap(lab.ResearchButton);
        game.WaitFor(TextId.Popup088);
        game.Reply(DialogText.Yes);
        Assert.True(game.User.Resource.Total < before.Total);
        // The officers are bound while the research runs, so no slot may offer a change.
        Assert.All(lab.CharacterSlots, slot => Assert.False(slot.Selectable));
        Assert.True(lab.SkipButton.SceneObject.ActiveInHierarchy && !lab.ResearchButton.SceneObject.ActiveInHierarchy);
        game.Picture("LaboratoryView.Researching");

        game.Escape();
        game.WaitUntilClosed<LaboratoryView>();
        var building = game.LookAt(BuildingTypeId.Laboratory);
        game.WaitUntil(() => building.GaugeActive);
        game.Picture("Building-Researching");

        // Taken before the skip, since the show may only add one tank to this number.
        var owned = game.Inspect(player => player.Tanks.Count);
        game.Tap("HomeLabel006");
        game.WaitFor<LaboratoryView>();
        var show = game.SkipResearch();
        game.Pass(0.6f);
        // With zero seconds the paper must already be there; a wait would let the show run on past
        // the moment to be pictured. The picture settles for zero seconds for the same reason.
        game.Find<Animator>(paper => paper.SceneObject.Name == "BluePrintPaper", seconds: 0);
        game.Picture("BluePrintView.Paper", 0);
        game.Find<Animator>(stars => stars.SceneObject.Name == "Stars");
        game.Pass(0.5f);
        game.Picture("BluePrintView.Stars", 0);
        game.WaitFor("BluePrintLabel001");
        // The result appears before the show may be left. Tapping Continue without the wait below
        // would come too early.
        Assert.False(show.CanSkip);
        game.WaitUntil(() => show.CanSkip);
        game.Picture("BluePrintView");

        game.Tap("Continue");
        var card = game.WaitFor<VardokDetailView>();
        Assert.Equal(owned + 1, game.Inspect(player => player.Tanks.Count));
        // The newly won tank is the last in the player's list, so its name is what the card has to
        // show.
        var won = game.Inspect(player => player.MasterOf(player.Tanks[^1]).Name);
        Assert.True(game.Sees(won));
        Assert.True(game.IsOpen<LaboratoryView>() && !game.IsOpen<BluePrintView>());
        game.Picture("LaboratoryView.NewTank");
        Assert.False(game.Find<LaboratoryView>().SkipButton.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void ANewTankWhoseUnitsFindTheHangarsFullSaysSo()
    {
        using var game = Journey.LogIn(
            Account.Newcomer,
            player =>
            {
                player.AddOfficer(Officer, 1);
                // Uses up all the free room, so the new tank must join the list with no units at
                // all.
                player.Tanks[0].Unit += player.HangarVacancy;
            }
        );
        var lab = game.OpenLaboratory();
        game.SeatOfficer(0, Officer);
        game.Tap(lab.ResearchButton);
        game.Reply(DialogText.Yes);
        game.SkipResearch();
        game.WaitFor("BluePrintLabel001");
        game.WaitFor("BluePrintLabel010");
        game.Picture("BluePrintView.HangarsFull");
        Assert.Equal(0, game.Inspect(player => player.Tanks[^1].Unit));
    }

    [Fact]
    public void TheNewTanksCardOpensWithTheLaboratoryAndEachClickAfterTheShowCounts()
    {
        using var game = Journey.LogIn(Account.Newcomer, player => player.AddOfficer(Officer, 1));
        StartResearch(game);
        var show = game.SkipResearch();
        game.Find<BluePrintResult>();
        // A click counts only once the show can be left, so the run of clicks starts here.
        game.WaitUntil(() => show.CanSkip);

        game.LeaveThroughTheCard<LaboratoryView, VardokDetailView>("Continue");
        game.WaitFor<HomeView>();
    }

    [Fact]
    public void ADuplicateIsSoldAndTheSaleIsAnnounced()
    {
        // The draw has to land on a tank that the player already holds, whichever it is, so that
        // it is sold.
        using var game = Journey.LogIn(arrange: LaboratorySteps.HoldEveryTankWithTheLaboratoryFree);
        var notes = game.Inspect(player => player.MilitaryCurrency);
        game.OpenLaboratory();
        game.SeatOfficer(0, 1019);
        game.Tap(game.Find<LaboratoryView>().ResearchButton);
        game.Reply(DialogText.Yes);
        var show = game.SkipResearch();

        game.WaitFor("BluePrintLabel002");
        // The amount credited is worked out from the player's data and then looked for on screen,
        // so text and payment cannot differ unnoticed.
        var sale = game.Inspect(player => player.MilitaryCurrency) - notes;
        Assert.True(sale > 0);
        game.WaitFor($"sold for {sale:N0} military notes");
        Assert.True(show.CanSkip);
        game.Picture("BluePrintView.Duplicate", 0.2f);
        // The notice of the sale takes the tap although the show itself could already be left; it
        // has to be sent away first.
        Assert.False(game.CanTap("Continue"));
        game.TapBandAway();
        game.Tap("Continue");
        game.WaitFor<VardokDetailView>();
        Assert.True(game.IsOpen<LaboratoryView>());
    }

    [Fact]
    public void AResearchThatEndsWhileItsSkipIsConfirmedIsCollectedForNothing()
    {
        using var game = Journey.LogIn(Account.Newcomer, player => player.AddOfficer(Officer, 1));
        var lab = StartResearch(game);
        var stones = game.Inspect(player => player.Stone);
        var completions = game.CountRequests<LaboratoryCompleteStruct>();

        game.Tap(lab.SkipButton);
        var question = game.WaitFor<ConfirmView>();
        // The research ends behind the open question, which still offers the paid finish.
        game.JumpAhead(TimeSpan.FromMinutes(30));
        game.Tap("CostButton", inside: question);

        game.WaitFor<BluePrintView>();
        // The stones are untouched and there was exactly one completion: the late press collects
        // the result once and pays nothing.
        Assert.Equal((stones, 1), (game.Inspect(player => player.Stone), completions()));
        game.TapThroughBlueprint();
        game.WaitFor<LaboratoryView>();
    }

    [Fact]
    public void AResearchThatRunsOutWhileTheLabIsOpenReadsReadyAndOffersTheCollect()
    {
        using var game = Journey.LogIn(Account.Newcomer, player => player.AddOfficer(Officer, 1));
        var lab = StartResearch(game);
        // Checked before the jump, so that the text found afterwards can only have come from the
        // time running out.
        Assert.False(game.Sees("ScoutLabel008"));

        game.JumpAhead(TimeSpan.FromMinutes(30));
        game.WaitFor("ScoutLabel008");
        Assert.False(lab.SkipButton.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void ABoostShowsItsOfficerAndTheLineUpIsGroupedByRarity()
    {
        var fresh = 0;
        using var game = Journey.LogIn(arrange: player =>
        {
            // Marks one tank of the draw as new, which is what lights the badge on the list
            // button.
            fresh = player.TankCandidates(player.World.TankDraws[ResearchDraw]).Last().VardokId;
            player.NewResearchIds.Add(fresh);
        });
        var held = game.Inspect(player => player.ItemCounts[(int)ItemId.BoostResearch]);
        var lab = game.OpenLaboratory();
        Assert.True(game.Sees($"×{held}") && !game.Sees("JobLabel001"));
        Assert.False(game.IsShown<BoostCharacter>());

        game.Tap(lab.BoostButton);
        game.Reply(DialogText.Yes);
        Assert.Equal(held - 1, game.Inspect(player => player.ItemCounts[(int)ItemId.BoostResearch]));
        game.WaitFor($"×{held - 1}");
        Assert.True(game.Sees("JobLabel001") && game.IsShown<BoostCharacter>());
        game.Picture("LaboratoryView.Boost");

        // A function and not a value, because the badge is read again after the list has been
        // opened and closed.
        var badge = () =>
            lab
                .ResearchListButton.GetComponentsInChildren<RectTransform>()
                .Any(part => part.SceneObject.Name == "Badge" && part.SceneObject.ActiveInHierarchy);
        Assert.True(badge());
        game.Tap(lab.ResearchListButton);
        game.WaitFor<ResearchListView>();
        game.WaitUntilIdle();
        var shown = game.Find<ResearchListView>()
            .GetComponentsInChildren<ResearchListObject>()
            .Select(cell => cell.GetComponentInChildren<VardokIcon>()!.VardokData!)
            .ToList();
        var candidates = game.Inspect(player => player.TankCandidates(player.World.TankDraws[ResearchDraw]));
        Assert.Equal(candidates.Count, shown.Count);
        // Sorts the shown tanks by the rule and expects the order to stay as it was: highest tier
        // first, then country, type and id. A tank of tier 3 comes before one of tier 2 whatever
        // its country.
        Assert.Equal(
            shown
                .OrderByDescending(tank => tank.Tier)
                .ThenBy(tank => (tank.CountryId, tank.TypeId, tank.VardokId))
                .Select(tank => tank.VardokId),
            shown.Select(tank => tank.VardokId)
        );
        Assert.True(game.Sees("UnitLabel004"));
        game.Picture("ResearchListView");
        // Opening the list is enough to mark its new tanks as seen, which also puts out the badge
        // below.
        Assert.Empty(game.Inspect(player => player.NewResearchIds));

        game.Escape();
        game.WaitUntilClosed<ResearchListView>();
        game.WaitUntil(() => !badge());

        // Counting starts after the boost was bought, so the single request expected is the one
        // that follows its end.
        var asked = game.CountRequests<LaboratoryStruct>();
        game.JumpAhead(TimeSpan.FromHours(1));
        game.Pass(3);
        Assert.Equal(1, asked());
        Assert.False(game.Sees("JobLabel001") || game.IsShown<BoostCharacter>());
    }

    /// <summary>The back key closes the officer list that lies over the screen, not the screen under it.</summary>
    [Fact]
    public void EscapeClosesTheOfficerListAndLeavesTheLaboratoryToTakeTheNextClick()
    {
        // Frees the seats of the laboratory alone; officers seated in other buildings stay where
        // they are.
        using var game = Journey.LogIn(arrange: player =>
            player.Seats.RemoveAll(seat => player.Building(seat.BuildingId).Type == BuildingTypeId.Laboratory)
        );
        var lab = game.OpenLaboratory();
        game.SeatOfficer(0, 1019);
        game.Tap(lab.CharacterSlots[1].ClickButton);
        game.WaitUntil(() => lab.BottomFrame.SceneObject.ActiveInHierarchy);

        // The officer list lies over the screen and must take the key first; the laboratory under
        // it stays open.
        game.Escape();
        game.Step();
        Assert.True(game.IsOpen<LaboratoryView>());
        Assert.False(lab.BottomFrame.SceneObject.ActiveInHierarchy);
        // Taps a point of the screen instead of the button, so anything of the list still lying
        // over it would catch the click.
        game.TapAt(Sight.ScreenPointOf(lab.ResearchButton.Transform));
        game.WaitFor(TextId.Popup070, 1);
        game.Picture("LaboratoryView.ListClosedByEscape");
    }

    [Fact]
    public void ASeatOpenedByAnUpgradeIsAnnouncedOnTheFirstVisitOnly()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        var building = game.OpenMenu(BuildingTypeId.Laboratory);
        game.OrderUpgrade();
        // The upgrade runs its course here, hence the longer limit; the balloon then has to be
        // tapped to complete it.
        game.WaitUntil(() => building.Shows(IconBalloon.BalloonType.Complete), seconds: 60);
        game.Tap(building.Balloon!.GetComponentInChildren<CustomButton>()!);
        game.WaitFor("Upgraded!");
        // The completed upgrade leaves a mark that waits for the first visit to the laboratory.
        Assert.True(UserService.Instance.UserData.Unlock.Check(UserUnlock.UnlockType.LaboratorySlot));

        game.Tap("HomeLabel006");
        // The effect is looked for while the screen is still opening, because it is over by the
        // time WaitFor returns below.
        var effect = game.Find<UnlockEffect>();
        var lab = game.Find<LaboratoryView>();
        Assert.Equal(lab.CharacterSlots[1].Transform.Position, effect.Transform.Position);
        Assert.False(lab.CharacterSlots[1].IsLock);
        game.Picture("LaboratoryView.Unlock", 0.3f);
        game.WaitFor<LaboratoryView>();
        Assert.False(effect.SceneObject.ActiveInHierarchy);
        // Showing the effect uses up the mark, which is why the second visit stays quiet.
        Assert.Empty(UserService.Instance.UserData.Unlock.UnlockTypes);

        game.Escape();
        game.WaitUntilClosed<LaboratoryView>();
        game.Tap("HomeLabel006");
        game.WaitFor<LaboratoryView>();
        // Gives an effect that wrongly comes back the time to appear before its absence is
        // checked.
        game.Pass(0.5f);
        Assert.False(game.IsShown<UnlockEffect>());
    }

    [Fact]
    public void WithoutAStandingLaboratoryTheScreenClosesAndAsksNothing()
    {
        using var game = Journey.LogIn(
            Account.Newcomer,
            player =>
                player.Buildings.Single(building => building.Type == BuildingTypeId.Laboratory).Status =
                    BuildingStatus.Create
        );
        game.WaitFor<HomeView>();
        // Set up once the home is shown, so requests from the login are not counted.
        var asked = game.CountRequests<LaboratoryStruct>();
        ViewService.Instance.AddView(new LaboratoryView.Context());
        game.Step(3);
        game.WaitUntilIdle();
        Assert.False(game.IsOpen<LaboratoryView>());
        Assert.Equal(0, asked());
    }

    /// <summary>
    /// A laboratory closed while its band still tells of the officers it lacks takes the band along behind the cover:
    /// nothing of it stays over the home, to be seen or clicked, as the cover clears there.
    /// </summary>
    [Fact]
    public void AClosingLaboratoryLeavesNothingOfItselfOverTheHome()
    {
        // Keeps only the first officer, too few for the laboratory, so that its notice comes up.
        using var game = Journey.LogIn(
            Account.Newcomer,
            player => player.Officers.RemoveRange(1, player.Officers.Count - 1)
        );
        var lab = game.OpenLaboratory();
        game.WaitFor(TextId.Popup076);
        game.Tap(lab.GetComponentInChildren<CommonHeader>()!.BackButton!);

        var cover = Scenes.FindComponents<TransitionEffect>().Single().Background;
        // The cover must be fully opaque first: before the change begins it is clear as well, and
        // the next wait would end at once.
        game.WaitUntil(() => cover.Color.A >= 1);
        // Looks at the moment when the home shows through by half. The comparison with null is
        // also true once the laboratory has been destroyed, which counts as nothing left.
        game.WaitUntil(() => cover.Color.A <= 0.5f || lab == null);
        // Collects the paths of the parts still drawn, not just a yes or no, so a failure names
        // what stayed behind.
        string[] left =
            lab == null
                ? []
                :
                [
                    .. lab.GetComponentsInChildren<Graphic>()
                        .Where(part => part.IsActiveAndEnabled)
                        .Select(part => Hands.PathOf(part.Transform)),
                ];
        game.Picture("LaboratoryView.ClosingOverTheHome", settleSeconds: 0);
        Assert.Empty(left);
    }

    /// <summary>The price falls as the time does, and the offer is brought up to date once a second: a click in the
    /// second after the price fell is asked, and pays, the price that the offer shows.</summary>
    [Fact]
    public void TheOfferToFinishNamesThePriceThatTheQuestionAsksAndThatIsPaid()
    {
        using var game = Journey.LogIn(Account.Newcomer, player => player.AddOfficer(Officer, 1));
        StartResearch(game);
        const long remaining = 3600;
        game.Arrange(player =>
        {
            var laboratory = player.Buildings.Single(building => building.Type == BuildingTypeId.Laboratory);
            // Gives the running research a known end, one hour from now, in place of its own.
            laboratory.Research = laboratory.Research! with { CompleteAt = player.Now + remaining };
        });
        // The open screen still works with the old end, so it is closed and opened again to take
        // up the new one.
        game.Escape();
        game.WaitUntilClosed<LaboratoryView>();
        game.Tap("HomeLabel006");
        var lab = game.WaitFor<LaboratoryView>();
        game.WaitUntilIdle();
        // Searches for the first second at which the price is lower than at the start. It begins
        // at 3599 because one second is spent below on making the countdown move. If the price
        // first fell at 3540, this would end at 3540.
        var fallen = remaining - 1;
        while (fallen > 1 && StoneHelper.CalcNeedStone(fallen) == StoneHelper.CalcNeedStone(remaining))
            fallen--;
        Assert.True(StoneHelper.CalcNeedStone(fallen) > 0, "the research is long enough to cost a stone");

        // Just after the offer's countdown, the clock passes the fall.
        string Shown() => string.Join("|", lab.GetComponentsInChildren<CustomText>().Select(text => text.Text));
        // The texts are compared as a whole, so a change in any of them, such as the countdown, is
        // noticed.
        var shown = Shown();
        game.JumpAhead(TimeSpan.FromSeconds(1));
        // Waits for the offer's own refresh, so that the next jump falls between two refreshes,
        // where an outdated price could still be on show.
        game.WaitUntil(() => Shown() != shown, 2, "the countdown moves on");
        // One second is gone already, so this leaves exactly the second found above. For 3540 it
        // jumps 59 seconds, 60 in all.
        game.JumpAhead(TimeSpan.FromSeconds(remaining - 1 - fallen));
        var stones = game.Inspect(player => player.Stone);
        game.Tap(lab.SkipButton);
        var question = game.WaitFor<ConfirmView>();
        var price = StoneHelper.CalcNeedStone(fallen);
        // Offer, question and payment are each held against the same price, the one that applies
        // after the fall.
        Assert.Equal(price, (int)lab.SkipStoneText.Params![0]!);
        Assert.True(game.Sees(LanguageService.Instance.Text(TextId.Research006, price)), "the question");

        game.Tap("CostButton", inside: question);
        game.WaitFor<BluePrintView>();
        Assert.Equal(stones - price, game.Inspect(player => player.Stone));
    }

    /// <summary>Opens the laboratory, seats the officer and starts a research.</summary>
    private static LaboratoryView StartResearch(Journey game)
    {
        var lab = game.OpenLaboratory();
        game.SeatOfficer(0, Officer);
        game.Tap(lab.ResearchButton);
        game.Reply(DialogText.Yes);
        return lab;
    }
}
