/*
 * Builds the animators of two skill models when they are finished. A supply drop unfolds its
 * canopy as it falls and, on the Open trigger, loses it and lifts its lid. A bomber flies a
 * straight run through the model's origin, timed by the constants, and can crash on a second layer
 * while the run goes on.
 */
namespace Vardok.Client;

/// <summary>Gives the supply drops and the bombers their animators.</summary>
public static class SkillAnimators
{
    /// <summary>The bomber is over its target when the bombs are released, and out of sight when the run ends.</summary>
    private const float OverTargetSeconds = .6f;
    private const float RunSeconds = 1.9f;
    private const float CruiseSpeed = 12;
    private const float Heading = 135;

    [FinishesModel(ModelFinishers.SupplyDrop)]
    internal static void FinishDrop(SceneObject root, string argument)
    {
        var (canopy, lid) = (root.Transform.Part("canopy"), root.Transform.Part("lid"));
        var animator = root.AddComponent<Animator>();
        animator.AddState("Fall", new Clip().Scale(canopy, Ease.OutBack, (0, .3f), (.25f, 1)));
        animator.AddState(
            "Open",
            new Clip()
                .Stretch(
                    canopy,
                    Ease.InQuad,
                    (0, Vector3.One),
                    (.2f, new(1.2f, .3f, 1.2f)),
                    (.25f, new(ModelParts.Gone))
                )
                .Rotate(lid, Ease.OutBack, (0, Vector3.Zero), (.2f, new(115, 0, 0)))
        );
        animator.OnTrigger("Open", "Open");
    }

    [FinishesModel(ModelFinishers.Bomber)]
    internal static void FinishBomber(SceneObject root, string argument)
    {
        var aircraft = root.Transform.Part("reference");
        aircraft.LocalEulerAngles = new(0, Heading, 0);
        // The flight direction is the aircraft's own forward axis after the turn, so the rotation
        // has to be set first.
        var velocity = aircraft.LocalRotation * Vector3.UnitZ * CruiseSpeed;
        // Starting 0.6 seconds of flight early, at 12 units a second, means 7.2 units short of the
        // origin. The run ends 1.3 seconds past it, 15.6 units beyond.
        aircraft.LocalPosition = velocity * -OverTargetSeconds;

        var animator = root.AddComponent<Animator>();
        animator.AddState(
            "Run",
            new Clip().Move(
                aircraft,
                Ease.Linear,
                (0, aircraft.LocalPosition),
                (RunSeconds, velocity * (RunSeconds - OverTargetSeconds))
            )
        );
        // Crash only rotates, so Run on the first layer keeps carrying the aircraft forward as it
        // tips over. Its keys repeat Heading because they replace the whole rotation.
        animator.AddState("Level", layer: 1).On("crash", "Crash");
        animator.AddState(
            "Crash",
            new Clip().Rotate(aircraft, Ease.InQuad, (0, new(0, Heading, 0)), (.8f, new(25, Heading, 140))),
            layer: 1
        );
    }
}
