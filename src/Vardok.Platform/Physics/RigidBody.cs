namespace Vardok.Platform;

/// <summary>Velocities that a pause saves and restores; nothing is simulated.</summary>
public sealed class RigidBody : Component
{
    public Vector3 Velocity { get; set; }

    public Vector3 AngularVelocity { get; set; }

    public bool IsSleeping { get; private set; }

    public void Sleep()
    {
        IsSleeping = true;
        Velocity = AngularVelocity = Vector3.Zero;
    }

    public void WakeUp() => IsSleeping = false;
}
