/*
 * Shows a tank's state through its gauge, sounds, dust, rocking and wreck. OnCreated makes the
 * gauge and OnFrame keeps it in line with the hit points. The driving step calls UpdateMoveSound
 * and UpdateDust with its speed, while the handling of hits calls Impact for a tank that survives
 * and BecomeWreck for one that does not. The running engine sound, smoke and rocking routine are
 * held in fields, so that a later call can stop or replace them.
 */
namespace Vardok.Client;

public sealed partial class Vardok
{
    private const int GunLayer = 1;
    private const float GaugeScale = 0.6f;

    /// <summary>Tanks are shown smaller than they are built, or neighbours a cell apart would stand in each other.</summary>
    private const float ModelScale = 0.8f;

    private static readonly string smokeEffectPath = EffectHelper.GetPath(EffectHelper.Effect.Smoke, 1);
    private static readonly string dustEffectPath = EffectHelper.GetPath(EffectHelper.Effect.TankDust, 1);

    [NotCloned]
    private Gauge gauge = null!;

    private SceneObject sideRing = null!;
    private ParticleSystem? smokeEffect;
    private ParticleSystem[] dustEffect = [];
    private SoundPlayer? moveSound;
    /// <summary>
    /// Whether the tank had a direction to drive in at the last step; the change from true to false
    /// sounds the brake.
    /// </summary>
    private bool isMoveLastTime;
    private IEnumerator? impactRoutine;

    private (SeId Shot, SeId Engine, SeId Brake) Sounds =>
        VardokData.TypeId switch
        {
            VardokType.Light => (SeId.Se027, SeId.Se015, SeId.Se019),
            VardokType.Medium => (SeId.Se028, SeId.Se017, SeId.Se021),
            VardokType.Heavy => (SeId.Se029, SeId.Se018, SeId.Se022),
            VardokType.Destroyer => (SeId.Se029, SeId.Se017, SeId.Se021),
            VardokType.Self => (SeId.Se030, SeId.Se018, SeId.Se022),
            VardokType.Armoerd => (SeId.Se031, SeId.Se016, SeId.Se020),
            _ => (SeId.None, SeId.None, SeId.None),
        };

    /// <summary>Rocks the hull away from a hit that came along the direction, by that many degrees.</summary>
    public void Impact(Vector3 direction, float angle)
    {
        if (animator is not null)
        {
            animator.ResetTrigger(FireTrigger);
            animator.Play(animator.GetCurrentState().Name, GunLayer, 1);
        }

        direction = direction.WithY(0).Normalized;
        // The axis lies flat and square to the hit: a direction of (0, 0, 1) gives (1, 0, 0). It
        // is brought into the hull's own space because Rock sets the model's local rotation.
        var tilt = Transform.InverseTransformDirection(new Vector3(direction.Z, 0, -direction.X)) * angle;
        // Two routines would fight over the same rotation, so a new hit replaces the rocking that
        // is still under way.
        FrameUpdateService.Instance.StopFrameCoroutine(impactRoutine);
        impactRoutine = FrameUpdateService.Instance.StartFrameCoroutine(Rock(tilt), this);
    }

    protected override void OnCreated()
    {
        gauge = Gauge.CreateWorldGauge(Transform);
        gauge.GetComponent<Billboard>()!.Offset = Vector3.Up * BattleUnits.Cell;
        gauge.Transform.LocalScale *= GaugeScale;
        // The gauge runs from 0 to 1 because OnFrame feeds it the share of hit points. It stays
        // hidden until OnHitDamageAfter finds some missing.
        gauge.ActualMaxValue = 1;
        gauge.MaxValue = 1;
        gauge.PlayAnim = false;
        gauge.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!Initialized || Hp == 0)
            return;

        // This is the square of the speed, so whatever the animator compares it with has to be
        // squared too.
        animator?.SetFloat("Speed", Velocity.LengthSquared());
        var health = Hp / MaxHp;
        if (health == gauge.Value)
            return;

        gauge.Value = health;
        // The bounds themselves belong to the lower band: 70 of 100 already takes the second
        // colour.
        gauge.ColorType = health switch
        {
            > 0.7f => GaugeColorType.AttackHp_01,
            > 0.3f => GaugeColorType.AttackHp_02,
            _ => GaugeColorType.AttackHp_03,
        };
    }

    // An engine must not be heard through a pause, nor outlive its battle.
    protected override void OnDisabled() => StopEngineSound();

    protected override void OnDestroyed()
    {
        if (gauge != null)
            gauge.SceneObject.Destroy();
    }

    /// <summary>Brings a model to its battle size, and leaves its body as large as it was.</summary>
    private static void Shrink(SceneObject modelObject)
    {
        modelObject.Transform.LocalScale *= ModelScale;
        // Undoes the scale for the collider: a radius of 1 becomes 1.25, and 0.8 of that is 1
        // again.
        modelObject.GetComponent<SphereCollider>()?.Radius /= ModelScale;
    }

    private IEnumerator Rock(Vector3 tilt)
    {
        if (!model.IsModelLoaded)
            yield break;

        // The number of frames for one way, out or back. At 30 frames per second, 0.2 seconds give
        // 3, and the loop applies 0, 0.75, 0.94, 1, 0.94, 0.75 and 0 of the tilt, so the hull ends
        // level.
        var steps = Maths.FloorToInt(VardokManager.Instance.ImpactSecond * FrameUpdateService.FramePerSecond * 0.5f);
        for (var i = 0; i <= 2 * steps; i++)
        {
            // Out and back along a half circle: a sharp jolt, a moment's hang, a sharp drop.
            var fromPeak = (float)(i - steps) / steps;
            model.CachedTransform.LocalRotation = Quaternion.Euler(tilt * MathF.Sqrt(1 - fromPeak * fromPeak));
            yield return null;
        }
    }

    private void BecomeWreck()
    {
        var director = BattleManager.Instance;
        gauge.SetActive(false);
        sideRing.SetActive(false);
        StopEngineSound();
        // The smoke was started without automatic removal and has to be cleared here. A tank
        // destroyed by one hit from above half has none.
        if (smokeEffect != null)
            StartRoutine(director.RemoveAfterPlayedEffect(smokeEffectPath, smokeEffect));
        director.PlayEffect(EffectHelper.GetPath(EffectHelper.Effect.Explosion, 1), Transform);

        model.gameObject?.SetActive(false);
        // The wreck is made of two models, one chosen by the tank's data. Each passes through
        // Shrink once created, to match the size of the tanks.
        foreach (
            var wreck in (string[])[VardokHelper.VardokDamageModel(VardokData), VardokHelper.VardokRandomDamageModel()]
        )
            new ModelObject(Transform) { OnCreatedModel = Shrink }.CreateModel(
                wreck,
                async: true,
                forceAssetBundle: true,
                AssetBundleCacheLevel.NoCache
            );
        VardokManager.Instance.SelectTarget.DisableEmphasis(this);
    }

    private SoundPlayer? PlaySound(SeId sound, bool loop = false) =>
        SoundService.Instance.PlayMapSe(sound, Transform, loop);

    private void UpdateMoveSound(float speed, bool moved)
    {
        if (speed != 0 && moveSound == null)
            moveSound = PlaySound(Sounds.Engine, loop: true);
        // The volume grows with the square of the speed: half the top speed gives 0.25.
        if (moveSound != null)
            moveSound.Volume = Velocity.LengthSquared() / (TopSpeed * TopSpeed);
        if (isMoveLastTime && !moved)
        {
            StopEngineSound();
            PlaySound(Sounds.Brake);
        }

        isMoveLastTime = moved;
    }

    /// <summary>
    /// Emptying the field lets UpdateMoveSound start a new engine sound later.
    /// </summary>
    private void StopEngineSound()
    {
        if (moveSound != null)
            moveSound.Stop();
        moveSound = null;
    }

    /// <summary>
    /// The speed passed in also covers turning, at a tenth of the degrees per second, so a tank
    /// that turns on the spot at 50 raises dust as if it drove at 5.
    /// </summary>
    private void UpdateDust(float speed)
    {
        foreach (var dust in dustEffect)
            dust.Rate = VardokManager.Instance.DustRate * speed;
    }
}
