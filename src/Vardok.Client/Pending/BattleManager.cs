/*
 * Holds the state shared during a battle, such as its phase and the resources and gifts left, next
 * to the types that describe attacks. DirectDamage ties a hit to its attacker, Bullet carries
 * attacker, target and a damage callback, and NearAttackBehaviour and RotateController keep
 * settings for aiming. The manager's list queries return empty results, so callers must cope with
 * finding no objects.
 */
namespace Vardok.Client;

public sealed class BattleManager : SingletonComponent<BattleManager>
{
    public enum BattleGroup
    {
        /// <summary>
        /// Numbering starts at 1, so a default BattleGroup equals neither side.
        /// </summary>
        Defenser = 1,
        Attacker = 2,
    }

    public enum BattleState
    {
        /// <summary>
        /// The zero value, so State reads Before until it is set.
        /// </summary>
        Before,
        Setup,
        In,
        End,
        After,
    }

    [Flags]
    public enum Attribute
    {
        /// <summary>
        /// Each value is a separate bit, so they combine: IgnoreTarget with Wall is 17.
        /// </summary>
        IgnoreTarget = 1,
        IgnoreTotalHp = 2,
        Wall = 16,
    }

    public BattleState State { get; set; }
    public ResourceStruct RestResource { get; set; } = new();
    public GiftStruct RestGift { get; set; } = new();
    public (float DefenseBaseBoostRate, int Other) BattleParameter { get; }

    public static bool RegistBattleObject(IDefenseObject o) => false;

    public List<IDefenseObject> GetValidObjectList(BattleGroup group) => [];

    public IEnumerable<object> GetHitObjects(IDamage damage, Vector3 position) => [];

    public void SetVardokTarget(Facility facility, bool isTarget) { }

    public void SetDamageHp(IDamage damage, Vector3? position, IDefenseObject target, float hp, float mag) { }

    /// <summary>
    /// The result is null, as the return type allows, so test it before setting up a shot.
    /// </summary>
    public Bullet? CreateBullet() => null;

    public ParticleSystem PlayEffect(string path, Vector3 position, Quaternion rotation, bool autoRemove = true) =>
        null!;

    public ParticleSystem PlayEffect(string path, Transform? parent, bool autoRemove = true) => null!;

    public IEnumerator RemoveAfterPlayedEffect(string path, ParticleSystem effect)
    {
        yield break;
    }
}

public static class EffectHelper
{
    public enum Effect
    {
        Burning,
        Explosion,
        Shelling,
        Smoke,
        Rexplosion,
        Mine,
        AircraftAttack,
    }

    public static string GetPath(Effect effect, int num) => "";
}

/// <summary>
/// The attacker is fixed at construction, while TargetPosition can change afterwards.
/// </summary>
public sealed class DirectDamage(IAttackObject attacker) : IDamage
{
    public IAttackObject AttackObject => attacker;
    public Vector3 TargetPosition { get; set; }

    public void Damage() { }
}

public sealed class Bullet : CachedBehaviour
{
    public IAttackObject? AttackObject { get; set; }
    public IDefenseObject? TargetObject { get; set; }
    public Vector3 TargetPosition { get; set; }
    public Action<Vector3>? DamageAction { get; set; }
    public BulletEffect BulletEffect { get; set; }

    public void Shot(Vector3 direction) { }
}

public class IntervalAttackBehaviour : CachedBehaviour;

public sealed class NearAttackBehaviour : IntervalAttackBehaviour
{
    public Action<IDefenseObject?>? OnTargetChange { get; set; }
    public IDefenseObject? Target { get; set; }
    public Func<Quaternion>? GetRotateFunc { get; set; }
    public float Angle { get; set; }
    public Vector3 Forward { get; set; }
}

public sealed class RotateController : CachedBehaviour
{
    public float AngleLimit { get; set; }
    public float PitchAngleMin { get; set; }
    public float PitchAngleMax { get; set; }
    public float AngleSpeed { get; set; }
    public float PitchLength { get; set; }
    public bool PitchInverse { get; set; }
    public Transform? PitchTarget { get; set; }
    public Vector3? Target { get; set; }
    public Vector3 Forward { get; set; }

    /// <summary>
    /// AllowNull lets a caller assign null to go back to the default, although reading is declared
    /// as non-null.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public Transform RotateTarget
    {
        // The fallback is not stored: while the backing field is null, each read returns this
        // component's own Transform.
        get => field ?? Transform;
        set;
    }
    public bool HasRotateTarget => true;
    public Quaternion Rotation { get; set; }
}
