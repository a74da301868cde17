using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Desktop;

/// <summary>
/// The shipped program's first run, played on from the guide's last words after its battle, which a player who quit
/// there finds at home: the run's reward, and the player's own base after it, with the notices that the run held back.
/// </summary>
public sealed class FirstRunEndProgramTests
{
    [Fact]
    public void TheFirstRunEndsWithItsRewardAndTheBaseIsThePlayersOwn()
    {
        using var start = ShippedFirstStart.InTheLesson("FirstRun.End", StartTutorialProgress.Battle_Message09);
        start.FollowFrom(
            "tutorial041",
            "tutorial043",
            () =>
            {
                Thread.Sleep(TimeSpan.FromSeconds(3));
                start.Save("FirstRun.Reward");
                start.Guide.CloseTheReward();
            }
        );
        start.Game.WaitFor("ReceiveStruct : Vardok.Structs.UserMissionStruct@");

        start.TakeTheNoticesOfTheFirstHome();
        using (var home = start.Grab())
        {
            VirtualScreen.Save("Shipped.HomeView", home);
            var colours = VirtualScreen.CountColours(home);
            Assert.True(colours > 500, $"The screen shows only {colours} colours.");
        }
        start.Stop();

        var steps = start.StoredPlayer()["TutorialSteps"]!.AsObject();
        Assert.False(steps.ContainsKey("Start") || steps.ContainsKey("1"), "the first run is over");
    }
}
