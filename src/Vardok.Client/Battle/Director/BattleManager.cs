namespace Vardok.Client;

/// <summary>Directs one battle: its clock, everything that can be hit, the stars and the end.</summary>
public sealed partial class BattleManager : SingletonComponent<BattleManager>, IFrameUpdate
{
    /// <summary>The length of a battle in seconds.</summary>
    public const float BattleTimeDefine = 180;
    public const string EventBattleStart = "OnBattleStart";

    private const int bulletStockNum = 256;

    public float SkillChargeMag = 1;
    public float DebugDamageMag = 1;
    public BattleInfo BattleData = new();

    private readonly BulletPool bulletPool = new();
    private readonly BattleEffect battleEffect = new();

    private StarEvalution[] starEvalutions = [];
    private IBattleResultObject[] battleResultObject = [];
    private int headquaterNum;

    [NotCloned]
    private ViewBase view = null!;

    public Signal<IDamage, IDefenseObject> OnDamage { get; } = new();

    /// <summary>Tells the star just earned and how many are now held.</summary>
    public Signal<StarEvalutionId, int> OnGetStar { get; } = new();

    public Signal OnBattleEnd { get; } = new();

    /// <summary>Raised whenever <see cref="RestResource"/> or <see cref="RestGift"/> is set.</summary>
    public Signal RestChange { get; } = new();

    public BattleState State { get; set; }

    public BattleMode Mode { get; set; }

    /// <summary>The seconds that remain.</summary>
    public float BattleTime { get; set; } = BattleTimeDefine;

    public float BattleElapsedTime => BattleTimeDefine - BattleTime;

    /// <summary>0 until the server has answered the start request.</summary>
    public long BattleId { get; set; }

    public int Star => starEvalutions.Count(star => star.GetStar);

    /// <summary>From 0 to 1.</summary>
    public float DestroyRate { get; private set; }

    public bool IsWithdraw { get; private set; }

    /// <summary>What can be looted in this battle; setting it makes all of it still lootable.</summary>
    public ResourceStruct LootResource
    {
        get;
        set => RestResource = field = MapHelper.Clone(value);
    } = new();

    public ResourceStruct RestResource
    {
        get;
        set
        {
            field = MapHelper.Clone(value);
            RestChange.Invoke();
        }
    } = new();

    public GiftStruct LootGift
    {
        get;
        set => RestGift = field = MapHelper.Clone(value);
    } = new();

    public GiftStruct RestGift
    {
        get;
        set
        {
            field = MapHelper.Clone(value);
            RestChange.Invoke();
        }
    } = new();

    /// <summary>Always starts from the same seed, so that a replay draws the same numbers.</summary>
    [field: NotCloned]
    public Random Random { get; } = new(0);

    /// <summary>The character of every skill used so far.</summary>
    public List<UserCharacterStruct> UseSkills { get; } = [];

    public BattleParameter BattleParameter { get; } = new();

    public BattleCutinController BattleCutinController { get; private set; } = null!;

    public void BattleSetup()
    {
        if (State == BattleState.Before)
            State = BattleState.Setup;
    }

    /// <summary>Starts the clock as soon as <see cref="BattleId"/> is known.</summary>
    public void BattleStart()
    {
        if (State == BattleState.Setup)
            StartStepRoutine(StartBattle());
    }

    public void RequestEnd(bool withdraw)
    {
        if (IsEnded())
            return;

        IsWithdraw = withdraw;
        State = BattleState.End;
        StartStepRoutine(EndBattle());
    }

    /// <summary>Runs a routine on the logical clock for as long as the director lives.</summary>
    public IEnumerator StartStepRoutine(IEnumerator routine) =>
        FrameUpdateService.Instance.StartFrameCoroutine(routine, this);

    public bool IsEnded() => State is BattleState.End or BattleState.After;

    public void FrameUpdate()
    {
        if (!Initialized || !view.IsLoaded || State != BattleState.In)
            return;

        BattleTime -= FrameUpdateService.SecondPerFrame;
        DestroyRate = BattleHelper.DestroyRate(battleResultObject);
        ChargeSkills();
        AwardStars();
        if (BattleEndCheck())
            RequestEnd(false);
    }

    public bool BattleEndCheck() =>
        Star == starEvalutions.Length
        || (GetValidObjectList(BattleGroup.Attacker).Count == 0 && IsAllEntry())
        || BattleTime <= 0;

    public bool CheckHeadDestroy() => headquaterNum == 0;

    public bool CheckHalfDestroy() => DestroyRate >= 0.5f;

    public bool CheckAllDestroy() => DestroyRate == 1;

    /// <summary>Null while every projectile is in flight.</summary>
    public Bullet? CreateBullet() => bulletPool.GetBullet();

    public void DestroyBullet(Bullet bullet) => bulletPool.RemoveBullet(bullet);

    public ParticleSystem PlayEffect(string path, Vector3 position, Quaternion rotation, bool autoRemove = true) =>
        battleEffect.PlayEffect(path, position, rotation, autoRemove);

    public ParticleSystem PlayEffect(string path, Transform? parent, bool autoRemove = true) =>
        battleEffect.PlayEffect(path, parent, autoRemove);

    /// <summary>Lets an effect that was kept die down, and returns it to the pool.</summary>
    public IEnumerator RemoveAfterPlayedEffect(string path, ParticleSystem effect) =>
        battleEffect.RemoveAfterPlayed(path, effect);

    protected override IEnumerator OnInitialize()
    {
        starEvalutions =
        [
            new(StarEvalutionId.HeadDestroy, CheckHeadDestroy),
            new(StarEvalutionId.HalfDestroy, CheckHalfDestroy),
            new(StarEvalutionId.AllDestroy, CheckAllDestroy),
        ];
        yield return WebAPIService.Instance.SendCoroutine(
            BattleParameterList.GetFactory(),
            answer => BattleParameter.Setup(answer ?? new())
        );

        view = GetComponentInParent<ViewBase>()!;
        OnDamage.AddListener(CountHeadquarters);
        bulletPool.Setup(bulletStockNum, Transform);
        battleEffect.Setup(view.Transform);
    }

    // A battle that is left while paused must not leave the logical clock stopped.
    protected override void OnFinalize()
    {
        if (FrameUpdateService.Valid)
            FrameUpdateService.Instance.Enabled = true;
    }

    private IEnumerator StartBattle()
    {
        foreach (var group in BattleGroups)
        {
            GetValidObjectList(group).RemoveAll(o => o.Hp == 0);
            GetValidVardokTargetList(group).RemoveAll(o => o.Hp == 0);
        }

        battleResultObject =
        [
            .. BattleObjectList
                .Where(o => o.BattleGroup == BattleGroup.Defenser)
                .OfType<IBattleResultObject>()
                .Where(building => !building.IsIgnore),
        ];
        headquaterNum = battleResultObject.Count(building => building.IsHeadquarters);
        PathFinder.Active?.Scan();
        GC.Collect();

        while (BattleId == 0)
            yield return null;

        // The player may have withdrawn while the server was being asked.
        if (State != BattleState.Setup)
            yield break;
        State = BattleState.In;
        view.SceneObject.Broadcast(EventBattleStart);
    }

    private IEnumerator EndBattle()
    {
        if (ReplayManager.Valid)
            ReplayManager.Instance.PushBattleAction(isEnd: true);
        FrameUpdateService.Instance.PlaySpeed = 1;
        State = BattleState.After;
        OnBattleEnd.Invoke();
        yield break;
    }

    private void AwardStars()
    {
        foreach (var star in starEvalutions)
        {
            if (star.GetStar || !star.CheckGetDelegate())
                continue;
            star.GetStar = true;
            OnGetStar.Invoke(star.StarEvalutionId, Star);
        }
    }

    private void CountHeadquarters(IDamage damage, IDefenseObject target)
    {
        if (target is IBattleResultObject { Hp: 0, IsHeadquarters: true })
            headquaterNum--;
    }
}
