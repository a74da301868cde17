/*
 * Handles a tank's shots and the hits it takes. Attack fires at the current target, the two Before
 * methods scale a hit by the classes involved, and OnHitDamageAfter turns the remaining hit points
 * into gauge, sound, smoke, rocking or a wreck.
 */
namespace Vardok.Client;

public sealed partial class Vardok
{
    private const string FireTrigger = "Fire";

    public void Attack()
    {
        var direction = turretCtrl.PitchTarget?.Forward ?? Vector3.Zero;
        // If no bullet leaves the gun, neither the animation nor the sound may start.
        if (!Bullet.Fire(this, attackBehaviour.Target, muzzleTransform, direction, VardokData.BulletEffect))
            return;

        animator?.SetTrigger(FireTrigger);
        PlaySound(Sounds.Shot);
    }

    /// <summary>
    /// Multiplies, so factors already in mag are kept, and a pairing without a coefficient leaves
    /// it as it was.
    /// </summary>
    public void OnHitAttackBefore(IDefenseObject o, Vector3? pos, ref float mag) =>
        mag *= (VardokData.TypeId, o) switch
        {
            (VardokType.Light, _) when o is ResourcesFacility || MapHelper.IsWallFacility(o) =>
                Tuning.LightAttackCoefficient,
            (VardokType.Medium, Vardok) => Tuning.MediumAttackCoefficient,
            (VardokType.Heavy, Vardok) => Tuning.HeavyAttackCoefficient,
            _ => 1,
        };

    public void OnHitAttackAfter(IDefenseObject o, float mag) { }

    public void OnHitDamageBefore(IDamage d, Vector3? pos, ref float mag) =>
        mag *= (VardokData.TypeId, d.AttackObject) switch
        {
            (VardokType.Armoerd, Facility) => Tuning.ArmoerdDamageCoefficient,
            (VardokType.Medium, Vardok) => Tuning.MediumDamageCoefficient,
            (VardokType.Heavy, Vardok) => Tuning.HeavyDamageCoefficient,
            (VardokType.Self, MineFacility) => Tuning.SelfDamageCoefficient,
            (VardokType.Destroyer, MineFacility) => Tuning.DestroyerDamageCoefficient,
            _ => 1,
        };

    public void OnHitDamageAfter(IDamage d, float mag)
    {
        if (Hp != MaxHp)
            gauge.SetActive(true);
        if (d.AttackObject is { } attacker)
            PlaySound(attacker.IsStrong ? SeId.Se036 : SeId.Se035);

        // The return keeps smoke and rocking off a tank that has just become a wreck.
        if (Hp == 0)
        {
            BecomeWreck();
            return;
        }

        // Half is included, so 50 of 100 starts the smoke. Later hits find the field filled and
        // add no second plume.
        if (Hp / MaxHp <= 0.5f)
            smokeEffect ??= BattleManager.Instance.PlayEffect(smokeEffectPath, Transform, autoRemove: false);
        // Without an attacker that still exists there is no direction to rock in.
        if (Exists(d.AttackObject))
            Impact(Transform.Position - d.AttackObject.CachedTransform.Position, VardokManager.Instance.ImpactAngle);
    }
}
