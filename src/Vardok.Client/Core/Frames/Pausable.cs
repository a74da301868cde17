namespace Vardok.Client;

/// <summary>Freezes the hierarchy below it while <see cref="Pausing"/> is set, and leaves the interface drawn.</summary>
public sealed class Pausable : CachedBehaviour
{
    private static readonly Type[] defaultIgnoreTypes =
    [
        typeof(Graphic),
        typeof(MeshEffect),
        typeof(Mask),
        typeof(Canvas),
    ];

    /// <summary>The wanted state, applied on the next frame.</summary>
    public bool Pausing;

    /// <summary>Objects that keep running; their children do not.</summary>
    public SceneObject[] IgnoreSceneObjects = [];

    /// <summary>Further kinds of component that keep running.</summary>
    public readonly List<Type> IgnoreTypes = [];

    private bool prevPausing;
    private RigidbodyVelocity[] rigidbodyVelocities = [];
    private RigidBody[] pausingRigidbodies = [];
    private Behaviour[] pausingBehaviours = [];

    public void Pause()
    {
        pausingRigidbodies = Array.FindAll(
            GetComponentsInChildren<RigidBody>(),
            body => !body.IsSleeping && !IgnoreSceneObjects.Contains(body.SceneObject)
        );
        rigidbodyVelocities = Array.ConvertAll(pausingRigidbodies, body => new RigidbodyVelocity(body));
        foreach (var body in pausingRigidbodies)
            body.Sleep();

        pausingBehaviours = Array.FindAll(
            GetComponentsInChildren<Behaviour>(),
            behaviour => behaviour.Enabled && !IsExempt(behaviour)
        );
        foreach (var behaviour in pausingBehaviours)
            behaviour.Enabled = false;
    }

    public void Resume()
    {
        foreach (
            var (body, motion) in pausingRigidbodies.Zip(rigidbodyVelocities).Where(paused => paused.First != null)
        )
        {
            body.WakeUp();
            body.Velocity = motion.Velocity;
            body.AngularVelocity = motion.AngularVeloccity;
        }

        foreach (var behaviour in pausingBehaviours.Where(paused => paused != null))
            behaviour.Enabled = true;
    }

    protected override void OnFrame() => Apply();

    /// <summary>Takes on the wanted state without waiting for the next frame.</summary>
    public void Apply()
    {
        if (Pausing == prevPausing)
            return;

        if (Pausing)
            Pause();
        else
            Resume();
        prevPausing = Pausing;
    }

    private bool IsExempt(Behaviour behaviour) =>
        behaviour == this
        || IgnoreSceneObjects.Contains(behaviour.SceneObject)
        || defaultIgnoreTypes.Concat(IgnoreTypes).Any(kind => kind.IsInstanceOfType(behaviour));
}
