using Vardok.Client.View;
using Vardok.Client.View.Home;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests;

/// <summary>The back key on the home closes what lies open over the map before it asks about the title.</summary>
public sealed class BackKeyJourneyTests
{
    [Fact]
    public void TheBackKeyClosesAMenuThenAPlacementAndOnlyThenAsksAboutTheTitle()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        game.OpenMenu(BuildingTypeId.Headquarters);
        game.Escape();
        game.WaitUntil(() => !BuildingMenu.Instance.IsShow);
        game.Pass(0.5f);
        Assert.False(game.Sees(TextId.Popup081));

        game.Tap("Shop");
        game.Tap("Defences");
        game.Tap<BuildingShopButton>(entry => entry.Data.BuildingTypeId == BuildingTypeId.GuardTower);
        game.WaitUntilClosed<HomeShopView>();
        game.WaitUntil(() => game.CanTap("PlaceCancel"));
        // The back key waits for the shop to be gone; the cover lets clicks through a little sooner.
        game.WaitUntilIdle();
        game.Escape();
        game.Pass(0.5f);
        Assert.Equal(HomeUI.Mode.Normal, game.Find<HomeUI>().UIMode);
        Assert.False(game.CanTap("PlaceCancel") || game.Sees(TextId.Popup081));

        game.Escape();
        game.WaitFor(TextId.Popup081);
        game.Picture("HomeView-BackToTitle");
    }

    [Fact]
    public void TheBackKeyClosesASeatsBalloonBeforeTheTrainsMenu()
    {
        using var game = Journey.LogIn();
        game.OpenMenu(BuildingTypeId.FreightTrain);
        game.Tap("Seat 1");
        game.WaitUntil(() => game.CanTap("Release"));
        game.Escape();
        game.Pass(0.5f);
        Assert.False(game.CanTap("Release"));
        Assert.True(BuildingMenu.Instance.IsShow, "the seat's balloon closes before the train's menu");

        game.Escape();
        game.WaitUntil(() => !BuildingMenu.Instance.IsShow);
        game.Pass(0.5f);
        Assert.False(game.Sees(TextId.Popup081));
        game.Escape();
        game.WaitFor(TextId.Popup081);
    }
}
