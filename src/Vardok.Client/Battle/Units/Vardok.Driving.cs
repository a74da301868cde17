namespace Vardok.Client;

public sealed partial class Vardok
{
    private const float Step = FrameUpdateService.SecondPerFrame;

    // As they are before modifiers.
    private float acceleration;
    private float rotateSpeed;

    /// <summary>Where the AI wants to go in this step; zero stands still.</summary>
    public Vector3 MoveDirection { get; set; }

    /// <summary>The degrees by which the hull should turn to bring the target within the turret's arc.</summary>
    public float RequestRot { get; set; }

    /// <summary>Whether the unit may reverse rather than turn about.</summary>
    public bool Back { get; set; }

    /// <summary>World units per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Degrees per second about each axis.</summary>
    public Vector3 Torque { get; private set; }

    public float Acceleration => acceleration * SpdRate;

    public float RotateSpeed => rotateSpeed * SpdRate;

    public float MaxVelocity { get; private set; }

    public float MaxRotVelocity { get; private set; }

    /// <summary>The unit accelerates only while its heading is off by less than this.</summary>
    public float AdvanceAngle { get; private set; }

    public float ArrivalDistance => Tuning.VardokArrivalDistance * BattleUnits.Cell;

    public Action? BeforeUpdateAction { get; set; }

    public Action? AfterUpdateAction { get; set; }

    private float SpdRate => BattleHelper.GetParameterRate(ChangeParameterRates, rate => rate.Spd);

    private float TopSpeed => Tuning.VardokMaxVelocity * MaxVelocity;

    public void FrameUpdate()
    {
        if (!IsInAction)
            return;

        turretCtrl.Target = attackBehaviour.Target?.CachedTransform.Position;
        if (Stop)
            (RequestRot, MoveDirection) = (0, Vector3.Zero);

        Velocity = Slowed(Velocity, Tuning.VardokDeceleration * Step);
        Torque = Slowed(Torque, Tuning.VardokRotateDeceleration * Step);
        var moved = Drive();
        if (!moved && RequestRot != 0)
        {
            Torque += Vector3.Up * (RequestRot * RotateSpeed * Tuning.VardokRotateAccel);
            RequestRot = 0;
        }

        Velocity = Capped(Velocity, TopSpeed);
        Torque = Capped(Torque, Tuning.VardokMaxRotateVelocity * MaxRotVelocity);
        SetPosition(Transform.Position + Velocity * Step);
        if (Torque != Vector3.Zero)
            Transform.Rotate(Torque * Step);

        var speed = MathF.Max(Torque.Length() / 10, Velocity.Length());
        UpdateMoveSound(speed, moved);
        UpdateDust(speed);
    }

    public void OnLimitAngle(float next, float current) => RequestRot = Maths.DeltaAngle(current, next);

    public void SetPosition(Vector3 position)
    {
        if (Vector3.DistanceSquared(position, Transform.Position) < float.Epsilon)
            return;

        BeforeUpdateAction?.Invoke();
        Transform.Position = position;
        AfterUpdateAction?.Invoke();
    }

    /// <summary>Puts the unit exactly there in the next step and logs it, so that a replay has it in the same place.</summary>
    public void PositionSync(FixedPoint3 position) =>
        FrameUpdateService.Instance.StartFrameCoroutine(Snap(position), this);

    private static Vector3 Slowed(Vector3 motion, float by) => motion.Normalized * MathF.Max(0, motion.Length() - by);

    private static Vector3 Capped(Vector3 motion, float most) =>
        motion.LengthSquared() > most * most ? motion.Normalized * most : motion;

    /// <summary>Steers and accelerates towards <see cref="MoveDirection"/>, and tells whether there is one.</summary>
    private bool Drive()
    {
        if (MoveDirection == Vector3.Zero)
            return false;

        var error = (Quaternion.LookRotation(MoveDirection) * Quaternion.Inverse(Transform.Rotation)).Yaw;
        if (error >= 180)
            error -= 360;

        var heading = Transform.Forward;
        if (Back && MathF.Abs(error) >= Tuning.VardokBackAngle)
        {
            heading = -heading;
            error += error >= 0 ? -180 : 180;
        }

        var turn = Torque.Y + (error < 0 ? -1 : 1) * RotateSpeed * Tuning.VardokRotateAccel;
        Torque = Torque.WithY(MathF.Abs(turn * Step) > MathF.Abs(error) ? error / Step : turn);
        if (MathF.Abs(error) < AdvanceAngle)
            Velocity += heading * Acceleration * Tuning.VardokAccel;
        return true;
    }

    private IEnumerator Snap(FixedPoint3 position)
    {
        if (ReplayManager.Valid)
            ReplayManager.Instance.PushBattleAction(
                position: new BattleActionStruct.ReplayPosition(position, CreateID)
            );
        SetPosition(position.ToVector3());
        yield break;
    }
}
