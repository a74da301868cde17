using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vardok.Client.Tests.Alliance;
using Vardok.Client.Tests.UnitCare;
using Vardok.Client.View;
using Vardok.Desktop;
using Vardok.LocalServer;
using static Vardok.Client.Tests.Battlefield;

namespace Vardok.Client.Tests;

/// <summary>
/// Whole frames of the game in a window of 1280 x 720: the tick and the real renderer until the picture is finished,
/// on whichever renderer the display has. It runs only when asked for, as the bench script does.
/// </summary>
public sealed class WindowBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int WarmUpFrames = 60;
    private const int TimedFrames = 450;

    /// <summary>The fixed scene that every frame rate is read against.</summary>
    [Fact(Explicit = true)]
    public void TheReferenceScene()
    {
        var milliseconds = ReferenceScene.Milliseconds(WarmUpFrames, TimedFrames, picture: "Bench.Reference");
        Console.WriteLine(
            $"The reference scene, {ReferenceScene.DrawCalls * ReferenceScene.TrianglesEach} lit triangles in "
                + $"{ReferenceScene.DrawCalls} draw calls: {milliseconds:F1} ms a frame"
        );
        BenchFigures.Record("floor_fps", 1000 / milliseconds);
    }

    [Fact(Explicit = true)]
    public void TheLargestBaseAndTheHeaviestBattle()
    {
        using var game = Journey.LogIn(Account.Veteran);
        var software = UseTheWindow();

        game.WaitFor<HomeView>();
        var home = Play(game, ended: () => false);
        Save("Bench.HomeView");

        // The raid opens headless; the frames are timed once the whole deck is on the field.
        DrawList.Current.Wanted = false;
        game.OpenRaid(StrongestRival);
        game.SetOut();
        game.Pass(1.2f);
        game.DeployEverything();
        DrawList.Current.Wanted = true;
        var battle = Play(game, ended: Director.IsEnded);
        Save("Bench.BattleView");
        var floor = BareTriangles((int)battle.Triangles);
        DrawList.Current.Wanted = false;

        Console.WriteLine(
            $"Window, {Renderer(software)} renderer: the home base {home}; the battle {battle}; "
                + $"as many bare triangles {floor:F1} ms a frame"
        );
        BenchFigures.Record("home_fps", 1000 / home.Milliseconds);
        BenchFigures.Record("battle_fps", 1000 / battle.Milliseconds);
        BenchFigures.Record("floor_ratio", battle.Milliseconds / floor);
        BenchFigures.Record("window_process_peak_mb", BenchFigures.PeakMegabytes());
    }

    /// <summary>The garage showing whichever of the player's tanks has the most triangles, while the player drags the
    /// camera round it.</summary>
    [Fact(Explicit = true)]
    public void TheGarageOrbitingTheLargestTank()
    {
        using var game = Journey.LogIn(Account.Veteran);
        var garage = game.OpenGarage();
        var (largest, triangles) = garage
            .VardokList.ListObjects.DistinctBy(cell => cell.UserVardok.Model)
            .Select(cell => (cell, Triangles: TrianglesOfTheModel(game, garage, cell)))
            .MaxBy(shown => shown.Triangles);
        TrianglesOfTheModel(game, garage, largest);
        var software = UseTheWindow();

        // The pointer sweeps across the tank and back, held down all the while, and takes a new hold at each turn.
        var frame = 0;
        var (left, right) = (Width * 0.2f, Width * 0.8f);
        const int SweepFrames = 90;
        game.Press(new Vector2(left, Height * 0.55f) * Screen.Scale);
        var rig = CameraService.Instance.LookAt;
        var (least, most) = (float.MaxValue, float.MinValue);
        var orbit = Play(
            game,
            ended: () => false,
            before: () =>
            {
                var share = frame++ % (2 * SweepFrames) / (float)SweepFrames;
                var x = share <= 1 ? float.Lerp(left, right, share) : float.Lerp(right, left, share - 1);
                Input.Feed.MoveMouse(new Vector2(x, Height * (0.55f + 0.1f * MathF.Sin(frame * 0.05f))) * Screen.Scale);
                (least, most) = (MathF.Min(least, rig.EulerAngles.Y), MathF.Max(most, rig.EulerAngles.Y));
            }
        );
        game.Release();
        Save("Bench.GarageView");
        DrawList.Current.Wanted = false;
        Assert.True(most - least > 90, $"The camera turned only between {least:F0} and {most:F0} degrees.");

        Console.WriteLine(
            $"Window, {Renderer(software)} renderer: the garage orbiting the {largest.UserVardok.Model} of "
                + $"{triangles} triangles, {orbit}"
        );
        BenchFigures.Record("garage_fps", 1000 / orbit.Milliseconds);
    }

    /// <summary>The presentation of both alliances at the start of an alliance battle, ten tanks a side.</summary>
    [Fact(Explicit = true)]
    public void TheAllianceBattleStart()
    {
        using var game = Journey.LogIn(Account.AllianceLeader);
        game.OpenAllianceBattleMap();
        game.AnswerAndAcknowledge("Entry", DialogText.Yes, "Entered");
        game.JumpTo(game.Server.Transact(AllianceBattleRound.Current).BattleStartDate);
        game.WaitFor<AllianceBattleStartView>(60);
        game.WaitUntilIdle();
        Assert.Equal(2 * MatchFieldLayout.SpotsPerSide, Scenes.FindComponents<AnimationVardok>().Length);
        var software = UseTheWindow();

        var opening = Play(game, ended: () => false);
        Save("Bench.AllianceBattleStartView");
        DrawList.Current.Wanted = false;

        Console.WriteLine($"Window, {Renderer(software)} renderer: the alliance battle's start {opening}");
        BenchFigures.Record("alliance_start_fps", 1000 / opening.Milliseconds);
    }

    /// <summary>Has the frames drawn in a window of the benchmark's size, at the quality that the renderer suits, and
    /// says whether the renderer is the software one.</summary>
    private static bool UseTheWindow()
    {
        var software = HiddenWindow.Use(_ => NativeWindow.IsSoftwareRendered);
        Quality.Level = software ? QualityLevel.Low : QualityLevel.High;
        Screen.FitInto(Width, Height);
        DrawList.Current.Wanted = true;
        return software;
    }

    private static string Renderer(bool software) => software ? "software" : "hardware";

    /// <summary>Selects the tank in the garage and counts the triangles of its model once it stands there.</summary>
    private static long TrianglesOfTheModel(Journey game, GarageView garage, VardokListObjectBehaviour cell)
    {
        var asset = VardokHelper.VardokModel(cell.UserVardok, QualityType.High);
        if (garage.Model.AssetName != asset)
            game.Tap(cell.SelectButton);
        game.WaitUntil(() => garage.Model.AssetName == asset && garage.Model.IsModelLoaded);
        game.WaitUntilIdle();
        return garage
            .Model.gameObject!.GetComponentsInChildren<MeshRenderer>()
            .Sum(renderer => (long)(renderer.Mesh?.TriangleCount ?? 0));
    }

    /// <summary>The means of the frames, after some that are not counted.</summary>
    private static Frames Play(Journey game, Func<bool> ended, Action? before = null)
    {
        for (var i = 0; i < WarmUpFrames && !ended(); i++)
        {
            before?.Invoke();
            Frame(game);
        }
        List<(double Tick, double Draw)> times = [];
        long triangles = 0;
        while (times.Count < TimedFrames && !ended())
        {
            before?.Invoke();
            times.Add(Frame(game));
            triangles += Triangles();
        }
        Assert.NotEmpty(times);
        return new(
            times.Average(time => time.Tick),
            times.Average(time => time.Draw),
            (double)triangles / times.Count,
            times.Count
        );
    }

    /// <summary>The milliseconds of the tick, and of drawing its list until the picture is finished.</summary>
    private static (double Tick, double Draw) Frame(Journey game)
    {
        var tick = BenchFigures.Milliseconds(() => game.Step());
        var draw = BenchFigures.Milliseconds(() =>
            HiddenWindow.Use(renderer =>
            {
                renderer.Draw();
                Finish();
                return 0;
            })
        );
        return (tick, draw);
    }

    private static void Save(string name)
    {
        Directory.CreateDirectory(Repository.PathOf("artifacts", "screens"));
        File.WriteAllBytes(Repository.PathOf("artifacts", "screens", $"{name}.png"), HiddenWindow.Use(r => r.ToPng()));
    }

    private readonly record struct Frames(double Tick, double Draw, double Triangles, int Count)
    {
        public double Milliseconds => Tick + Draw;

        public override string ToString() =>
            $"{Milliseconds:F1} ms a frame ({Tick:F1} ticking, {Draw:F1} drawing) over {Count} frames of {Triangles:F0} triangles";
    }

    /// <summary>The triangles of the frame last ticked, every copy of a mesh counted.</summary>
    private static long Triangles()
    {
        long count = 0;
        foreach (var pass in DrawList.Current.Passes)
        foreach (ref readonly var batch in pass.Batches)
            count += batch.Mesh is { } style ? style.Mesh.Indices.Length / 3L * batch.Count : batch.Count / 3;
        return count;
    }

    /// <summary>The mean milliseconds of drawing as many flat triangles, tiling the window, with nothing else.</summary>
    private static double BareTriangles(int count)
    {
        var cells = Math.Max(1, (count + 1) / 2);
        var columns = (int)Math.Ceiling(Math.Sqrt(cells * (double)Width / Height));
        var rows = (cells + columns - 1) / columns;
        var (cellWidth, cellHeight) = ((float)Width / columns, (float)Height / rows);

        void Draw()
        {
            Rlgl.DisableFramebuffer();
            Rlgl.Viewport(0, 0, Width, Height);
            Raylib.BeginDrawing();
            Rlgl.DisableBackfaceCulling();
            Rlgl.DisableDepthTest();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            for (var i = 0; i < count; i++)
            {
                var (x, y) = (i / 2 % columns * cellWidth, i / 2 / columns * cellHeight);
                var colour = new Raylib_cs.Color((byte)(i * 7), (byte)(i * 13), (byte)(i * 29), (byte)255);
                if (i % 2 == 0)
                    Raylib.DrawTriangle(new(x, y), new(x, y + cellHeight), new(x + cellWidth, y + cellHeight), colour);
                else
                    Raylib.DrawTriangle(new(x, y), new(x + cellWidth, y + cellHeight), new(x + cellWidth, y), colour);
            }
            Rlgl.DrawRenderBatchActive();
            Finish();
        }

        return HiddenWindow.Use(_ =>
        {
            for (var i = 0; i < WarmUpFrames; i++)
                Draw();
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < TimedFrames; i++)
                Draw();
            return watch.Elapsed.TotalMilliseconds / TimedFrames;
        });
    }

    /// <summary>Waits until the graphics driver has finished the picture.</summary>
    [DllImport("libGL.so.1", EntryPoint = "glFinish")]
    internal static extern void Finish();
}
