using Vardok.Client.Tests.Jobs;
using Vardok.Client.View;
using Vardok.Client.View.Factory;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests;

/// <summary>
/// The map's labels and balloons at the places where the display used to hide them; every picture fails on one that
/// lies under the display.
/// </summary>
public sealed class OverlapJourneyTests
{
    [Fact]
    public void TheFactorysCountdownAndBalloonAndTheNamesOfNearBuildingsStayInSight()
    {
        using var game = Journey.LogIn(arrange: player => player.Tanks.ForEach(tank => tank.Unit = 2));
        var view = game.OpenFactory();
        var tank = view.ShownCells()[0].UserVardok!;
        game.Order(tank);
        game.Escape();
        game.WaitUntilClosed<FactoryView>();

        game.Relaunch();
        game.Picture("HomeView-FactoryCountdown");
        game.JumpAhead(TimeSpan.FromSeconds(tank.ProductNeedTime));
        game.WaitUntilIdle();
        game.Picture("HomeView-FactoryDone");

        for (var i = 0; i < 6; i++)
            game.Tap("ZoomIn");
        var middle = Screen.Size / 2;
        foreach (var (name, way) in new[] { ("Up", Vector2.UnitY), ("Left", -Vector2.UnitX), ("Down", -Vector2.UnitY) })
        {
            game.Drag(middle, middle + way * Screen.Size.Y * 0.3f);
            game.Picture($"HomeView-Near-{name}");
        }
    }
}
