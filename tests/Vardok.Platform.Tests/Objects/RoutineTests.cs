/*
 * Checks when routines start, wait, resume, stop and fail, frame by frame. Routines built by Steps
 * and Guarded write lines to a shared story as they go, and each test compares the whole story, so
 * both order and frame numbers count. Time moves only through Tick, at a sixtieth of a second per
 * frame. Lines written in frame 0 come from StartRoutine itself, which runs a routine up to its
 * first wait.
 */
using System.Collections;

namespace Vardok.Platform.Tests;

public sealed class RoutineTests : HostTest
{
    private readonly List<string> story = [];
    private readonly Runner runner;

    public RoutineTests() => runner = Spawn().AddComponent<Runner>();

    [Fact]
    public void NestedRoutinesRunAtOnceAndParentsResumeInTheFrameTheyEnd()
    {
        var child = runner.StartRoutine(Steps("child", null, null));
        // The brackets around null make one wait of a single frame; a bare null would be taken as
        // the whole array and break the loop in Steps.
        runner.StartRoutine(Steps("outer", Steps("inner", [null]), child));
        Assert.Equal(["child@0", "outer@0", "inner@0"], story);

        Tick(3);
        // Inner ends in frame 1 and outer goes on in that same frame, then waits for child, which
        // ends in frame 2. The third frame adds nothing.
        Assert.Equal(["child@1", "inner@1", "outer@1", "child@2", "outer@2"], story[3..]);
    }

    [Fact]
    public void WaitsFollowTheirOwnClocks()
    {
        Time.Scale = 2;
        // One wait object is yielded twice and must count afresh each time, hence game at 30 and
        // again at 60.
        var reused = Wait.Seconds(1);
        runner.StartRoutine(Steps("game", reused, reused));
        runner.StartRoutine(Steps("real", Wait.RealSeconds(1)));
        // The first end of frame falls in frame 7, where the condition came true; the second has
        // to wait for the end of frame 8.
        runner.StartRoutine(Steps("until", Wait.Until(() => Time.FrameCount >= 7), Wait.EndOfFrame, Wait.EndOfFrame));
        // At double speed half a second of game time takes a quarter of a real second, which is 15
        // frames.
        runner.After(0.5f, () => story.Add($"timer@{Time.FrameCount}"));
        runner.After(0.5f, () => story.Add("cancelled")).Dispose();
        story.Clear();

        Tick(70);
        Assert.Equal(["until@7", "until@7", "until@8", "timer@15", "game@30", "game@60", "real@60"], story);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void AnEndedRoutineRunsItsFinallyBlocksAndNeverWakesItsWaiters(string ending)
    {
        var routine = runner.StartRoutine(Guarded("outer", Guarded("inner", Wait.Seconds(0.1f))));
        // The waiter lives on another object, so ending the first runner's routines does not end
        // it too. It must stay asleep after its first line.
        Spawn().AddComponent<Runner>().StartRoutine(Steps("waiter", routine));

        if (ending == "stop")
            runner.StopAllRoutines();
        else if (ending == "deactivate")
            runner.SetActive(false);
        else
            runner.SceneObject.DestroyNow();
        // The wait of 0.1 seconds would end after about six frames, so 20 are enough to expose a
        // routine that was still alive.
        Tick(20);

        Assert.Equal(["waiter@0", "inner released", "outer released"], story);
    }

    [Fact]
    public void ARoutineSurvivesDisablingAndMayStopItself()
    {
        runner.StartRoutine(Guarded("outer", StopsItself()));
        runner.Enabled = false;
        Tick(5);
        Assert.Equal(["ran on to its next wait", "outer released"], story);

        IEnumerator StopsItself()
        {
            yield return null;
            // Stopping does not cut off the code that is running: it goes on to its next yield and
            // is then dropped, so "resumed" is never written.
            runner.StopAllRoutines();
            story.Add("ran on to its next wait");
            yield return null;
            story.Add("resumed");
        }
    }

    /// <summary>A fault costs the routine that throws, not those who wait on it: they go on in the frame it fails.</summary>
    [Fact]
    public void AThrowingWaitIsLoggedUnwoundAndWakesItsWaiter()
    {
        // The condition is first tried in frame 1, after the waiter has started in frame 0.
        var failing = runner.StartRoutine(
            Guarded("outer", Wait.Until(() => throw new InvalidOperationException("boom")))
        );
        Spawn().AddComponent<Runner>().StartRoutine(Steps("waiter", failing));
        Tick(3);
        Assert.Contains("boom", TakeFault());
        Assert.Equal(["waiter@0", "outer released", "waiter@1"], story);
    }

    [Fact]
    public void AThrowingNestedRoutineUnwindsEveryLevelAndWakesItsWaiter()
    {
        var failing = runner.StartRoutine(Guarded("outer", ThrowsAfterAFrame()));
        Spawn().AddComponent<Runner>().StartRoutine(Steps("waiter", failing));
        Tick(5);

        Assert.Contains("jammed", TakeFault());
        Assert.Equal(["waiter@0", "inner released", "outer released", "waiter@1"], story);
        // A routine that failed is neither running nor done.
        Assert.False(failing.IsRunning || failing.IsDone);

        IEnumerator ThrowsAfterAFrame()
        {
            try
            {
                yield return null;
                throw new InvalidOperationException("jammed");
            }
            finally
            {
                story.Add("inner released");
            }
        }
    }

    [Fact]
    public void WhileAnOperationAndACustomWaitHoldUntilTheyAreSatisfied()
    {
        var held = true;
        var loading = new Loading();
        var gate = new Gate();
        runner.StartRoutine(Steps("while", Wait.While(() => held)));
        runner.StartRoutine(Steps("operation", loading));
        runner.StartRoutine(Steps("custom", gate));
        runner.StartRoutine(Steps("stopped", Wait.Seconds(10))).Stop();
        story.Clear();

        // The conditions change between frames 3 and 4, so all three routines must wake in frame
        // 4.
        Tick(3);
        (held, gate.IsOpen) = (false, true);
        loading.Finish();
        Tick(2);

        Assert.Equal(["while@4", "operation@4", "custom@4"], story);
    }

    private sealed class Loading : Operation
    {
        public void Finish() => Complete();
    }

    private sealed class Gate : Wait
    {
        public bool IsOpen { get; set; }

        public override bool KeepWaiting => !IsOpen;
    }

    /// <summary>
    /// Writes one line at the start and one after each wait, so two waits give three lines.
    /// </summary>
    private IEnumerator Steps(string name, params object?[] waits)
    {
        story.Add($"{name}@{Time.FrameCount}");
        foreach (var wait in waits)
        {
            yield return wait;
            story.Add($"{name}@{Time.FrameCount}");
        }
    }

    /// <summary>
    /// "finished" needs the wait to end normally. An iterator's finally block runs on an early end
    /// only if the iterator is disposed, so "released" proves that the routine was unwound and not
    /// just forgotten.
    /// </summary>
    private IEnumerator Guarded(string name, object wait)
    {
        try
        {
            yield return wait;
            story.Add($"{name} finished");
        }
        finally
        {
            story.Add($"{name} released");
        }
    }

    private sealed class Runner : Script;
}
