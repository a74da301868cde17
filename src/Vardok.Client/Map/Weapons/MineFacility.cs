/*
 * Tests in each frame of a valid battle, while hit points remain, whether the blast would hit
 * anything at the mine's position, and detonates if so. The detonation damages the targets first
 * and then the mine itself. A hit on another object starts a coroutine that stops it for a while,
 * and a mine at zero hit points is hidden. ApplyData has to run first, since it creates the damage
 * object used here.
 */
namespace Vardok.Client;

/// <summary>A hidden charge that goes off once under an attacker and paralyses all that it hits.</summary>
public sealed class MineFacility : DefenseFacility, IFrameUpdate
{
    private DirectDamage damage = null!;

    public bool IsAttacked { get; private set; }

    public bool IsFound { get; private set; }

    public override int EntryImpossibleLength => 0;

    public override bool IsStrong => false;

    public override void ApplyData()
    {
        base.ApplyData();
        // Must follow the base call, which sets the range from the maximum attack range; the
        // crater's scale also uses this value.
        Range = BrastOutRange;
        damage = new DirectDamage(this);
    }

    public void FrameUpdate()
    {
        if (BattleManager.Valid && Hp != 0 && BattleManager.Instance.AnyHitObject(damage, CachedTransform.Position))
            Attack();
    }

    /// <summary>Uncovers the mine, so that tanks can shoot at it.</summary>
    public void Found()
    {
        IsFound = true;
        SetVisible(true);
        BattleManager.Instance.SetVardokTarget(this, true);
    }

    public override void Attack()
    {
        IsAttacked = true;
        damage.TargetPosition = CachedTransform.Position;
        damage.Damage();
        PlayEffect(EffectHelper.Effect.Mine, 1);
        // The effect's last decimal digit plus one picks the variant, so 23 plays number 4.
        PlayEffect(EffectHelper.Effect.Mine, (int)Data.BulletEffect % 10 + 1);
        BattleManager.Instance.SetDamageHp(new DirectDamage(this), null, this, 0, 0);
        PlaySound(SeId.Se033);
    }

    public override void OnHitAttackAfter(IDefenseObject target, float magnification)
    {
        // Its own hit must not paralyse the mine.
        if (!ReferenceEquals(target, this))
            FrameUpdateService.Instance.StartFrameCoroutine(VardokPalsy(target), this);
    }

    public override void OnHitDamageAfter(IDamage damage, float magnification)
    {
        base.OnHitDamageAfter(damage, magnification);
        if (Hp == 0)
            SetVisible(false);
    }

    /// <summary>The crater is as wide as the blast.</summary>
    public override void OnCreatedDamageModel(ModelObject model) =>
        model.CachedTransform.LocalScale = Vector3.One * Range / MapManager.CellSize / 2;

    private IEnumerator VardokPalsy(IDefenseObject target)
    {
        if (target is not IAttackObject victim)
            yield break;

        victim.Stop = true;
        if (Data.Palsy > 0)
            PlaySound(SeId.Se039);
        // Palsy is in milliseconds: 1500 stops the victim for 1.5 seconds.
        yield return new WaitForFrameBySeconds(Data.Palsy / 1000f);
        victim.Stop = false;
    }
}
