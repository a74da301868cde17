using Vardok.Client.View;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Tutorial;

/// <summary>The first run's deck lesson: the leader's slot filled with the one tank and officer, and home again.</summary>
public sealed class DeckEditFirstRunJourneyTests
{
    private const string ClickArea = "TutorialClickArea";

    [Fact]
    public void TheLeadersSlotIsFilledWithThePointedTankAndOfficerAndTheLessonEndsAtHome()
    {
        using var game = AtTheDeckLesson();
        var realLeader = game.Inspect(player => (player.Leader.TankId, player.Leader.OfficerId));
        var home = game.WaitFor<HomeView>();

        Read(game, TextId.Tutorial020, "Tutorial.Edit_Message01");
        var button = home.EditButton;
        var mainButtons = button.Transform.Parent;
        Read(game, TextId.Tutorial021);
        game.WaitUntil(() => button.Transform.Parent != mainButtons);
        game.WaitUntilIdle();
        game.Picture("Tutorial.Edit_Message02");
        Assert.NotNull(Sight.Obstacle(home.ShopButton.Transform));
        game.Tap(button);

        var view = game.WaitFor<DeckEditView>();
        game.WaitUntil(() => button.Transform.Parent == mainButtons);
        Assert.Same(home, ViewService.Instance.GetView<HomeView>());
        game.WaitUntil(() => game.Inspect(player => player.TutorialStep(TutorialType.Start)) == 32);
        PlayTheDeckLesson(game, view);

        game.WaitUntilClosed<DeckEditView>();
        Assert.Same(home, Sight.Views.First());
        Assert.Equal(46, TutorialService.Instance.GetProgress(TutorialType.Start)!.UserTutorialProgress);
        game.WaitUntil(() => game.Inspect(player => player.TutorialStep(TutorialType.Start)) == 46);
        Assert.Equal(realLeader, game.Inspect(player => (player.Leader.TankId, player.Leader.OfficerId)));
        game.WaitUntilIdle();
        game.Picture("Tutorial.Edit_Finish");
    }

    [Fact]
    public void APlayerWhoQuitsOnceTheTankIsInIsBroughtBackToTheDeckEditScreenAndTheLessonsFirstStepThere()
    {
        using var game = AtTheDeckLesson();
        var home = game.WaitFor<HomeView>();
        Read(game, TextId.Tutorial020);
        Read(game, TextId.Tutorial021);
        game.WaitUntil(() => IsLifted(home.EditButton));
        game.Tap(home.EditButton);
        var view = game.WaitFor<DeckEditView>();
        PlayToTheTank(game, view, pictures: false);
        game.WaitFor(TextId.Tutorial027);
        Assert.Equal(
            (int)StartTutorialProgress.Edit_Message09,
            TutorialService.Instance.GetProgress(TutorialType.Start)!.UserTutorialProgress
        );
        Assert.Equal(
            (int)StartTutorialProgress.Edit_Message03,
            game.Inspect(player => player.TutorialStep(TutorialType.Start))
        );

        game.Relaunch();
        view = game.WaitFor<DeckEditView>();
        Assert.Same(view, Sight.Views.First());
        Assert.False(game.IsOpen<HomeView>());
        Assert.Equal(0, LeaderOf().UserVardokId);
        game.WaitFor(TextId.Tutorial022);
        game.WaitUntilIdle();
        game.Pass(1);
        game.Picture("Tutorial.Edit_Resumed");
        PlayTheDeckLesson(game, view, pictures: false);

        // With no home screen beneath it, the deck edit screen gives way to a new one.
        var back = game.WaitFor<HomeView>();
        game.WaitUntilClosed<DeckEditView>();
        Assert.Same(back, Sight.Views.First());
        game.WaitUntil(() => game.Inspect(player => player.TutorialStep(TutorialType.Start)) == 46);
    }

    private static Journey AtTheDeckLesson() =>
        Journey.LogIn(
            Account.Stranger,
            player =>
            {
                player.StartFirstRun();
                player.TutorialSteps[TutorialType.Start] = (int)StartTutorialProgress.Edit_Message01;
            }
        );

    private static UserAttackDeckSlotStruct LeaderOf() =>
        UserService.Instance.Cache.Get<UserAttackDeckList>().ListData[0].Slots[0];

    /// <summary>From the deck edit screen's first step to the home screen.</summary>
    private static void PlayTheDeckLesson(Journey game, DeckEditView view, bool pictures = true)
    {
        PlayToTheTank(game, view, pictures);
        Read(game, TextId.Tutorial027, pictures ? "Tutorial.Edit_Message09" : null);

        var leader = view.DeckSlotList[0];
        Read(game, TextId.Tutorial028);
        var officerHalf = leader.CharacterSlot;
        game.WaitUntil(() => IsLifted(officerHalf));
        game.WaitUntilIdle();
        Picture(game, "Tutorial.Edit_Message10", pictures);
        game.Tap(officerHalf);
        game.WaitUntil(() => leader.CharacterSlot.IsSelect);

        Read(game, TextId.Tutorial029);
        var officer = game.Find<CharacterListObjectBehaviour>(cell => cell.SceneObject.ActiveSelf && IsLifted(cell));
        game.WaitUntilIdle();
        Picture(game, "Tutorial.Edit_CharacterSelection", pictures);
        game.Tap(officer.SelectButton);
        game.WaitUntil(() => LeaderOf().UserCharacterId == officer.UserCharacter.UserCharacterId);
        Assert.False(game.IsOpen<ConfirmView>());

        Read(game, TextId.Tutorial030, pictures ? "Tutorial.Edit_Message12" : null);
    }

    /// <summary>The deck edit screen's steps up to the tank in the leader's slot.</summary>
    private static void PlayToTheTank(Journey game, DeckEditView view, bool pictures = true)
    {
        Read(game, TextId.Tutorial022, pictures ? "Tutorial.Edit_Message03" : null);

        var tabsCopy = game.Find<ToggleGroup>(group => group.SceneObject.Name.EndsWith("(Tutorial)"));
        game.WaitUntilIdle();
        Picture(game, "Tutorial.Edit_Message04", pictures);
        Assert.False(view.DefenseDeckButton.IsLock, "the defence tab is shown open");
        game.TapAt(Sight.ScreenPointOf(view.DefenseDeckButton.RectTransform));
        game.WaitFor(TextId.Tutorial023);
        Assert.False(tabsCopy.IsAlive);
        Assert.True(view.AttackDeckButton.IsSelect, "a click on the copy switches no tab");
        Assert.All(
            new[] { view.AttackDeckButton, view.DefenseDeckButton },
            tab => Assert.True(tab.GetComponentsInChildren<Image>().First().RaycastTarget)
        );

        Read(game, TextId.Tutorial023);
        game.WaitUntil(() => IsLifted(view.DefenseDeckButton));
        game.WaitUntilIdle();
        Picture(game, "Tutorial.Edit_Message05", pictures);
        game.TapAt(Sight.ScreenPointOf(view.DefenseDeckButton.RectTransform));
        game.WaitFor(TextId.Tutorial024);
        Assert.True(view.AttackDeckButton.IsSelect, "the lifted defence tab is only shown");

        Read(game, TextId.Tutorial024, pictures ? "Tutorial.Edit_Message06" : null);
        game.WaitUntil(() => IsLifted(view.CostObject));
        game.WaitUntilIdle();
        Picture(game, "Tutorial.Edit_DisplayCost", pictures);
        game.Tap(ClickArea);

        var leader = view.DeckSlotList[0];
        Read(game, TextId.Tutorial025);
        var tankHalf = leader.VardokSlot;
        game.WaitUntil(() => IsLifted(tankHalf));
        game.WaitUntilIdle();
        Picture(game, "Tutorial.Edit_Message07", pictures);
        Assert.NotNull(Sight.Obstacle(view.DeckSlotList[1].VardokSlot.Transform));
        Assert.NotNull(Sight.Obstacle(leader.CharacterSlot.Transform));
        game.Tap(tankHalf);
        game.WaitUntil(() => leader.VardokSlot.IsSelect);

        var tank = view.BottomFrame.GetList<VardokList>()!.ListObjects.Last(cell => cell.SceneObject.ActiveSelf);
        var unlit = tank.GetComponentsInChildren<Graphic>().Where(graphic => !graphic.RaycastTarget).ToList();
        Read(game, TextId.Tutorial026, pictures ? "Tutorial.Edit_Message08" : null);
        game.WaitUntil(() => IsLifted(tank));
        game.WaitUntilIdle();
        Picture(game, "Tutorial.Edit_VardokSelection", pictures);
        game.Tap(tank.SelectButton);
        game.WaitUntil(() => LeaderOf().UserVardokId == tank.UserVardok.UserVardokId);
        Assert.False(game.IsOpen<ConfirmView>());
        game.WaitUntil(() => !IsLifted(tank));
        Assert.All(unlit, graphic => Assert.False(graphic.RaycastTarget));
    }

    private static void Picture(Journey game, string name, bool taken)
    {
        if (taken)
            game.Picture(name);
    }

    /// <summary>Whether the tutorial's arrow holds the part above its veil.</summary>
    private static bool IsLifted(Component part) =>
        part.Transform.Parent is { } parent && parent.SceneObject.Name == "ButtonRoot";

    /// <summary>Waits for the guide's text and clicks it away, after its picture if it is to have one.</summary>
    private static void Read(Journey game, string textId, string? picture = null)
    {
        game.WaitFor(textId);
        game.WaitUntilIdle();
        if (picture is not null)
        {
            game.Pass(1);
            game.Picture(picture);
        }
        game.Tap(ClickArea);
    }
}
