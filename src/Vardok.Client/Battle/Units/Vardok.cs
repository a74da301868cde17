/*
 * Holds one tank's stats, side and model, and hands them to its AI, turret and gun. Setting
 * RawData broadcasts the setup event; OnSetupDatas then has the model built, works out the stats
 * and registers the unit. Once the model exists, a second broadcast runs OnCreatedModel, which
 * binds turret, muzzle, colliders and dust and opens the unit for action. Stats are stored without
 * modifiers and multiplied by ChangeParameterRates on each read. The side must be set before the
 * data, because the attacker's passive skill depends on it.
 */
using Rules = Vardok.Structs.Helper;

namespace Vardok.Client;

/// <summary>One tank on the battlefield, of either side. Its <see cref="VardokAI"/> decides where it goes and what it shoots.</summary>
public sealed partial class Vardok : CachedBehaviour, IAttackObject, IDefenseObject, IFrameUpdate
{
    public const string SetupDatasEvent = "OnSetupDatas";
    public const string CreatedModelEvent = "OnCreatedModel";

    private Data? data;

    // As they are before modifiers.
    private float hp;
    private float maxhp;
    private float power;

    [NotCloned]
    private ModelObject model = null!;

    private Transform? muzzleTransform;
    private Animator? animator;
    private RotateController turretCtrl = null!;
    private TargetAttackBehaviour attackBehaviour = null!;

    /// <summary>The unit's place in the order of creation, by which the action log knows it.</summary>
    public int CreateID { get; set; }

    /// <summary>True once the model is there; until then the unit neither drives nor fires.</summary>
    public bool Initialized { get; private set; }

    /// <summary>Setting it to a <see cref="Data"/> sets the unit up.</summary>
    public object? RawData
    {
        get => data;
        set
        {
            // A value of another type becomes null here; the broadcast still goes out, but
            // OnSetupDatas then returns at once.
            data = value as Data;
            SceneObject.Broadcast(SetupDatasEvent);
        }
    }

    /// <summary>Every unit is given its record as soon as it is created.</summary>
    public UserVardokStruct VardokData => data?.vardok!;

    public UserCharacterStruct? CharacterData => data?.chara;

    /// <summary>
    /// Hp, MaxHp and Power read this list afresh, so a rate added or removed takes effect at once,
    /// with no recalculation.
    /// </summary>
    public List<ParameterRate> ChangeParameterRates { get; } = [];

    /// <summary>
    /// The setter divides the rate out so that the getter gives back what was written. With 100
    /// stored and an arm rate of 1.5 it reads 150; after a hit of 30, writing 120 stores 80.
    /// </summary>
    public float Hp
    {
        get => hp * ArmRate;
        set => hp = value / ArmRate;
    }

    public float MaxHp
    {
        get => maxhp * ArmRate;
        set => maxhp = value;
    }

    public float Power => power * BattleHelper.GetParameterRate(ChangeParameterRates, rate => rate.Pow);

    public float Range
    {
        get;
        set
        {
            field = value;
            // Only an indirect gun takes its pitch from the range. Direct reads VardokData, so the
            // record must be there before Range is set.
            if (!Direct)
                turretCtrl.PitchLength = value;
        }
    }

    public float MinRange => 0;

    public float Angle => 15;

    public float Interval { get; set; }

    /// <summary>
    /// Besides the barrel's pitch, this decides how the AI picks a target along the route and
    /// whether joining a comrade's fire needs a free line of fire.
    /// </summary>
    public bool Direct => VardokData.BulletType == BulletType.Direct;

    public bool AttackThrough => VardokData.BulletType is BulletType.HighAngle or BulletType.ThroughDirect;

    public float BrastOutRange => BattleUnits.Length(VardokData.BrastRange);

    public float BrastCoreRange => BattleUnits.Length(VardokData.BrastCoreRange);

    public float DamageOutRate => BattleUnits.Thousandths(VardokData.BrastDamageRate);

    public float DamageCoreRate => BattleUnits.Thousandths(VardokData.BrastCoreDamageRate);

    public bool IsStrong => VardokData.TypeId is VardokType.Heavy or VardokType.Destroyer or VardokType.Self;

    public BattleManager.BattleGroup BattleGroup
    {
        get;
        set
        {
            field = value;
            // The AI finds units by layer masks that depend on the side, so a change of side must
            // move the model to the other layer.
            ApplyLayer();
        }
    }

    public BattleManager.Attribute AttributeMask { get; set; }

    public IAttackObject? LastAttacker { get; set; }

    /// <summary>A stopped unit neither drives nor fires.</summary>
    public bool Stop
    {
        get;
        set
        {
            field = value;
            attackBehaviour.Enabled = !value;
        }
    }

    /// <summary>
    /// Found in the loaded model by OnCreatedModel. While it is null, BodyRadius gives 0 and the AI
    /// falls back to its smallest radius of half a cell.
    /// </summary>
    public SphereCollider? BodyCollider { get; private set; }

    /// <summary>In world units.</summary>
    public float BodyRadius => BodyCollider?.Radius * ModelScale ?? 0;

    public Collider? Collider => BodyCollider;

    public MeshCollider[]? HitEffectColliders { get; private set; }

    internal TargetAttackBehaviour AttackBehaviour => attackBehaviour;

    /// <summary>Whether the unit takes part in the logical steps.</summary>
    internal bool IsInAction => Initialized && Hp != 0 && BattleManager.Valid;

    private static BattleParameter Tuning => BattleManager.Instance.BattleParameter;

    private float ArmRate => BattleHelper.GetParameterRate(ChangeParameterRates, rate => rate.Arm);

    /// <summary>The deck's passive skill is for the attacker's own tanks, whoever is watching.</summary>
    private bool IsOfAttackDeck =>
        BattleGroup == BattleManager.BattleGroup.Attacker
        && BattleManager.Instance.BattleData is var deck
        && !ReferenceEquals(deck.AttackVardoks.ElementAtOrDefault(deck.SupporterIndex), VardokData);

    public void OnSetupDatas()
    {
        if (data is null)
            return;

        model = new ModelObject(Transform);
        VardokManager.Instance.CreateVardokModel(
            VardokData,
            model,
            () => SceneObject.Broadcast(CreatedModelEvent, model.gameObject)
        );
        ApplyData();
        BattleManager.RegistBattleObject(this);
    }

    public void OnCreatedModel(SceneObject modelObject)
    {
        Shrink(modelObject);
        var parts = modelObject.Transform;
        turretCtrl.PitchInverse = Direct;
        turretCtrl.RotateTarget = ModelObject.FindChild(parts, "turret");
        turretCtrl.PitchTarget = ModelObject.FindChild(parts, "barrel");
        // Must follow the search for the turret above. A tank without one gets a limit of 0, so
        // its gun cannot turn apart from the hull.
        turretCtrl.AngleLimit = turretCtrl.HasRotateTarget ? VardokData.Deg : 0;
        turretCtrl.EventLimitAngle.AddListener(OnLimitAngle);
        turretCtrl.GetParentRotation = () => Transform.Rotation;
        // The aim is the hull's rotation combined with the turret's own, so turning either one
        // moves it.
        attackBehaviour.GetRotateFunc = () => Transform.Rotation * turretCtrl.Rotation;

        muzzleTransform = ModelObject.FindChild(parts, "muzzle");
        BodyCollider = modelObject.GetComponentInChildren<SphereCollider>();
        HitEffectColliders = modelObject.GetComponentsInChildren<MeshCollider>();
        // An animator without states counts as none, which leaves the field null.
        animator = GetComponentInChildren<Animator>() is { HasStates: true } found ? found : null;
        dustEffect = BattleManager
            .Instance.PlayEffect(dustEffectPath, parts, autoRemove: false)
            .GetComponentsInChildren<ParticleSystem>();
        // ApplyLayer does nothing until OnSetupDatas has made the model object, so a side set
        // before that is put into effect here.
        ApplyLayer();
        // Stays last: IsInAction tests it, and the AI must not take a step before turret, muzzle
        // and collider are bound.
        Initialized = true;
    }

    private void ApplyData()
    {
        var tank = VardokData;
        Rules.CharacterHelper.GetBoostParameter(
            CharacterData,
            tank,
            out var pow,
            out var arm,
            out var rng,
            out var spd,
            out var interval
        );
        // The passive skill goes into the rate list and not into the base stats below, which would
        // otherwise count it twice.
        if (IsOfAttackDeck && BattleManager.Instance.BattleData.PassiveSkill is var passive && passive != null)
        {
            ChangeParameterRates.Add(
                new ParameterRate
                {
                    Pow = BattleUnits.TenThousandths(passive.Pow),
                    Arm = BattleUnits.TenThousandths(passive.Arm),
                    Spd = BattleUnits.TenThousandths(passive.Spd),
                }
            );
        }

        // Written to the fields because the Hp setter would divide the arm rate out. A boost of 0
        // leaves the recorded value, one equal to the coefficient doubles it, and the unit starts
        // at full health.
        hp = maxhp = tank.Arm * (1 + arm / Tuning.DefaultParameterCoefficient);
        power = tank.Pow * (1 + pow / Tuning.DefaultParameterCoefficient);
        Range = BattleUnits.Length(tank.Rng * (1 + rng / Tuning.RangeParameterCoefficient));
        // The boost is subtracted here, since a shorter interval means faster fire; one equal to
        // the coefficient would bring it down to 0.
        Interval = BattleUnits.Thousandths(
            tank.Fireinterval * (1 - interval / Tuning.FireIntervalParameterCoefficient)
        );

        var speed = tank.Spd * (1 + spd / Tuning.SpeedParameterCoefficient);
        // One speed figure sets driving, turning and turret alike. Driving is a distance, so it
        // alone is scaled by the cell size.
        MaxVelocity = acceleration = speed * BattleUnits.Cell;
        MaxRotVelocity = rotateSpeed = speed;
        AdvanceAngle = Tuning.VardokAdvanceAngle;
        turretCtrl.AngleSpeed = speed * Tuning.TurretSpeedCoefficient;
    }

    private void ApplyLayer() =>
        model
            ?.gameObject
            ?.Layer =
                BattleGroup == BattleManager.BattleGroup.Attacker
                    ? LayerHelper.AttackVardokLayer
                    : LayerHelper.DefenseVardokLayer;

    /// <summary>The tank and the character, if any, who commands it.</summary>
    public sealed record Data(UserVardokStruct vardok, UserCharacterStruct? chara);
}
