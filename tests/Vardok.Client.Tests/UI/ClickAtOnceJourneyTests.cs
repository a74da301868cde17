using Vardok.Client.Tests.Jobs;
using Vardok.Client.Tests.Units;
using Vardok.Client.View;
using Vardok.Client.View.BluePrint;
using Vardok.Client.View.Home;
using Vardok.Client.View.Laboratory;
using Vardok.Client.View.Member;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.UI;

/// <summary>
/// A player clicks the moment a notice has gone or a screen has closed: nothing left behind by it may take that click.
/// </summary>
public sealed class ClickAtOnceJourneyTests
{
    /// <summary>How long a click may take to show its effect: a screen's own opening or closing, no more.</summary>
    private const float Prompt = 2;

    [Fact]
    public void OnceAPresentsBandHasGoneTheBoxClosesAtTheFirstClick()
    {
        using var game = Journey.LogIn(Account.MidGame, player => SendOfficersWithoutRoom(player, 1));
        var box = OpenPresents(game);

        game.Tap("Receive", box.PresentObjects.Single());
        game.WaitFor(TextId.Present017);
        WaitUntilNoBand(game);
        ClickAtOnce(game, "Close");
        game.WaitUntilClosed<PresentView>(Prompt);
    }

    [Fact]
    public void PresentsThatFindNoRoomAreRefusedOneBandAtATimeAndTheBoxClosesAtTheFirstClickAfterThem()
    {
        using var game = Journey.LogIn(Account.MidGame, player => SendOfficersWithoutRoom(player, 2));
        OpenPresents(game);

        game.Tap("ReceiveAll");
        game.WaitUntil(() => Bands().Any());
        var shown = new HashSet<PopupBlackBand>();
        for (var frame = 0; frame * Stage.FrameSeconds < 12; frame++)
        {
            Assert.True(Bands().Count() <= 1, "Two bands were up at once.");
            shown.UnionWith(Bands());
            game.Step();
        }
        Assert.Equal(2, shown.Count);
        ClickAtOnce(game, "Close");
        game.WaitUntilClosed<PresentView>(Prompt);
    }

    [Fact]
    public void OnceTheSaleOfADuplicateHasBeenToldTheShowGoesOnAtTheFirstClick()
    {
        using var game = Journey.LogIn(arrange: LaboratorySteps.HoldEveryTankWithTheLaboratoryFree);
        game.OpenLaboratory();
        game.SeatOfficer(0, 1019);
        game.Tap(game.Find<LaboratoryView>().ResearchButton);
        game.Reply(DialogText.Yes);
        var show = game.SkipResearch();
        game.WaitUntil(() => show.CanSkip && Bands().Any());

        WaitUntilNoBand(game);
        ClickAtOnce(game, "Continue");
        game.WaitFor<VardokDetailView>(Prompt + 1);
    }

    [Fact]
    public void TheRevealsCardAndThenTheLaboratoryCloseAtOneClickEach()
    {
        using var game = ResearchATankAndPayToSeeItAtOnce(out _);
        game.TapThroughBlueprint();
        var card = game.WaitFor<VardokDetailView>();
        game.Picture("ClickAtOnce.RevealCard");

        game.WaitUntil(() => card.IsLoaded && !ModalService.Instance.IsLocked);
        var back = game.Find<LaboratoryView>().GetComponentInChildren<CommonHeader>()!.BackButton!;
        game.WaitUntilIdle();
        ClickAtOnce(game, back);
        WaitUntilGone(game, card);
        ClickAtOnce(game, back);
        game.WaitUntilClosed<LaboratoryView>(Prompt);
        game.WaitFor<HomeView>();
        // The laboratory stays chosen on the home, whose menu holds the bar down out of sight.
        ClickAtOnce(game, game.Find<MenuItemLaboratory>().ResearchButton);
        game.WaitUntil(() => game.IsOpen<LaboratoryView>(), Prompt + 1);
    }

    /// <summary>
    /// The cover that hides a change of screen clears over half a second; once the card of the new tank shows through
    /// it, a click on the laboratory's back arrow is taken and closes the card.
    /// </summary>
    [Fact]
    public void AsTheCoverClearsAfterTheRevealTheFirstClickClosesTheCard()
    {
        using var game = ResearchATankAndPayToSeeItAtOnce(out var show);
        game.Find<BluePrintResult>();
        game.WaitUntil(() => show.CanSkip);
        if (game.CanTap("PopupKiller"))
            game.TapBandAway();

        game.Tap("Continue");
        ClickTheLaboratorysBackArrowAsTheCoverClears(game);
        var card = Sight.Views.OfType<VardokDetailView>().Single();
        SeeTheClickClose<LaboratoryView>(game, card, "ClickAtOnce.CardThroughTheCover");
    }

    /// <summary>
    /// A full screen opened over the home is built behind the cover, which then clears over it; as it clears, a click on
    /// the screen is taken.
    /// </summary>
    [Fact]
    public void AsTheCoverClearsOverTheLaboratoryJustOpenedItsBackArrowClosesIt()
    {
        using var game = Journey.LogIn(Account.MidGame);
        game.WaitFor<HomeView>();
        game.OpenMenu(BuildingTypeId.Laboratory);
        game.Tap(game.Find<MenuItemLaboratory>().ResearchButton);

        var lab = ClickTheLaboratorysBackArrowAsTheCoverClears(game);
        SeeTheClickClose<HomeView>(game, lab, "ClickAtOnce.LaboratoryThroughTheCover");
    }

    /// <summary>
    /// On a new player's first visit the guide holds the laboratory until she is done; a click as the cover clears over
    /// it, before her first words show, must not close it under her.
    /// </summary>
    [Fact]
    public void AsTheCoverClearsOverAScreenWhoseGuideIsAboutToSpeakItsBackArrowWaits()
    {
        using var game = Journey.LogIn(Account.Stranger);
        Tutorial.TutorialJourney.ReadBeginnerMission(game);
        game.WaitUntilIdle();
        game.Tap("HomeLabel006");

        var lab = ClickTheLaboratorysBackArrowAsTheCoverClears(game);
        game.WaitFor(TextId.TutorialResearch001, Prompt);
        game.Step(30);
        Assert.Same(lab, Sight.Views.Last());
    }

    /// <summary>
    /// A full screen closing over the home hides itself behind the cover, which then clears over the home; as it clears,
    /// a click on the home's bar is taken, though the closed screen is still being unloaded. (Opened from the bar, so
    /// that no building stays chosen and the bar stands in view.)
    /// </summary>
    [Fact]
    public void AsTheCoverClearsOverTheHomeAfterTheLaboratoryClosesTheFirstClickOpensTheFactory()
    {
        using var game = Journey.LogIn(Account.MidGame);
        game.WaitFor<HomeView>();
        game.Tap("HomeLabel006");
        var lab = game.WaitFor<LaboratoryView>();
        game.WaitUntilIdle();
        game.Tap(lab.GetComponentInChildren<CommonHeader>()!.BackButton!);

        WaitUntilHalfClear(game);
        ClickAtOnce(game, "Factory");
        game.Picture("ClickAtOnce.HomeThroughTheCover");
        game.WaitUntil(() => game.IsOpen<View.Factory.FactoryView>(), Prompt + 1);
        Assert.False(game.IsOpen<LaboratoryView>());
    }

    [Fact]
    public void AfterEscapeFromSignalsAndFromHelpTheMenuOpensAtTheFirstClick()
    {
        using var game = Journey.LogIn();
        game.Tap("CommunicationSlide");
        game.WaitUntilIdle();
        game.Escape();
        game.WaitUntil(() => !Sight.Named("CommunicationVeil").Any(veil => veil.SceneObject.ActiveInHierarchy));
        ClickAtOnce(game, "Menu");
        game.WaitFor<HomeMenuView>(Prompt);

        game.Tap("HomeMenuLabel016");
        game.WaitUntil(() => game.IsOpen<WebView>());
        game.Pass(1);
        var help = game.Find<WebView>();
        game.Escape();
        WaitUntilGone(game, help);
        if (Sight.Views.OfType<HomeMenuView>().FirstOrDefault() is { } menu)
        {
            game.Escape();
            WaitUntilGone(game, menu);
        }
        ClickAtOnce(game, "Menu");
        game.WaitFor<HomeMenuView>(Prompt);
    }

    /// <summary>
    /// Escape closes the card of the tank that a research has just shown, which zooms away and is then unloaded; a click
    /// on the laboratory's back arrow a tenth of a second later, before the card is gone, closes the laboratory.
    /// </summary>
    [Fact]
    public void AsTheRevealsCardGoesByEscapeTheFirstClickClosesTheLaboratory()
    {
        using var game = ResearchATankAndPayToSeeItAtOnce(out _);
        game.TapThroughBlueprint();
        var card = game.WaitFor<VardokDetailView>();
        game.WaitUntil(() => card.IsLoaded && !ModalService.Instance.IsLocked);
        game.WaitUntilIdle();

        game.Escape();
        game.Step(2);
        Assert.True(card != null, "The card was gone before the click; the click would not test its closing.");
        ClickAtOnce(game, game.Find<LaboratoryView>().GetComponentInChildren<CommonHeader>()!.BackButton!);
        game.WaitUntilClosed<LaboratoryView>(Prompt);
        game.WaitFor<HomeView>();
    }

    /// <summary>
    /// Waits for a closed screen to be gone from the screen, and for the frame in which it goes, which no hand is
    /// quick enough to click in.
    /// </summary>
    private static void WaitUntilGone(Journey game, Component screen)
    {
        game.WaitUntil(() => screen == null, Prompt);
        game.Step();
    }

    /// <summary>
    /// Waits for the cover of a change of screen to darken the screen whole and then to clear halfway, when the screen
    /// beneath can be read and a player's hand is already on its way.
    /// </summary>
    private static void WaitUntilHalfClear(Journey game)
    {
        static float Cover() =>
            Scenes.FindComponents<TransitionEffect>().Single() is { SceneObject.ActiveInHierarchy: true } cover
                ? cover.Background.Color.A
                : 0;
        game.WaitUntil(() => Cover() >= 1, Prompt);
        game.WaitUntil(() => Cover() <= 0.5f, Stage.Patience);
    }

    /// <summary>A newcomer seats an officer in the laboratory, starts a research and pays stones to see its tank.</summary>
    private static Journey ResearchATankAndPayToSeeItAtOnce(out BluePrintView show)
    {
        var game = Journey.LogIn(Account.Newcomer, player => player.AddOfficer(1005, 1));
        try
        {
            var lab = game.OpenLaboratory();
            game.SeatOfficer(0, 1005);
            game.Tap(lab.ResearchButton);
            game.Reply(DialogText.Yes);
            show = game.SkipResearch();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Draws the frame of a click that closes a screen, then waits for that screen to go and for the one beneath to stay.
    /// </summary>
    private static void SeeTheClickClose<TBeneath>(Journey game, Component closed, string picture)
        where TBeneath : ViewBase
    {
        game.Picture(picture);
        WaitUntilGone(game, closed);
        Assert.True(game.IsOpen<TBeneath>());
    }

    /// <summary>Clicks the laboratory's back arrow once the cover over it is half clear.</summary>
    private static LaboratoryView ClickTheLaboratorysBackArrowAsTheCoverClears(Journey game)
    {
        WaitUntilHalfClear(game);
        var lab = Sight.Views.OfType<LaboratoryView>().Single();
        ClickAtOnce(game, lab.GetComponentInChildren<CommonHeader>()!.BackButton!);
        return lab;
    }

    /// <summary>Clicks the middle of the control, as it is drawn in this frame, whatever lies over it.</summary>
    private static void ClickAtOnce(Journey game, string name) =>
        ClickAtOnce(game, Sight.Named(name).First(target => target.SceneObject.ActiveInHierarchy));

    private static void ClickAtOnce(Journey game, Component target)
    {
        var point = Sight.ScreenPointOf(target.Transform);
        Assert.True(
            point is { X: >= 0, Y: >= 0 } && point.X < Screen.Width && point.Y < Screen.Height,
            $"{target} lies out of the window, at {point}, where no hand can click it."
        );
        game.TapAt(point);
        game.Step();
    }

    private static IEnumerable<PopupBlackBand> Bands() =>
        Scenes.FindComponents<PopupBlackBand>().Where(band => band.IsActiveAndEnabled);

    /// <summary>A band goes by itself after its display time; the player waits for it to go.</summary>
    private static void WaitUntilNoBand(Journey game) => game.WaitUntil(() => !Bands().Any(), seconds: 10);

    private static PresentView OpenPresents(Journey game)
    {
        game.Tap("HomeLabel010");
        var box = game.WaitFor<PresentView>();
        game.WaitUntilIdle();
        return box;
    }

    /// <summary>Fills the officers' quarters, then sends officers that find no room.</summary>
    private static void SendOfficersWithoutRoom(Player player, int count)
    {
        int Newcomer() =>
            player.World.Officers.Keys.First(id => player.Officers.TrueForAll(held => held.CharacterId != id));
        while (player.Officers.Count < player.OfficerCapacity)
            player.AddOfficer(Newcomer());
        var sent = player.World.Officers.Keys.Where(id => player.Officers.TrueForAll(held => held.CharacterId != id));
        foreach (var officer in sent.Take(count))
            player.SendPresent("NoRoomPresent001", "NoRoomPresent002", Items.Officer(officer), 1);
    }
}
