namespace Vardok.Client.Tests.Desktop;

/// <summary>
/// The shipped program on a new player's first base, past the first run: its notices and the guide's words, then the
/// first stage of the campaign, opened and won by the pointer over real sockets.
/// </summary>
public sealed class FirstStageProgramTests
{
    private const int FirstStage = 10010001;

    /// <summary>Open grass of the first stage's deploy zone, clear of the cards and the buttons.</summary>
    private static readonly (int X, int Y)[] DeploySpots =
    [
        (178, 448),
        (933, 448),
        (262, 448),
        (1017, 448),
        (276, 391),
        (922, 391),
        (228, 419),
        (969, 419),
        (346, 448),
        (849, 448),
        (310, 419),
        (1051, 419),
    ];

    /// <summary>The battle's speed button, which plays it twice as fast while it is held.</summary>
    private static readonly (int X, int Y) PlaySpeed = (1216, 678);

    [Fact]
    public void ANewPlayersFirstBaseOpensTheCampaignAndTheFirstStageIsWonOverRealSockets()
    {
        using var start = ShippedFirstStart.PastTheFirstRun("FirstStage");
        var game = start.Game;
        game.WaitFor("ReceiveStruct : Vardok.Structs.UserMissionStruct@");
        start.TakeTheNoticesOfTheFirstHome();
        Assert.True(File.Exists(Path.Combine(game.DataDir, "server.db")));

        // Attack opens the battle menu, which asks for the alliance battle's state before it takes taps. A page that
        // came late is closed first.
        game.WaitForAnother(
            "ReceiveStruct : Vardok.Structs.AllianceBattleStatusStruct@",
            () =>
            {
                using var picture = start.Grab();
                if (NoticesOverTheHome.IsPageShown(picture))
                    start.Click(NoticesOverTheHome.Close.X, NoticesOverTheHome.Close.Y);
                else
                    start.Click(80, 640);
            }
        );
        Thread.Sleep(TimeSpan.FromSeconds(1));
        game.WaitForAnother("ReceiveStruct : Vardok.Structs.SingleBattleAreaList@", () => start.Click(323, 350));
        // The first stage, then its balloon's button.
        game.WaitForAnother(
            "SendStruct : Vardok.Structs.SingleBattleStageMapStruct",
            () =>
            {
                start.Click(250, 490);
                Thread.Sleep(500);
                start.Click(500, 508);
            }
        );
        game.WaitForAnother("ReceiveStruct : Vardok.Structs.SingleBattleStartStruct@", () => start.Click(1195, 620));

        var spot = 0;
        game.WaitForAnother(
            "SendStruct : Vardok.Structs.SingleBattleFinishStruct",
            () =>
            {
                for (var tap = 0; tap < 4; tap++, spot++)
                    start.Click(DeploySpots[spot % DeploySpots.Length].X, DeploySpots[spot % DeploySpots.Length].Y);
                // The tanks fight on at twice the speed while the speed button is held.
                start.Hold(PlaySpeed.X, PlaySpeed.Y, TimeSpan.FromSeconds(2));
            },
            TimeSpan.FromSeconds(240)
        );
        game.WaitFor("ReceiveStruct : Vardok.Structs.SingleBattleFinishStruct@");
        Thread.Sleep(TimeSpan.FromSeconds(4));
        start.Save("BattleResultView");

        game.WaitForAnother("ReceiveStruct : Vardok.Structs.HomeStruct@", () => start.Click(640, 690));
        start.Stop();

        var stars = start.StoredPlayer()["StageStars"]?[$"{FirstStage}"]?.GetValue<int>() ?? 0;
        Assert.Equal(3, stars);
    }
}
