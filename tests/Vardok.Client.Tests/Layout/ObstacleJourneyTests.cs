/*
 * Plays the clearing of rocks and forests from the home map's building menu. One test follows a
 * rock through start, cancel, a refused payment and a paid finish; the other lets a forest run out
 * its time and complete without a tap. Server refusals are limited to short using blocks, so the
 * same request can succeed right after.
 */
using Vardok.Client.View;
using Vardok.Client.View.Home;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.HomeMapGestures;
using static Vardok.Structs.Config.BuildingTypeId;

namespace Vardok.Client.Tests;

public sealed class ObstacleJourneyTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test gets its own login,
    /// which Dispose ends.
    /// </summary>
    private readonly Journey game = Journey.LogIn();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ARockIsStartedCalledOffAndThenFinishedForStones()
    {
        var rock = game.OpenMenu(Rock);
        var price = game.Find<MenuItemCost>();
        Assert.Equal((ResourceIcon.IconTypes.Gold, "200"), (price.ResourceIcon.IconType, price.CostText.Text));
        game.Tap("Clear");
        // The picture lets five seconds of clearing pass, and the gauge check allows one either
        // way.
        game.Picture("Obstacle-Clearing", settleSeconds: 5);
        Assert.True(rock.GaugeActive);
        Assert.InRange(rock.Gauge.Value, 4, 6);

        game.Tap(game.Find<MenuItemCancel>().CancelButton);
        game.Tap(DialogText.Yes);
        game.Reach("Clear");
        Assert.False(rock.Gauge.SceneObject.ActiveSelf);

        game.Tap("Clear");
        // Covers only the FinishNow call and ends before the override of the same request begins.
        // The rock must survive the refusal and go on being cleared.
        using (
            game.Server.Refuse<UserBuildingRemoveStruct>(UserBuildingRemoveStructRequestCode.Skip, StatusCode.NoStone)
        )
            FinishNow();
        Assert.True(rock.IsAlive && rock.GaugeActive);

        var stones = game.Inspect(player => player.Stone);
        // Makes the find certain. It charges nothing for the finish, so the balance awaited at the
        // end is the earlier one plus 4.
        using var lucky = game.Server.Override<UserBuildingRemoveStruct>(
            UserBuildingRemoveStructRequestCode.Skip,
            (request, asked) =>
            {
                request.Player.Buildings.Remove(request.Player.Building(asked.UserBuildingId));
                request.Player.Stone += 4;
                return new(asked.UserBuildingId, foundStone: 4);
            }
        );
        game.OpenMenu(rock);
        FinishNow();
        Assert.False(rock.IsAlive);
        Assert.True(game.Sees("+4"));
        game.Picture("Obstacle-Cleared", settleSeconds: 0.1f);
        game.WaitFor($"{stones + 4:N0}");
    }

    [Fact]
    public void AForestGoesByItselfOnceTheServerAgreesAndTheOthersGrowDearer()
    {
        var triangles = DrawnTriangles();
        game.OpenMenu(At(3, 3)!);
        Assert.False(game.CanTap("Clear"));
        var forest = game.OpenMenu(At(9, 3)!);
        // Taken off while the forest still has its meshes; the final count then shows that exactly
        // these are gone.
        triangles -= forest.MeshRenderers.Sum(renderer => renderer.Mesh!.TriangleCount);
        game.Tap("Clear");
        game.WaitUntil(() => forest.GaugeActive);

        var completions = game.CountRequests<ForestRemoveStruct>();
        using (
            game.Server.Refuse<ForestRemoveStruct>(
                ForestRemoveStructRequestCode.CompleteForestRemove,
                StatusCode.Cancel
            )
        )
        {
            // Skips the whole clearing time, then lets three seconds run. Two or three requests in
            // that time show that the client retries after a refusal, but not on every frame.
            game.JumpAhead(TimeSpan.FromSeconds(forest.Data.RemoveNeedTime));
            game.Pass(3);
        }

        Assert.InRange(completions(), 2, 3);
        Assert.True(forest.IsAlive);
        // The refusal has ended, so the next retry succeeds without any tap.
        game.WaitUntil(() => !forest.IsAlive);
        game.Pass(3);
        Assert.False(BuildingMenu.Instance.IsShow);
        Assert.Equal(triangles, DrawnTriangles());

        game.OpenMenu(At(3, 3)!);
        Assert.Equal("1,000", game.Find<MenuItemCost>().CostText.Text);
    }

    /// <summary>
    /// Needs the building's menu to be open, since the button belongs to it.
    /// </summary>
    private void FinishNow()
    {
        game.Tap("Finish now");
        game.Answer(TextId.Popup075);
    }
}
