namespace Vardok.Client;

/// <summary>Turns a turret towards a point, within a limited arc, and raises its barrel by the distance.</summary>
/// <remarks>Angles are in degrees.</remarks>
public sealed class RotateController : CachedBehaviour, IFrameUpdate
{
    private Vector3 foward = Vector3.Forward;
    private Transform? rotateTarget;
    private Quaternion rotation = Quaternion.Identity;

    // The rotation of rest and its inverse, worked out again only when the direction of rest is set.
    private Quaternion rest = Quaternion.LookRotation(Vector3.Forward);
    private Quaternion fromRest = Quaternion.Inverse(Quaternion.LookRotation(Vector3.Forward));

    /// <summary>What the last aiming step read, and the limit that it reported, if any.</summary>
    [NotCloned]
    private (Aim Read, (float Wanted, float Current)? Limit)? lastAim;

    /// <summary>The largest turn to either side of <see cref="Forward"/>.</summary>
    public float AngleLimit { get; set; }

    public float PitchAngleMin { get; set; }

    public float PitchAngleMax { get; set; }

    /// <summary>Degrees per second, of turret and barrel alike.</summary>
    public float AngleSpeed { get; set; } = 100;

    /// <summary>The distance at which the barrel reaches <see cref="PitchAngleMax"/>.</summary>
    public float PitchLength { get; set; }

    /// <summary>Whether the barrel sinks with distance instead.</summary>
    public bool PitchInverse { get; set; }

    /// <summary>The barrel.</summary>
    public Transform? PitchTarget { get; set; }

    /// <summary>The world point to aim at; null leaves the turret as it stands.</summary>
    public Vector3? Target { get; set; }

    /// <summary>Tells the wanted and the present yaw when the target lies beyond <see cref="AngleLimit"/>.</summary>
    public Signal<float, float> EventLimitAngle { get; } = new();

    /// <summary>Gives the rotation of the frame that the turret sits in, where that is not its parent's.</summary>
    public Func<Quaternion>? GetParentRotation { get; set; }

    /// <summary>The direction of rest.</summary>
    public Vector3 Forward
    {
        get => foward;
        set
        {
            foward = value;
            rest = Quaternion.LookRotation(value);
            fromRest = Quaternion.Inverse(rest);
            if (HasRotateTarget)
                Rotation = Quaternion.LookRotation(value);
        }
    }

    /// <summary>The turret; the object's own transform stands in where there is none.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public Transform RotateTarget
    {
        get => rotateTarget != null ? rotateTarget : Transform;
        set
        {
            rotateTarget = value;
            if (value != null)
                rotation = value.LocalRotation;
        }
    }

    public bool HasRotateTarget => rotateTarget != null;

    /// <summary>The turret's local rotation.</summary>
    public Quaternion Rotation
    {
        get => rotation;
        set => RotateTarget.LocalRotation = rotation = value;
    }

    public void FrameUpdate() => UpdateTarget(FrameUpdateService.SecondPerFrame);

    /// <summary>Aims for that many seconds; with none, all the way at once.</summary>
    public void UpdateTarget(float time)
    {
        if (Target is not { } target)
            return;

        var position = Transform.Position;
        var frame = GetParentRotation?.Invoke() ?? RotateTarget.Parent?.Rotation ?? Quaternion.Identity;

        // A turret that has come to rest on a point that stays put would work out, step after step, the very pose
        // that it holds: when all that the step reads is as it was, only the limit is reported again.
        var aim = new Aim(
            target,
            position,
            frame,
            rotation,
            PitchTarget?.LocalRotation ?? Quaternion.Identity,
            time,
            this
        );
        if (lastAim is { } last && last.Read.IsSameAs(aim))
        {
            if (last.Limit is var (wantedYaw, yaw))
                EventLimitAngle.Invoke(wantedYaw, yaw);
            return;
        }

        lastAim = (aim, null);
        var toTarget = target - position;
        var look = Quaternion.LookRotation(fromRest * toTarget) * Quaternion.Inverse(frame);
        if (PitchTarget == null && rotation.Yaw == (rest * look).Yaw)
            return;

        var wanted = look.EulerAngles;
        var allowedYaw = wanted.Y < 180 ? MathF.Min(wanted.Y, AngleLimit) : MathF.Max(wanted.Y, 360 - AngleLimit);
        var currentYaw = (rotation * fromRest).Yaw;
        var turretPitch = wanted.X;
        if (PitchTarget != null)
        {
            var pitch = Turn(PitchTarget.LocalEulerAngles.X, PitchFor(toTarget.Length()), time);
            if (PitchTarget == rotateTarget)
                turretPitch = pitch;
            else
                PitchTarget.LocalRotation = Quaternion.Euler(pitch, 0, 0);
        }

        if (HasRotateTarget)
            Rotation = Quaternion.Euler(turretPitch, Turn(currentYaw, allowedYaw, time), 0) * rest;
        if (allowedYaw != wanted.Y)
        {
            lastAim = (aim, (wanted.Y, currentYaw));
            EventLimitAngle.Invoke(wanted.Y, currentYaw);
        }
    }

    private float PitchFor(float distance)
    {
        var share = Maths.Clamp01(distance / PitchLength);
        return 360 - Maths.Lerp(PitchAngleMin, PitchAngleMax, PitchInverse ? 1 - share : share);
    }

    private float Turn(float current, float wanted, float time)
    {
        var delta = Maths.DeltaAngle(current, wanted);
        return current + (time > 0 ? Maths.Clamp(delta, -AngleSpeed * time, AngleSpeed * time) : delta);
    }

    /// <summary>All that one aiming step reads.</summary>
    private readonly record struct Aim(
        Vector3 Target,
        Vector3 Position,
        Quaternion Frame,
        Quaternion Rotation,
        Quaternion Pitch,
        float Time,
        Vector3 Forward,
        float AngleLimit,
        float AngleSpeed,
        float PitchLength,
        float PitchAngleMin,
        float PitchAngleMax,
        bool PitchInverse,
        Transform? PitchTarget,
        Transform? RotateTarget
    )
    {
        public Aim(
            Vector3 target,
            Vector3 position,
            Quaternion frame,
            Quaternion rotation,
            Quaternion pitch,
            float time,
            RotateController turret
        )
            : this(
                target,
                position,
                frame,
                rotation,
                pitch,
                time,
                turret.foward,
                turret.AngleLimit,
                turret.AngleSpeed,
                turret.PitchLength,
                turret.PitchAngleMin,
                turret.PitchAngleMax,
                turret.PitchInverse,
                turret.PitchTarget,
                turret.rotateTarget
            ) { }

        /// <summary>Compares the numbers bit for bit: a zero of the other sign may turn the step another way.</summary>
        public bool IsSameAs(Aim other) =>
            Same(Target, other.Target)
            && Same(Position, other.Position)
            && Same(Frame, other.Frame)
            && Same(Rotation, other.Rotation)
            && Same(Pitch, other.Pitch)
            && Same(Time, other.Time)
            && Same(Forward, other.Forward)
            && Same(AngleLimit, other.AngleLimit)
            && Same(AngleSpeed, other.AngleSpeed)
            && Same(PitchLength, other.PitchLength)
            && Same(PitchAngleMin, other.PitchAngleMin)
            && Same(PitchAngleMax, other.PitchAngleMax)
            && PitchInverse == other.PitchInverse
            && ReferenceEquals(PitchTarget, other.PitchTarget)
            && ReferenceEquals(RotateTarget, other.RotateTarget);

        private static bool Same(float a, float b) =>
            BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

        private static bool Same(Vector3 a, Vector3 b) => Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Z, b.Z);

        private static bool Same(Quaternion a, Quaternion b) =>
            Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Z, b.Z) && Same(a.W, b.W);
    }
}
