/*
 * Plays the gift tutorial in the dormitory from a fresh login, tapping through it as a player
 * would and checking the view and the saved progress on the way. Both tests first read the
 * beginner mission, then open the dormitory and follow the texts TutorialGift001 to
 * TutorialGift008 in order. Read clears one text at a time, and the taps between the calls carry
 * out the step that text leads to, so leaving one out stalls the next wait. The first test covers
 * blocked taps, saving and a replay without gifts; the second covers how lit parts follow a
 * resized window.
 */
using Vardok.Client.Tests.UnitCare;
using Vardok.Client.View;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Tutorial.TutorialJourney;

namespace Vardok.Client.Tests.Tutorial;

/// <summary>A new player's first visit of the dormitory: the gifts are explained, and one is picked by hand.</summary>
public sealed class GiftTutorialJourneyTests
{
    [Fact]
    public void TheFirstVisitHasAGiftPickedButNotGivenAndAReplayWithoutGiftsPassesThePickingOver()
    {
        using var game = Journey.LogIn(Account.Stranger);
        TutorialJourney.ReadBeginnerMission(game);
        // Taken before the lesson so that the same total afterwards proves picking an item gave
        // nothing away.
        var gifts = game.Inspect(player => player.Gift.Total);
        var saves = game.Record<UserTutorialProgressStruct>();
        var view = game.OpenDormitory();

        Read(game, "TutorialGift001", "Tutorial.Gift_Message01");
        Read(game, "TutorialGift002");
        game.Picture("Tutorial.Gift_Message02");
        // Read has already tapped the text away; this second tap ends the step that shows the
        // picture.
        game.Tap(ClickArea);

        Read(game, "TutorialGift003");
        // The toggles count as lit once they no longer share a parent, so the tap below lands
        // during the highlight.
        game.WaitUntil(() => view.GiftToggle.Transform.Parent != view.CharacterListToggle.Transform.Parent);
        game.Picture("Tutorial.Gift_Message03");
        game.TapAt(Sight.ScreenPointOf(view.GiftToggle.RectTransform));
        // A blocked tap gives no event to wait for, so a few steps pass to let a wrong list change
        // show itself.
        game.Step(5);
        Assert.Equal(DormitoryView.BottomListType.Character, view.ShownList);
        game.Tap(ClickArea);
        game.WaitUntilIdle();
        Assert.True(view.GiftToggle.Enabled && view.ExpToggle.Enabled);

        Read(game, "TutorialGift004");
        // Here the click area must not advance the lesson: the character list stays until the gift
        // toggle itself is tapped.
        game.Tap(ClickArea);
        game.Step(5);
        Assert.Equal(DormitoryView.BottomListType.Character, view.ShownList);
        game.Picture("Tutorial.Gift_Message04");
        game.Tap(view.GiftToggle);
        game.WaitUntil(() => view.ShownList == DormitoryView.BottomListType.Gift);
        game.WaitUntilIdle();

        Read(game, "TutorialGift005");
        game.Picture("Tutorial.Gift_Message05");
        // The other toggle must be dead at this point, leaving the gift list shown.
        game.TapAt(Sight.ScreenPointOf(view.CharacterListToggle.RectTransform));
        game.Step(5);
        Assert.Equal(DormitoryView.BottomListType.Gift, view.ShownList);
        game.Tap(view.DormitoryItemList.SelectItems.First(item => item.Button.Interactable).Button);
        game.WaitUntil(() => view.DormitoryItemList.IsQuantitySelect);

        Read(game, "TutorialGift006");
        game.Picture("Tutorial.Gift_Message06");
        game.Tap(ClickArea);
        Read(game, "TutorialGift007");
        game.Tap(ClickArea);
        Read(game, "TutorialGift008");
        game.WaitUntil(() => !Scenes.FindComponents<GiftStartTutorial>().Any());
        game.WaitUntilIdle();
        // The lesson ends with the quantity choice still open, the gift total unchanged and step
        // 100 saved once.
        Assert.True(view.DormitoryItemList.IsQuantitySelect);
        Assert.Equal(gifts, game.Inspect(player => player.Gift.Total));
        Assert.Equal(100, game.Inspect(player => player.TutorialStep(TutorialType.Gift)));
        Assert.Equal([(TutorialType.Gift, 100)], FeatureTutorialJourneyTests.Saved(saves));

        // Clearing the record makes the last check count only what the replay saves.
        saves.Clear();
        game.Arrange(player => player.Gift = new GiftStruct());
        game.Tap(view.GetComponentInChildren<CommonHeader>()!.HelpButton!);
        // The old view has to be gone first, or the search could return it instead of the reopened
        // one.
        game.WaitUntil(() => !view.IsAlive);
        view = game.Find<DormitoryView>(reopened => reopened.IsLoaded);
        game.WaitUntilIdle();
        Read(game, "TutorialGift001");
        foreach (var text in new[] { "TutorialGift002", "TutorialGift003" })
        {
            Read(game, text);
            game.Tap(ClickArea);
        }
        Read(game, "TutorialGift004");
        game.Tap(view.GiftToggle);
        Read(game, "TutorialGift005");
        // With no gifts to pick, TutorialGift006 and its item tap are passed over, so 005 leads
        // straight to 007.
        Read(game, "TutorialGift007");
        game.Tap(ClickArea);
        Read(game, "TutorialGift008");
        game.WaitUntil(() => !Scenes.FindComponents<GiftStartTutorial>().Any());
        game.WaitUntilIdle();
        Assert.Equal([(TutorialType.Gift, 100)], FeatureTutorialJourneyTests.Saved(saves));
        Assert.False(game.CanTap(ClickArea));
    }

    /// <summary>
    /// The two list toggles lit together, then the gift toggle alone, the frame over the list of gifts, and the two
    /// quantity buttons: each stays over its place while the window changes its shape, and the lesson goes on.
    /// </summary>
    [Fact]
    public void EachPartLitInTheGiftLessonFollowsItsPlaceThroughEveryChangeOfTheWindowsSize()
    {
        using var game = Journey.LogIn(Account.Stranger);
        TutorialJourney.ReadBeginnerMission(game);
        var view = game.OpenDormitory();
        using var resized = new ResizedLifts(game, "Gift");
        (RectTransform, RectTransform) Lifted(Component part)
        {
            // Waits for the lift and then for idle, so the pair is not read while the part is
            // still moving.
            game.WaitUntil(() => FirstRunPlay.IsLifted(part));
            game.WaitUntilIdle();
            return (part.RectTransform, FirstRunPlay.PlaceOf(part));
        }

        Read(game, "TutorialGift001");
        Read(game, "TutorialGift002");
        game.Tap(ClickArea);
        Read(game, "TutorialGift003");
        resized.Look([Lifted(view.GiftToggle), Lifted(view.ExpToggle)]);
        game.Tap(ClickArea);

        Read(game, "TutorialGift004");
        resized.Look([Lifted(view.GiftToggle)]);
        game.Tap(view.GiftToggle);
        game.WaitUntil(() => view.ShownList == DormitoryView.BottomListType.Gift);

        Read(game, "TutorialGift005");
        var items = view.DormitoryItemList;
        // Single fails the test unless exactly one active focus frame exists.
        var frame = Scenes
            .FindComponents<RectTransform>()
            .Single(rect => rect.SceneObject is { Name: TutorialTemplate.FocusName, ActiveInHierarchy: true });
        resized.Look(frame, items.ItemListRoot);
        game.Tap(items.SelectItems.First(item => item.Button.Interactable).Button);
        game.WaitUntil(() => items.IsQuantitySelect);

        Read(game, "TutorialGift006");
        resized.Look([Lifted(items.QuantityAddButton), Lifted(items.QuantitySubButton)]);
        game.Tap(ClickArea);
        Read(game, "TutorialGift007");
        game.Tap(ClickArea);
        Read(game, "TutorialGift008");
        game.WaitUntil(() => !Scenes.FindComponents<GiftStartTutorial>().Any());
        // One look each for the toggle pair, the gift toggle alone, the list frame and the
        // quantity buttons makes 4.
        Assert.Equal(4, resized.Count);
    }

    /// <summary>Waits for the guide's text and clicks it away, after its picture if it is to have one.</summary>
    private static void Read(Journey game, string textId, string? picture = null)
    {
        // Idle comes after the text appears, so the picture and the tap meet a settled screen.
        game.WaitFor(textId);
        game.WaitUntilIdle();
        if (picture is not null)
            game.Picture(picture);
        game.Tap(ClickArea);
    }
}
