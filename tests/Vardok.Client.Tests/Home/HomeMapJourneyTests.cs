/*
 * Checks how taps on the map, the building menu, the collecting balloons and the layout mode share
 * one selection, which HomeUI holds. The tests tap buildings at their place in the world and then
 * compare the selection, the menu and the bottom buttons.
 */
using Vardok.Client.View;
using Vardok.Client.View.Home;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests;

public sealed class HomeMapJourneyTests
{
    /// <summary>
    /// Null when nothing is selected; the scene must already hold a HomeUI.
    /// </summary>
    private static Building? Selection => Scenes.FindComponent<HomeUI>()!.Selected.BaseSelected?.Building;

    [Fact]
    public void TheMenuFollowsTheSelectionAndTheBottomButtonsGiveWayToIt()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        var (headquarters, hangar) = (Of(BuildingTypeId.Headquarters), Of(BuildingTypeId.Hangar));

        Tap(game, headquarters);
        Assert.False(game.CanTap("Shop"));
        Tap(game, hangar);
        Assert.True(Selection == hangar && BuildingMenu.Instance.IsShow);
        game.Picture("HomeView-Selection");
        Tap(game, hangar);
        Assert.True(Selection == null && !BuildingMenu.Instance.IsShow && game.CanTap("Shop"));

        var map = game.Find<HomeUI>();
        // The hook's answer takes the place of the tapped building, so a tap on the hangar selects
        // the headquarters.
        map.InterruptTapBuilding = _ => headquarters;
        Tap(game, hangar);
        Assert.Equal(headquarters, Selection);
        map.ReleaseBuilding();
        Assert.False(BuildingMenu.Instance.IsShow);
    }

    [Fact]
    public void CollectingByATapClosesAnotherBuildingsMenuAndBalloonsFollowTheCamera()
    {
        // Moving the last collection back by 1800 seconds gives the producers something to
        // collect, and so a balloon.
        using var game = Journey.LogIn(
            Account.Newcomer,
            player => player.Buildings.ForEach(building => building.CollectedAt -= 1800)
        );
        var producer = Of(BuildingTypeId.GoldProduction);
        game.WaitUntil(() => producer.Balloon != null);
        var button = producer.Balloon!.GetComponentInChildren<Button>()!;
        var balloon = game.Reach(button);
        var ground = game.Reach(producer.Transform.Position);
        game.Drag(Screen.Size / 2, Screen.Size / 2 - new Vector2(60, 80));
        game.Pass(0.5f);
        var moved = game.Reach(producer.Transform.Position) - ground;
        // The drag is 100 pixels long. The building must move by more than 50, so a still camera
        // cannot pass, and the balloon must keep within 20 of that movement.
        Assert.True(moved.Length() > 50 && Vector2.Distance(game.Reach(button) - balloon, moved) < 20);

        var gold = game.Inspect(player => player.Resource.Gold);
        // Opens a menu first, so that the collecting tap has one to close.
        Tap(game, Of(BuildingTypeId.Headquarters));
        Tap(game, producer);

        Assert.True(game.Inspect(player => player.Resource.Gold) > gold);
        Assert.True(Selection == null && !BuildingMenu.Instance.IsShow);
    }

    [Fact]
    public void LayoutEditingBorrowsTheSelectionAndHidesTheDisplay()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        Tap(game, Of(BuildingTypeId.Headquarters));

        game.Tap("Layout");
        game.Pass(0.3f);
        Assert.True(Selection == null && !game.CanTap("Leader"));
        Assert.False(LayerHelper.GetWorldCanvas().GetComponent<Canvas>()!.Enabled);

        // Leaving the layout mode must bring the earlier selection back, and with its menu open
        // the shop button stays away.
        game.Find<HomeUI>().UIMode = HomeUI.Mode.Normal;
        game.Pass(0.5f);
        Assert.True(Selection == Of(BuildingTypeId.Headquarters) && BuildingMenu.Instance.IsShow);
        Assert.True(game.CanTap("Leader") && !game.CanTap("Shop"));
    }

    private static Building Of(BuildingTypeId type) =>
        MapManager.Instance.BuildingList.First(building => building.Data.BuildingTypeId == type);

    /// <summary>
    /// The half second lets the selection and its menu settle before they are read.
    /// </summary>
    private static void Tap(Journey game, Building building)
    {
        game.Tap(building.Transform.Position);
        game.Pass(0.5f);
    }
}
