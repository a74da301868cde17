using System.Runtime.InteropServices;

namespace Vardok.Platform;

/// <summary>Emits particles of one style, in the world or, on the UI layer, flat on the screen.</summary>
/// <remarks>
/// A particle's whole flight follows from how it started, so nothing is worked out for it until it is drawn. A system
/// starts afresh whenever its object is activated. Its operations reach the systems below it too.
/// </remarks>
public sealed partial class ParticleSystem : Renderer
{
    private const int MostParticles = 500;

    [NotCloned]
    private readonly List<Particle> particles = [];

    /// <summary>Seconds since the system was enabled; particles are dated by it.</summary>
    private float clock;
    private float nextCycle;
    private float cycleEnd;

    /// <summary>The share of the next particle that the stream has built up.</summary>
    private float owed;

    /// <summary>Setting it also sets <see cref="Rate"/>.</summary>
    public ParticleStyle Style
    {
        get;
        set
        {
            field = value;
            Rate = value.Rate;
        }
    } = new();

    public bool PlaysOnActivation { get; set; } = true;

    /// <summary>Particles emitted each second; it may be changed while playing.</summary>
    public float Rate { get; set; }

    public bool Loop => Style.Loop;

    /// <summary>The seconds from the start to the end of the first cycle.</summary>
    public float Duration => Style.Delay + Style.Duration;

    public bool IsEmitting { get; private set; }

    /// <summary>Whether this system is still emitting or any of its particles is still in the air.</summary>
    public bool IsPlaying => IsEmitting || particles.Count > 0;

    public int ParticleCount => particles.Count;

    /// <summary>Starts emitting from the beginning, unless already emitting.</summary>
    public void Play() => ForFamily(system => system.Begin());

    /// <summary>Stops emitting; the particles in the air live out their time.</summary>
    public void Stop() => ForFamily(system => system.IsEmitting = false);

    /// <summary>Stops this system emitting, and lets those below it go on.</summary>
    public void StopAlone() => IsEmitting = false;

    /// <summary>Removes the particles in the air.</summary>
    public void Clear() => ForFamily(system => system.particles.Clear());

    protected override void OnEnabled()
    {
        base.OnEnabled();
        clock = 0;
        IsEmitting = false;
        if (PlaysOnActivation)
            Begin();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        IsEmitting = false;
        particles.Clear();
    }

    protected internal override void OnLateFrame()
    {
        if (!IsPlaying)
            return;
        clock += Time.Delta;
        RemoveDead();
        if (IsEmitting)
            Emit(Time.Delta);
    }

    private void ForFamily(Action<ParticleSystem> action) =>
        Array.ForEach(GetComponentsInChildren<ParticleSystem>(), action);

    private void Begin()
    {
        if (IsEmitting || !IsActiveAndEnabled)
            return;
        IsEmitting = true;
        owed = 0;
        nextCycle = clock + Style.Delay;
        cycleEnd = float.PositiveInfinity;
    }

    private void Emit(float elapsed)
    {
        if (clock >= nextCycle)
        {
            for (var i = 0; i < Style.Burst; i++)
                Spawn(clock);
            cycleEnd = nextCycle + Style.Duration;
            nextCycle = Loop ? cycleEnd : float.PositiveInfinity;
        }
        if (float.IsFinite(cycleEnd) && Rate > 0)
            for (owed += Rate * elapsed; owed >= 1; owed--)
                Spawn(clock - (owed - 1) / Rate);
        IsEmitting = Loop || clock < cycleEnd;
    }

    private void RemoveDead()
    {
        var all = CollectionsMarshal.AsSpan(particles);
        var kept = 0;
        for (var i = 0; i < all.Length; i++)
        {
            ref readonly var particle = ref all[i];
            if (clock - particle.Birth < particle.Lifetime)
            {
                // Until the first particle has died, each one is already in its place.
                if (kept < i)
                    all[kept] = particle;
                kept++;
            }
        }
        particles.RemoveRange(kept, all.Length - kept);
    }

    private void Spawn(float birth)
    {
        if (particles.Count >= MostParticles)
            return;
        var direction = RollDirection();
        var origin =
            Style.Area * new Vector3(Dice.Value - 0.5f, Dice.Value - 0.5f, Dice.Value - 0.5f)
            + direction * Style.Radius.Roll();
        var velocity = direction * Style.Speed.Roll();
        if (Style.Trails)
            (origin, velocity) = (
                Transform.TransformPoint(origin),
                Vector3.TransformNormal(velocity, Transform.LocalToWorld)
            );
        particles.Add(
            new Particle(
                birth,
                Style.Lifetime.Roll(),
                origin,
                velocity,
                Style.Size.Roll(),
                Style.Angle.Roll(),
                Style.Spin.Roll(),
                Dice.Pick(Style.Palette)
            )
        );
    }

    private Vector3 RollDirection()
    {
        var axis = Style.Direction.Normalized;
        var spread = float.DegreesToRadians(Style.Spread);
        if (SceneObject.Layer == Layers.UI)
            return Quaternion.CreateFromAxisAngle(
                    Vector3.UnitZ,
                    Dice.Range(-1f, 1f) * (Style.Radial ? MathF.PI : spread)
                ) * axis;

        var aside = Vector3.Cross(axis, Math.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX).Normalized;
        var along = Style.Radial ? 0 : Dice.Range(MathF.Cos(spread), 1);
        return axis * along
            + Quaternion.CreateFromAxisAngle(axis, Dice.Value * MathF.Tau) * aside * MathF.Sqrt(1 - along * along);
    }

    private readonly record struct Particle(
        float Birth,
        float Lifetime,
        Vector3 Origin,
        Vector3 Velocity,
        float Size,
        float Angle,
        float Spin,
        Color Color
    );
}
