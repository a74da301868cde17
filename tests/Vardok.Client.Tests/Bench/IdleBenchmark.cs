using System.Diagnostics;
using Vardok.Client.Tests.Desktop;

namespace Vardok.Client.Tests;

/// <summary>
/// The shipped program left alone on the largest home, in a window of 1280 x 720 on a virtual screen, whose software
/// renderer gets no vertical sync: how many of the processor's cores it keeps busy. It runs only when asked for, as the
/// bench script does.
/// </summary>
public sealed class IdleBenchmark
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(150);
    private static readonly TimeSpan Idle = TimeSpan.FromSeconds(10);

    /// <summary>The home's camera glides in, and its first requests come, before it stands still.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);

    [Fact(Explicit = true)]
    public void TheGameIdleOnTheLargestHome()
    {
        using var screen = new VirtualScreen();
        using var game = ShippedGame.Start(
            screen.Name,
            "--WindowSize",
            "1280x720",
            "--UseTestLogin",
            "true",
            "--IsDevelopment",
            "true",
            "--IsOutputDebugLog",
            "true",
            // What a 60 Hz screen, the virtual one included, sets when nothing says otherwise.
            ShippedGame.FrameRateSetting,
            "60"
        );
        try
        {
            var window = screen.WaitForWindow("Vardok", Patience);
            // The keys go to the window under the pointer, and its login screen takes them once it shows; what is typed
            // before then is cleared again.
            game.WaitFor(
                "ReceiveStruct : Vardok.Structs.AuthentificationStruct@",
                () =>
                {
                    screen.Click(window, 640, 385);
                    screen.Press("BackSpace");
                    screen.Type($"{(int)Account.Veteran}");
                    screen.Press("Return");
                },
                Patience
            );
            // The title goes on at a click anywhere, which sends the login.
            game.WaitFor("SendStruct : Vardok.Structs.UserStruct@", () => screen.Click(window, 640, 360));
            game.WaitFor("ReceiveStruct : Vardok.Structs.UserMissionStruct@");
            NoticesOverTheHome.PlayThrough(() => screen.Grab(window), (x, y) => screen.Click(window, x, y));
            Thread.Sleep(Settling);

            var cores = CoresOverIdle(game);
            using (var home = screen.Grab(window))
                VirtualScreen.Save("Bench.IdleHome", home);
            Console.WriteLine(
                $"Idle on the largest home the game kept {cores:F2} cores busy over {Idle.TotalSeconds} s"
            );
            BenchFigures.Record("idle_home_cores", cores);

            // The player turns to another program and leaves the game's window in sight behind it.
            screen.TakeFocusAway();
            Thread.Sleep(TimeSpan.FromSeconds(1));
            var unfocused = CoresOverIdle(game);
            Console.WriteLine(
                $"Out of focus on the same home the game kept {unfocused:F2} cores busy over {Idle.TotalSeconds} s"
            );
            BenchFigures.Record("idle_unfocused_cores", unfocused);
            Assert.Empty(game.Complaints);
        }
        catch
        {
            using var failure = screen.GrabScreen();
            VirtualScreen.Save("Bench.IdleHome.failure", failure);
            throw;
        }
        finally
        {
            game.Stop();
        }
    }

    private static double CoresOverIdle(ShippedGame game)
    {
        var before = game.ProcessorTime;
        var watch = Stopwatch.StartNew();
        Thread.Sleep(Idle);
        return (game.ProcessorTime - before) / watch.Elapsed;
    }
}
