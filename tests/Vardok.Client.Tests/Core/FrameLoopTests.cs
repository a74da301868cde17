/*
 * Pins down the fixed-step loop that drives the game: how many steps a frame releases at a given
 * speed, who is stepped, and how routines, waits and pauses behave. Time is fed in through Step,
 * so every count is exact. Participant is the probe: it counts its steps, can act during one, and
 * notes whether it was set up before the first.
 */
using System.Collections;

namespace Vardok.Client.Tests.Core;

public sealed class FrameLoopTests : CoreFixture
{
    private static FrameUpdateService Loop => FrameUpdateService.Instance;

    [Theory]
    [InlineData(60, 1, 30)]
    [InlineData(45, 1, 30)]
    [InlineData(20, 1, 20)]
    [InlineData(60, 2, 60)]
    [InlineData(30, 1.5f, 45)]
    [InlineData(60, 0, 0)]
    public void StepsFollowTheSpeedAndNeverCatchUp(int framesPerSecond, float speed, int steps)
    {
        // The loop aims at 30 steps a second times the speed. At 60 frames and speed 1 every other
        // frame steps, giving 30; at 20 frames each frame steps once and the missing 10 are lost,
        // not made up.
        var before = Loop.FrameCount;
        Loop.PlaySpeed = speed;
        Step(framesPerSecond, 1f / framesPerSecond);
        Assert.Equal(steps, Loop.FrameCount - before);
    }

    [Theory]
    [InlineData(4, 1, 30)]
    [InlineData(4, 2, 60)]
    [InlineData(60, 1, 30)]
    [InlineData(1, 1, 10)]
    public void AtRestTheStepsKeepToRealTimeUpToTheLongestFrame(int framesPerSecond, float speed, int steps)
    {
        var before = Loop.FrameCount;
        Loop.PlaySpeed = speed;
        // At rest, slow frames do catch up: four frames of a quarter second still give 30 steps.
        // The limit shows in the last row, where a single frame of one second gives only 10.
        Host.IsResting = true;
        Step(framesPerSecond, 1f / framesPerSecond);
        Assert.Equal(steps, Loop.FrameCount - before);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.5f, 16)]
    [InlineData(1, 31)]
    public void AWaitEndsOneStepAfterItsLength(float seconds, int steps)
    {
        var waited = 0;
        Loop.StartFrameCoroutine(Outer(), Place<Participant>());
        // Forty steps outlast the longest case: one second is 30 steps, plus the one on which the
        // routine goes on.
        Step(40);
        Assert.Equal(steps, waited);

        IEnumerator Outer()
        {
            var start = Loop.FrameCount;
            yield return new WaitForFrameBySeconds(seconds);
            waited = Loop.FrameCount - start;
        }
    }

    [Fact]
    public void OnlyLiveEnabledParticipantsAreStepped()
    {
        var (twice, disabled, destroyed, withdrawn) = (Register(), Register(), Register(), Register());
        // Registered a second time, so it is stepped twice a frame and reaches 4 in two frames.
        // The disabled one misses the first frame, the destroyed one the second, and the withdrawn
        // one both.
        Loop.RegistFrameUpdate(twice);
        Loop.UnregistFrameUpdate(withdrawn.SceneObject);
        disabled.Enabled = false;
        Step();
        destroyed.DestroyNow();
        disabled.Enabled = true;
        Step();
        Assert.Equal([4, 1, 1, 0], new[] { twice, disabled, destroyed, withdrawn }.Select(p => p.Steps));
    }

    [Fact]
    public void ARoutineEndsWhenStoppedOrWithItsOwner()
    {
        var (owner, other) = (Place<Participant>(), Place<Participant>());
        var counts = new int[3];
        var stopped = Loop.StartFrameCoroutine(Count(0), owner);
        Loop.StartFrameCoroutine(Count(1), other);
        Loop.StartFrameCoroutine(Count(2), owner);
        Loop.StopFrameCoroutine(stopped);
        Step();
        // Stopping a routine that has already ended must do no harm to the others.
        Loop.StopFrameCoroutine(stopped);
        other.DestroyNow();
        Step();
        Loop.StopAllFrameCoroutine(owner);
        Step();
        Assert.Equal([1, 1, 2], counts);

        IEnumerator Count(int index)
        {
            while (true)
            {
                counts[index]++;
                yield return null;
            }
        }
    }

    [Fact]
    public void AtDoubleSpeedANewObjectIsSetUpBeforeItsFirstStepAndAPauseEndsTheRelease()
    {
        Participant? created = null;
        var creator = Register();
        // Creates the second participant in the first of the two steps that this frame releases.
        // It is stepped in the second, and its set-up has to fit in between.
        creator.OnStep = () => created ??= Register();
        Loop.PlaySpeed = 2;
        Step();
        Assert.Equal((1, true), (created!.Steps, created.WasSetUpInTime));

        creator.OnStep = () => Loop.Enabled = false;
        Step(3);
        // Two steps came from the frame before. The loop is switched off during the third, so the
        // other step of that frame is dropped and later frames add none.
        Assert.Equal(3, creator.Steps);
    }

    [Fact]
    public void APauseStopsWhatWasRunningAndResumesOnlyThat()
    {
        var pausable = Place<Pausable>();
        var (running, off, exempt) = (Child<Participant>(), Child<Participant>(), Child<Participant>());
        var (image, body, doomed) = (Child<Image>(), Child<RigidBody>(), Child<RigidBody>());
        // Already off before the pause, so resuming must not switch it on.
        off.Enabled = false;
        body.Velocity = Vector3.UnitX;
        pausable.IgnoreSceneObjects = [exempt.SceneObject];

        pausable.Pausing = true;
        Step();
        Assert.Equal((false, true, true, true), (running.Enabled, exempt.Enabled, image.Enabled, body.IsSleeping));

        // Destroyed while paused; resuming has to pass over it and still restore the rest.
        doomed.DestroyNow();
        pausable.Pausing = false;
        Step();
        Assert.Equal((true, false, Vector3.UnitX), (running.Enabled, off.Enabled, body.Velocity));

        T Child<T>()
            where T : Component, new() => Place<T>(parent: pausable.Transform);
    }

    [Theory]
    [InlineData(10, "000111")]
    [InlineData(20, "012345")]
    public void ALongListIsSpreadOverFrames(int millisecondsEach, string frames)
    {
        // Each digit is the frame, counted from the start, in which one item was handled. At 10 ms
        // an item three share a frame; at 20 ms each takes its own. The work's length is simulated
        // by moving the fake clock.
        var (first, seen) = (Time.FrameCount, "");
        Run(
            CoroutineHelper.ListProcessCoroutine(
                Enumerable.Range(0, 6),
                _ =>
                {
                    seen += Time.FrameCount - first;
                    Clock.Advance(TimeSpan.FromMilliseconds(millisecondsEach));
                }
            )
        );
        Step(6);
        Assert.Equal(frames, seen);
    }

    private static Participant Register()
    {
        var participant = Place<Participant>();
        Loop.RegistFrameUpdate(participant.SceneObject);
        return participant;
    }

    private sealed class Participant : Script, IFrameUpdate
    {
        public int Steps { get; private set; }

        public bool WasSetUpInTime { get; private set; }

        public Action? OnStep { get; set; }

        public void FrameUpdate()
        {
            Steps++;
            OnStep?.Invoke();
        }

        /// <summary>
        /// Runs at set-up and records whether no step had come before it.
        /// </summary>
        protected override void OnFirstFrame() => WasSetUpInTime = Steps == 0;
    }
}
