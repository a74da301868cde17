namespace Vardok.Client;

/// <summary>A building that can be hit in a battle.</summary>
public abstract partial class Facility : Building, IDefenseObject, IBattleResultObject
{
    public const int DefaultEntryImpossible = 2;

    /// <summary>Whether it shows a half-destroyed model, in place of fire, from half of its hit points down.</summary>
    internal bool useHalfHpModel;

    /// <summary>What damage is multiplied by from half of its hit points down.</summary>
    internal float halfHpRate = 1;

    protected BattleManager.BattleGroup battleGroup;

    private float hp;
    private float maxhp;

    public float Hp
    {
        get => hp * ArmourRate;
        set => hp = value / ArmourRate;
    }

    public float MaxHp
    {
        get => maxhp * ArmourRate;
        set => maxhp = value;
    }

    /// <summary>Null on a facility that holds no resources.</summary>
    public virtual ResourceStruct? StorageResource { get; set; }

    /// <summary>Null on a facility that holds no gifts.</summary>
    public virtual GiftStruct? StorageGift { get; set; }

    /// <summary>The record decides the capacity; writing it has no effect.</summary>
    public ResourceStruct ResourceMaxStorage
    {
        get => Data.ResourceMaxStorage.Total != 0 ? Data.ResourceMaxStorage : Data.ResourceProductionMaxStorage;
        set { }
    }

    /// <inheritdoc cref="ResourceMaxStorage"/>
    public int GiftMaxStorage
    {
        get => Data.GiftMaxStorage != 0 ? Data.GiftMaxStorage : Data.GiftProductionMaxStorage.Total;
        set { }
    }

    /// <summary>The side, which decides the physics layer of the model.</summary>
    public virtual BattleManager.BattleGroup BattleGroup
    {
        get => battleGroup;
        set
        {
            battleGroup = value;
            Model
                .gameObject
                ?.Layer =
                    MaxHp == 0 ? LayerHelper.ObstacleLayer
                    : Data.InvisibleType is BuildingInvisibleType.Stealth or BuildingInvisibleType.Ignore
                        ? LayerHelper.DefenseThroughLayer
                    : Layers.Define($"{value}Facility");
        }
    }

    public BattleManager.Attribute AttributeMask { get; set; }

    public IAttackObject? LastAttacker { get; set; }

    public Collider? Collider { get; private set; }

    public MeshCollider[] HitEffectColliders { get; private set; } = [];

    public List<ParameterRate> ChangeParameterRates { get; } = [];

    public bool IsStorage => Data.RoleTypeId is BuildingRoleTypeId.ResourceStorage or BuildingRoleTypeId.GiftStorage;

    public bool IsHeadquarters => Data.RoleTypeId == BuildingRoleTypeId.Headquarters;

    public bool IsIgnore => Data.IgnoreDestructionRate != 0;

    public long UserBuildingId => Data.UserBuildingId;

    /// <summary>Whether engineers are building or upgrading it.</summary>
    public bool IsUpgrade => Data != null && !Data.IsComplete && IsCreateOrUpgrade;

    public override int EntryImpossibleLength => DefaultEntryImpossible;

    public override bool CanMove => true;

    protected float HpRate => Hp / MaxHp;

    private float ArmourRate =>
        ChangeParameterRates.Count == 0 ? 1 : BattleHelper.GetParameterRate(ChangeParameterRates, rate => rate.Arm);

    public override void ApplyData()
    {
        MaxHp = Data.Hp;
        Hp = MaxHp;
    }

    public override void OnSetupDatas()
    {
        AttributeMask =
            (IsIgnore ? BattleManager.Attribute.IgnoreTotalHp : 0)
            | (Data.InvisibleType != BuildingInvisibleType.Normal ? BattleManager.Attribute.IgnoreTarget : 0);
        base.OnSetupDatas();
        BattleManager.RegistBattleObject(this);
    }

    public override void OnCreatedModel(SceneObject model)
    {
        if (battleGroup != 0)
            BattleGroup = battleGroup;
        base.OnCreatedModel(model);
        Collider = model.GetComponent<Collider>();
        HitEffectColliders = model.GetComponentsInChildren<MeshCollider>();
        if (!BattleManager.Valid)
            return;

        if (Data.InvisibleType == BuildingInvisibleType.Stealth)
            SetVisible(false);
        if (useHalfHpModel)
            KeepHalfHpModelReady();
    }

    /// <summary>Shows or hides the facility, to the eye and to physics queries alike.</summary>
    public void SetVisible(bool visible)
    {
        foreach (var renderer in Model.gameObject?.GetComponentsInChildren<Renderer>(includeInactive: true) ?? [])
            renderer.Enabled = visible;
        if (Collider != null)
            Collider.Enabled = visible;
    }

    protected SoundPlayer? PlaySound(SeId sound) => SoundService.Instance.PlayMapSe(sound, CachedTransform);

    /// <summary>The animator on the model's part of that name.</summary>
    protected Animator? FindAnimator(string partName) =>
        Array.Find(GetComponentsInChildren<Animator>(), animator => animator.SceneObject.Name == partName);

    protected float DistanceSquaredTo(Transform other) =>
        Vector3.DistanceSquared(other.Position, CachedTransform.Position);

    protected Transform? FindPart(string name) => ModelObject.FindChild(Model.CachedTransform, name);
}
