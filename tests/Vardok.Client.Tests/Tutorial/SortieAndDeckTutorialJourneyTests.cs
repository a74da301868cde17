/*
 * Follows two lessons through the running game: the one on the supporter slot in the sortie's deck
 * selection, and the one on the deck edit screen. Both tests read the scout mission introduction
 * first, so that it does not stand in the way, and record the progress the client sends, to show
 * how often a lesson is saved. The first goes in and out of the sortie with GoToBattle and Leave
 * while Construct and a jump in time bring the building from absent to finished. The second runs
 * PlayThrough twice, once for the first visit and once for the replay.
 */
using Vardok.Client.View;
using Vardok.Client.View.Home;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Helper;
using static Vardok.Client.Tests.Tutorial.TutorialJourney;

namespace Vardok.Client.Tests.Tutorial;

/// <summary>The supporter slot, shown once a communication building stands, and the deck edit screen on its first visit.</summary>
public sealed class SortieAndDeckTutorialJourneyTests
{
    [Fact]
    public void ABuiltCommunicationBuildingHasTheSupporterSlotPointedAtOnceOnly()
    {
        using var game = Journey.LogIn(Account.Stranger, player => player.Headquarters.Level = 2);
        TutorialJourney.ReadBeginnerMission(game);

        var deckSelect = GoToBattle(game);
        Assert.False(game.Sees(TextId.tutorial086));
        Leave(game, deckSelect);

        Construct(game);
        GoToBattle(game);
        Assert.False(game.Sees(TextId.tutorial086), "a building still under construction calls no supporter");
        Leave(game, game.Find<BattleDeckSelectView>());

        // The minute brings the site as far as its Complete balloon; the building is finished only
        // by the tap that follows, so both have to come before the next sortie.
        game.JumpAhead(TimeSpan.FromMinutes(1));
        var site = game.LookAt(BuildingTypeId.Communication);
        game.WaitUntil(() => site.Shows(IconBalloon.BalloonType.Complete));
        game.TapBuilding(site);
        game.WaitFor("Complete!");
        game.WaitUntilIdle();

        // Recording starts just before the visit that brings the lesson, so the list holds what is
        // saved from here on and nothing from the login.
        var saves = game.Record<UserTutorialProgressStruct>();
        deckSelect = GoToBattle(game);
        game.WaitFor(TextId.tutorial086);
        game.WaitUntilIdle();
        game.Picture("Tutorial.Communication_Message01");
        game.Tap(ClickArea);
        var supporter = deckSelect.SupporterObject;
        // Notes how many of the slot's graphics catch clicks before it is lifted. While lifted it
        // lets clicks through, so the same count further down shows that this has been undone.
        var catching = supporter.GetComponentsInChildren<Graphic>().Count(graphic => graphic.RaycastTarget);
        game.WaitUntil(() => IsLifted(supporter));
        game.WaitUntilIdle();
        game.Picture("Tutorial.Communication_FriendSelection");
        using (var resized = new ResizedLifts(game, "Communication"))
            resized.Look(supporter.RectTransform, FirstRunPlay.PlaceOf(supporter.RectTransform));
        Assert.False(
            game.CanTap(deckSelect.BattleStartButton.SceneObject.Name),
            "the veil lets only the click area work"
        );
        // The click on the lifted slot falls through to the click area: it goes on, and opens no supporter list.
        game.TapAt(Sight.ScreenPointOf(supporter.GetComponent<RectTransform>()!));
        game.WaitFor(TextId.tutorial087);
        Assert.Same(deckSelect, Sight.Views.Last());
        Assert.Equal(catching, supporter.GetComponentsInChildren<Graphic>().Count(graphic => graphic.RaycastTarget));
        game.Tap(ClickArea);
        game.WaitFor(TextId.tutorial088);
        game.Tap(ClickArea);
        game.WaitUntilIdle();
        Assert.False(game.CanTap(ClickArea));
        // The whole list is compared, so the lesson must save its last step exactly once: a save
        // of an earlier step on the way would fail here as well.
        var finished = TutorialHelper.GetLastProgress(TutorialType.Communication);
        Assert.Equal([(TutorialType.Communication, finished)], FeatureTutorialJourneyTests.Saved(saves));
        Assert.Equal(finished, game.Inspect(player => player.TutorialStep(TutorialType.Communication)));
        Assert.True(game.CanTap(deckSelect.BattleStartButton.SceneObject.Name));

        Leave(game, deckSelect);
        GoToBattle(game);
        game.Step(10);
        Assert.False(game.Sees(TextId.tutorial086));
        Assert.False(game.CanTap(ClickArea));
    }

    [Fact]
    public void TheFirstVisitOfTheDeckEditScreenExplainsItOnceAndTheHelpButtonReplaysIt()
    {
        using var game = Journey.LogIn(Account.Stranger);
        TutorialJourney.ReadBeginnerMission(game);
        var saves = game.Record<UserTutorialProgressStruct>();
        game.Tap("HomeLabel003");
        var view = game.WaitFor<DeckEditView>();
        game.WaitUntilIdle();

        PlayThrough(game, view, takePictures: true);
        Assert.Equal(100, game.Inspect(player => player.TutorialStep(TutorialType.DeckEdit)));
        Assert.Equal([(TutorialType.DeckEdit, 100)], FeatureTutorialJourneyTests.Saved(saves));

        game.Escape();
        game.WaitFor<HomeView>();
        game.Tap("HomeLabel003");
        view = game.WaitFor<DeckEditView>();
        game.WaitUntilIdle();
        Assert.False(game.Sees(TextId.TutorialDeckEdit001));
        Assert.False(game.CanTap(ClickArea));

        // The help button closes this screen and opens a new one. The old view has to be dead
        // before the search, or it could be found in place of the new one.
        game.Tap(view.GetComponentInChildren<CommonHeader>()!.HelpButton!);
        game.WaitUntil(() => !view.IsAlive);
        view = game.Find<DeckEditView>(reopened => reopened.IsLoaded);
        game.WaitUntilIdle();
        // The replay's frames are looked at through changes of the window's size as well.
        using (var resized = new ResizedLifts(game, "DeckEdit"))
            PlayThrough(game, view, takePictures: false, resized);
        Assert.Equal(100, game.Inspect(player => player.TutorialStep(TutorialType.DeckEdit)));
        // The step stood at 100 before the replay, so it cannot tell whether anything was sent;
        // the second entry in the list does.
        Assert.Equal(
            [(TutorialType.DeckEdit, 100), (TutorialType.DeckEdit, 100)],
            FeatureTutorialJourneyTests.Saved(saves)
        );
    }

    /// <summary>Five texts; the framed slot, officer and total are only shown, and a click on them changes nothing.</summary>
    /// <param name="resized">Looks at each frame over its part in other shapes of the window.</param>
    private static void PlayThrough(Journey game, DeckEditView view, bool takePictures, ResizedLifts? resized = null)
    {
        // One entry for each text, at index step - 1, with null where a text frames nothing. Steps
        // 1 and 5 take one click, and steps 2 to 4 a second one on the framed part, which makes
        // eight in all.
        RectTransform?[] framed =
        [
            null,
            view.DeckSlotList[0].RectTransform,
            view.DeckSlotList[0].CharacterSlot.FocusArea,
            view.TotalPowerArea,
            null,
        ];
        for (var step = 1; step <= 5; step++)
        {
            game.WaitFor($"TutorialDeckEdit{step:D3}");
            // For step 3 the frame covers just the slot's focus area, but the guide has to leave
            // the character slot itself in view.
            if (framed[step - 1] is { } spokenOf)
                FirstRunPlay.AssertTheGuideLeavesInView(
                    game,
                    step == 3 ? view.DeckSlotList[0].CharacterSlot : spokenOf,
                    takePictures ? $"Tutorial.DeckEdit_Message0{step}.Words" : null
                );
            game.WaitUntilIdle();
            if (takePictures && step == 1)
                game.Picture("Tutorial.DeckEdit_Message01");
            game.Tap(ClickArea);
            game.WaitUntilIdle();
            if (framed[step - 1] is not { } target)
                continue;

            // Up to one unit between the centres is accepted. The corners are compared only in the
            // replay, where ResizedLifts is handed in.
            Assert.InRange(Vector2.Distance(Centre(Frame()), Centre(target)), 0, 1);
            resized?.Look(Frame(), target);
            if (takePictures)
                game.Picture($"Tutorial.DeckEdit_Message0{step}");
            // The click lands on the part itself, yet it only leads on to the next text: the deck
            // edit screen must still be the last view.
            game.TapAt(Sight.ScreenPointOf(target));
            game.WaitUntilIdle();
            Assert.Same(view, Sight.Views.Last());
        }
        game.WaitUntil(() => !Scenes.FindComponents<DeckEditStartTutorial>().Any());
        game.WaitUntilIdle();
        // Fails only if a tutorial is running and the click area also takes clicks, the two signs
        // together of a lesson that still leads.
        Assert.False(TutorialService.Instance.IsTutorial && game.CanTap(ClickArea));
    }

    /// <summary>
    /// Starts from the home screen and returns only when the deck selection is idle, so a caller
    /// can check at once that a text is absent.
    /// </summary>
    private static BattleDeckSelectView GoToBattle(Journey game)
    {
        game.Tap("HomeLabel001");
        game.WaitFor<ModeSelectView>();
        game.Tap("ModeSelectLabel005");
        var deckSelect = game.WaitFor<BattleDeckSelectView>();
        game.WaitUntilIdle();
        return deckSelect;
    }

    /// <summary>Retreats from the sortie before it has begun, which takes the player straight home.</summary>
    private static void Leave(Journey game, BattleDeckSelectView deckSelect)
    {
        // The retire button belongs to the BattleView; the deck selection is handed in only to
        // check that it has gone with the sortie.
        game.Tap(game.Find<BattleView>().RetireButton);
        game.WaitFor<HomeView>();
        game.WaitUntilIdle();
        Assert.False(deckSelect.IsAlive);
    }

    /// <summary>Orders a communication building on the free ground nearest its site, as a player drags it there.</summary>
    private static Building Construct(Journey game)
    {
        game.Tap("Shop");
        game.Tap("Military");
        game.Tap<BuildingShopButton>(entry => entry.Data.BuildingTypeId == BuildingTypeId.Communication);
        var site = game.Find<Building>(building => building.Data.BuildingTypeId == BuildingTypeId.Communication);
        game.WaitUntilClosed<HomeShopView>();
        // Goes through the cells 0 to 4355 of a 66 by 66 grid. The query is lazy, so IsCanFixed
        // runs only when MinBy asks for the cells below; if none is free, MinBy throws, as Vector3
        // is a value type.
        var free = Enumerable
            .Range(0, 66 * 66)
            .Select(index => new CellPosition(index))
            .Where(cell => MapManager.Instance.IsCanFixed(site, cell));
        var corner = MapManager.GetPosition(site);
        var meadow = free.Select(cell => MapManager.GetPosition(cell)).MinBy(point => Vector3.Distance(point, corner));
        // Looks at the midpoint, so that both ends of the drag lie equally far from where the view
        // is centred.
        game.Find<HomeUI>().SetLookAt((corner + meadow) / 2);
        game.Drag(corner, meadow);
        game.Tap("PlaceOk");
        game.WaitUntilIdle();
        // GaugeActive asks for a building whose work has begun, so a site that is merely placed
        // does not satisfy the search.
        return game.Find<Building>(building =>
            building.Data.BuildingTypeId == BuildingTypeId.Communication && building.GaugeActive
        );
    }

    /// <summary>
    /// The arrow is not matched to the target: any active arrow counts, provided the target is
    /// active too.
    /// </summary>
    private static bool IsLifted(SceneObject target) =>
        Scenes.FindComponents<TutorialArrow>().Any(arrow => arrow.SceneObject.ActiveInHierarchy)
        && target.ActiveInHierarchy;

    /// <summary>
    /// Inactive frames are passed over. Single throws if none or several are active, so call this
    /// only while a part is framed.
    /// </summary>
    private static RectTransform Frame() =>
        Scenes
            .FindComponents<RectTransform>()
            .Single(rect => rect.SceneObject.Name == "TutorialFocus" && rect.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// Corners 0 and 2 lie diagonally across, so half their sum is the middle: (0, 0) and (4, 2)
    /// give (2, 1). The depth is dropped.
    /// </summary>
    private static Vector2 Centre(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return ((corners[0] + corners[2]) * 0.5f).XY;
    }
}
