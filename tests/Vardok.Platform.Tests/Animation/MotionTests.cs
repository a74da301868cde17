/*
 * Tests tweens, routines and animators by moving the host's clock on with Tick, at 60 ticks a
 * second. What happens is written to the story list or counted by Mover, so the tests can check
 * the order and number of events as well as the values reached.
 */
using System.Collections;
using System.Numerics;

namespace Vardok.Platform.Tests;

public sealed class MotionTests : HostTest
{
    private readonly List<string> story = [];

    [Fact]
    public void ATweenLandsExactlyBeforeAnEquallyLongWaitResumesAndReplacesItsKind()
    {
        var mover = Spawn().AddComponent<Mover>();
        Tween.Move(mover.Transform, Vector3.Up, 0.1f).Then(() => story.Add("replaced"));
        mover.StartRoutine(Move());
        Tick(30);
        Assert.Equal(["landed", "0.7"], story);

        // The first yield lets the earlier tween run for a frame before the new one takes its
        // place, so "replaced" is not told. The tween and the wait both last 0.25 seconds. The
        // tween must land first, and on exactly 0.7, for the story to match.
        IEnumerator Move()
        {
            yield return null;
            Tween
                .Move(mover.Transform, new Vector3(0.7f, 0, 0), 0.25f, Ease.InOutCubic)
                .Then(() => story.Add("landed"));
            yield return Wait.Seconds(0.25f);
            story.Add($"{mover.Transform.Position.X}");
        }
    }

    [Fact]
    public void ACopiedAnimatorFollowsTriggersRaisesEventsOnceAndMovesItsOwnObject()
    {
        var template = new SceneObject().AddComponent<Animator>();
        var mover = template.SceneObject.AddComponent<Mover>();
        template.AddState("Idle").On("Fire", "Fire", animator => animator.GetInteger("Shells") > 0);
        template
            .AddState(
                "Fire",
                new Clip()
                    .Scale(template.Transform, Ease.Linear, (0, 1), (0.5f, 3))
                    .Call(0, mover.Count)
                    .Call(0.5f, mover.Count)
            )
            .Then("Idle");
        var animator = template.CloneObject();

        animator.SetTrigger("Fire");
        Tick(5);
        Assert.Equal("Idle", animator.GetCurrentState().Name);

        // The trigger is not set again: the one set while there were no shells is still waiting
        // and now fires. After 15 ticks, half of the clip, the scale is halfway from 1 to 3.
        animator.SetInteger("Shells", 1);
        Tick(15);
        Assert.Equal(2, animator.Transform.LocalScale.X, 1e-3f);
        Tick(60);
        Assert.Equal(
            ("Idle", 3f, 2),
            (animator.GetCurrentState().Name, animator.Transform.LocalScale.X, animator.GetComponent<Mover>()!.Calls)
        );
        // The clip was built with the template's transform and Mover, so these values show that
        // cloning turned both towards the copy.
        Assert.Equal((Vector3.One, 0), (template.Transform.LocalScale, mover.Calls));
    }

    [Fact]
    public void PlayPosesAtOnceEvenAtSpeedZeroAndTellsTheStateItLeaves()
    {
        var animator = Spawn().AddComponent<Animator>();
        animator.AddState("Open", new Clip(0.1f)).With(new Teller(story));
        animator.AddState("Size", new Clip().Scale(animator.Transform, Ease.Linear, (0, 0), (1, 10)));
        Tick(18);
        // 18 ticks are 0.3 seconds, three lengths of a 0.1 second clip, so the normalized time
        // runs on past 1.
        Assert.Equal(3, animator.GetCurrentState().NormalizedTime, 1e-3f);

        animator.Speed = 0;
        animator.Play("Size", 0, 0.25f);
        Assert.Equal(["enter Open", "exit Open"], story);
        // A quarter of the way from 0 to 10, set by Play itself before any tick.
        Assert.Equal(2.5f, animator.Transform.LocalScale.X);
        Tick(10);
        Assert.Equal(0.25f, animator.GetCurrentState().NormalizedTime);
    }

    [Fact]
    public void APausedAnimatorHoldsAndADeactivatedOneRewinds()
    {
        var animator = Spawn().AddComponent<Animator>();
        animator.AddState("Run", new Clip(1));
        Tick(30);
        animator.Enabled = false;
        Tick(30);
        animator.Advance(0.25f);
        // 30 ticks give 0.5, the ticks while disabled add nothing, and Advance still adds its
        // 0.25.
        Assert.Equal(0.75f, animator.GetCurrentState().NormalizedTime, 1e-3f);

        animator.SetActive(false);
        Assert.Equal(0, animator.GetCurrentState().NormalizedTime);
    }

    private sealed class Mover : Script
    {
        public int Calls;

        public void Count() => Calls++;
    }

    private sealed class Teller(List<string> story) : StateBehaviour
    {
        protected internal override void OnStateEnter(Animator animator, StateInfo state, int layerIndex) =>
            story.Add($"enter {state.Name}");

        protected internal override void OnStateExit(Animator animator, StateInfo state, int layerIndex) =>
            story.Add($"exit {state.Name}");
    }
}
