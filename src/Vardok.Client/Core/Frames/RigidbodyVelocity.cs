namespace Vardok.Client;

/// <summary>How a body was moving when it was paused.</summary>
public sealed class RigidbodyVelocity(RigidBody body)
{
    public readonly Vector3 Velocity = body.Velocity;
    public readonly Vector3 AngularVeloccity = body.AngularVelocity;
}
