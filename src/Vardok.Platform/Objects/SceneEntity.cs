using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Vardok.Platform;

/// <summary>A scene object or component: something that can be destroyed, and then compares equal to null.</summary>
public abstract class SceneEntity
{
    public bool IsAlive { get; private protected set; } = true;

    /// <summary>Whether a reference, also one typed as an interface, is neither null nor a destroyed entity.</summary>
    public static bool Exists([NotNullWhen(true)] object? value) =>
        value is SceneEntity entity ? entity.IsAlive : value is not null;

    public static bool operator ==(SceneEntity? left, SceneEntity? right) =>
        left is null ? right is not { IsAlive: true }
        : right is null ? !left.IsAlive
        : ReferenceEquals(left, right);

    public static bool operator !=(SceneEntity? left, SceneEntity? right) => !(left == right);

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    /// <summary>Destroys this at the end of the frame.</summary>
    public virtual void Destroy() => Host.System<Lifecycle>().DestroyAtEndOfFrame(this);

    /// <summary>Destroys this at the end of the frame in which the given game time has passed.</summary>
    public void Destroy(float seconds) => Host.System<Timers>().Add(this, seconds, Destroy);

    public abstract void DestroyNow();
}
