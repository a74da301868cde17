namespace Vardok.Client;

/// <summary>A gun that leaves its target on the ground to fire at an incoming bomber.</summary>
public sealed class AntiaircraftGunFacility : GunFacility, ISkillIntercept
{
    /// <summary>The barrel's upper limit during an interception, in degrees.</summary>
    private const float interceptAngle = 75;

    /// <summary>The turret's speed during an interception, in degrees a second.</summary>
    private const float interceptSpeed = 540;

    /// <summary>The time that the turret is given to swing back at that speed.</summary>
    private const float RecoverySeconds = 1;

    /// <summary>The interceptions that have not yet fired; each holds up the ground fire.</summary>
    private int tracking;

    /// <summary>The interceptions that have not yet ended; the last one gives the turret its own values back.</summary>
    private int running;

    private Vector3? groundAim;
    private (float PitchAngleMax, float AngleSpeed) ownValues;

    public Dictionary<int, BuildingAntiSkillStruct> InterceptData { get; private set; } = [];

    public override bool IsStrong => false;

    public override void OnSetupDatas()
    {
        base.OnSetupDatas();
        InterceptData = Data.AntiSkillRates?.ToDictionary(rate => rate.SkillId) ?? [];
    }

    public override void FrameUpdate()
    {
        if (attackBehaviour is { Enabled: true })
            base.FrameUpdate();
    }

    public void InterceptStart(IEnumerator? routine, Transform target, float sec)
    {
        if (attackBehaviour is not null)
            FrameUpdateService.Instance.StartFrameCoroutine(
                Intercept(attackBehaviour, turretController!, target, sec),
                this
            );
    }

    private static void Burst(Transform aircraft)
    {
        const EffectHelper.Effect Flak = EffectHelper.Effect.AircraftAttack;
        BattleManager.Instance.PlayEffect(EffectHelper.GetPath(Flak, 1), aircraft.Position, Quaternion.Identity, true);
        BattleManager.Instance.PlayEffect(EffectHelper.GetPath(Flak, 2), aircraft, true);
    }

    private IEnumerator Intercept(
        NearAttackBehaviour groundFire,
        RotateController turret,
        Transform aircraft,
        float sec
    )
    {
        groundFire.Enabled = false;
        if (tracking++ == 0)
            groundAim = turret.Target;
        if (running++ == 0)
            ownValues = (turret.PitchAngleMax, turret.AngleSpeed);
        (turret.PitchAngleMax, turret.AngleSpeed) = (interceptAngle, interceptSpeed);

        var flight = new WaitForFrameBySeconds(sec);
        do
        {
            yield return null;
            if (aircraft != null)
                turret.Target = aircraft.Position;
        } while (flight.KeepWaiting);

        if (aircraft != null)
            Burst(aircraft);
        if (--tracking == 0)
        {
            groundFire.Enabled = !Stop;
            turret.Target = groundAim;
        }

        yield return new WaitForFrameBySeconds(RecoverySeconds);
        if (--running == 0)
            (turret.PitchAngleMax, turret.AngleSpeed) = ownValues;
    }
}
