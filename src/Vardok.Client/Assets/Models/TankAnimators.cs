namespace Vardok.Client;

/// <summary>Gives a tank's model its animator: the hull shakes as it drives, and on the second layer the gun recoils.</summary>
public static class TankAnimators
{
    private const int GunLayer = 1;

    [FinishesModel(ModelFinishers.Tank)]
    internal static void Finish(SceneObject root, string argument)
    {
        var hull = root.Transform.Part("mesh");
        var shake = new Clip().Move(
            hull,
            Ease.InOutSine,
            (0, Vector3.Zero),
            (.08f, new(0, .006f, 0)),
            (.16f, Vector3.Zero)
        );

        var animator = root.AddComponent<Animator>();
        animator.AddState("Idle").When(IsDriving, "Drive");
        animator.AddState("Drive", shake).Then("Idle");

        // A hit replays the first layer's state on this one, which puts the gun back at rest.
        foreach (string name in new[] { "Idle", "Drive" })
            animator.AddState(name, root.Transform.Recoil(0), GunLayer);
        animator.AddState("Fire", root.Transform.Recoil(.045f), GunLayer).Then("Idle");
        animator.OnTrigger("Fire", "Fire", layer: GunLayer);
    }

    private static bool IsDriving(Animator animator) => animator.GetFloat("Speed") > 0;
}
