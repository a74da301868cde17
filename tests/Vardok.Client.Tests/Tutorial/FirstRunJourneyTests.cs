using Vardok.Client.View;
using Vardok.Client.View.Home;
using Vardok.Platform;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Tutorial;

/// <summary>A new player's first run: the greeting, the nickname, and the first collection on the prepared base.</summary>
public sealed class FirstRunJourneyTests
{
    private const string ClickArea = "TutorialClickArea";

    [Fact]
    public void ANewPlayerIsGreetedNamedAndCollectsMetalWhileOtherClicksDoNothing()
    {
        using var game = Journey.LogIn(Account.Stranger, player => player.StartFirstRun());
        var home = game.WaitFor<HomeView>();

        game.WaitFor(TextId.Tutorial001);
        game.WaitUntil(() => SoundService.Instance.IsPlaying(SoundService.Group.Voice));
        game.Pass(1);
        Assert.DoesNotContain(
            Scenes.FindComponents<CustomText>(),
            text => text.SceneObject.Name == "LeaderWords" && text.SceneObject.ActiveInHierarchy
        );
        Read(game, TextId.Tutorial001, "Tutorial.Start_Message01");
        Read(game, TextId.Tutorial004, "Tutorial.Start_Message02");
        // A click on a button of the home screen only moves the guide's words on.
        game.WaitFor(TextId.Tutorial002);
        game.WaitUntilIdle();
        game.TapAt(Sight.ScreenPointOf(home.ShopButton.RectTransform));

        var naming = game.WaitFor<NicknameView>();
        Assert.False(game.IsOpen<HomeShopView>());
        game.Escape();
        game.Step(5);
        Assert.True(naming.IsAlive);
        game.Type("Tamsin");
        game.Picture("Tutorial.Start_NicknameSetting");
        game.Tap(DialogText.Ok);
        game.Tap(DialogText.Yes);
        game.WaitUntilClosed<NicknameView>();
        Assert.Equal("Tamsin", game.Inspect(player => player.Nickname));

        Read(game, TextId.Tutorial003);
        game.WaitUntil(() =>
            game.Inspect(player => player.TutorialStep(TutorialType.Start))
            == (int)StartTutorialProgress.Collect_Message01
        );
        game.WaitFor("Tamsin");

        var receivers = Sight
            .Views.SelectMany(view => view.GetComponentsInChildren<Raycaster>())
            .Where(receiver => receiver.Enabled)
            .ToList();
        Read(game, TextId.Tutorial005);
        game.WaitUntilIdle();
        var producer = Building(BuildingTypeId.MetalProduction);
        var metal = UserService.Instance.Cache.Get<UserStruct>().Resource.Metal;
        game.Find<Billboard>(billboard => billboard.CardinalTransform == producer.Transform);
        game.Picture("Tutorial.Collect_Message01");

        var views = Sight.Views.Count();
        game.Tap(MapManager.GetPosition(Building(BuildingTypeId.MetalTank).LayoutPosition));
        game.TapAt(Sight.ScreenPointOf(home.MetalGauge.Transform));
        game.Step(10);
        Assert.False(BuildingMenu.Instance.IsShowAnimated);
        Assert.Equal(views, Sight.Views.Count());

        // A player clicks the balloon that offers the metal, which stands over the producer.
        game.TapAt(Sight.ScreenPointOf(producer.Balloon!.GetComponentInChildren<CustomButton>()!.Transform));
        game.WaitUntil(() => UserService.Instance.Cache.Get<UserStruct>().Resource.Metal > metal);
        Assert.Equal(
            metal + TutorialService.Instance.GetComponentInChildren<StartTutorial>()!.TutorialData!.CollectMetal,
            UserService.Instance.Cache.Get<UserStruct>().Resource.Metal
        );

        Read(game, TextId.Tutorial006, "Tutorial.Collect_Message02");
        Assert.Null(game.Find<HomeUI>().InterruptTapBuilding);
        Assert.All(receivers, receiver => Assert.True(receiver.Enabled, "the screens take clicks again"));
        game.WaitUntil(() =>
            Scenes.FindComponents<Billboard>().Any(b => b.SceneObject.Name.StartsWith("TutorialWorldArrow"))
        );
        game.Picture("Tutorial.Collect_Message02.Storage");
        game.Tap(ClickArea);

        var gauges = home.MetalGauge.Transform.Parent;
        var (place, order) = (home.MetalGauge.RectTransform.ScreenCenter, home.MetalGauge.Transform.SiblingIndex);
        Read(game, TextId.Tutorial007);
        game.WaitUntil(() => home.MetalGauge.Transform.Parent != gauges);
        game.Picture("Tutorial.Collect_Message03");
        game.Tap(ClickArea);
        game.WaitUntil(() => home.MetalGauge.Transform.Parent == gauges);
        Assert.Equal(
            (place, order),
            (home.MetalGauge.RectTransform.ScreenCenter, home.MetalGauge.Transform.SiblingIndex)
        );
        game.WaitUntilIdle();

        Read(game, TextId.Tutorial008);
        game.WaitUntil(() => !Scenes.FindComponents<HomeCollectTutorial>().Any());
        game.WaitUntil(() =>
            game.Inspect(player => player.TutorialStep(TutorialType.Start))
            == (int)StartTutorialProgress.Construct_Message01
        );
    }

    [Fact]
    public void APlayerWhoQuitsInTheCollectionComesBackToItsFirstStep()
    {
        using var game = Journey.LogIn(
            Account.Stranger,
            player =>
            {
                player.StartFirstRun();
                player.SaveTutorialStep(TutorialType.Start, (int)StartTutorialProgress.Collect_Message01);
            }
        );
        game.WaitFor<HomeView>();
        Read(game, TextId.Tutorial005);
        var producer = Building(BuildingTypeId.MetalProduction);
        game.Tap(MapManager.GetPosition(producer.LayoutPosition));
        Read(game, TextId.Tutorial006);

        game.Relaunch();
        game.WaitFor<HomeView>();
        game.WaitFor(TextId.Tutorial005);
        Assert.DoesNotContain(TextId.Tutorial001, game.Texts);
    }

    [Fact]
    public void TheWebEditionKeepsItsRegisteredNameAndGoesStraightToTheCollection()
    {
        using var game = new Journey();
        game.Config.PlatformType = PlatformType.WebGl;
        game.Launch();
        game.WaitFor<TitleView>();
        game.Arrange(player => player.StartFirstRun());
        game.TapTitle();

        Read(game, TextId.Tutorial001);
        Read(game, TextId.Tutorial004);
        game.WaitFor(TextId.Tutorial005);
        Assert.False(game.IsOpen<NicknameView>());
    }

    private static Building Building(BuildingTypeId type) =>
        MapManager.Instance.BuildingList.First(building => building.Data.BuildingTypeId == type);

    /// <summary>Waits for the guide's text and clicks it away, after its picture if it is to have one.</summary>
    private static void Read(Journey game, string textId, string? picture = null)
    {
        game.WaitFor(textId);
        game.WaitUntilIdle();
        if (picture is not null)
        {
            // The portrait of a segment's balloon comes in with its first text.
            game.Pass(1);
            game.Picture(picture);
        }
        game.Tap(ClickArea);
    }
}
