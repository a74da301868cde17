/*
 * Shows a parked tank at home and releases the defending tanks in a battle. At home, a finished
 * model leads through OnCreatedModel to CreateAssignedModel, which finds the base's deck by its
 * rank and puts the first tank on the stand. In a battle, FrameUpdate waits for an enemy and then
 * starts SortieUpdate, which creates the tanks one after another as the exit clears. DefenseVardok
 * must be filled for the sortie to begin.
 */
namespace Vardok.Client;

/// <summary>Houses a defence deck: at home it shows the deck's first tank, and in a battle it sends them all out.</summary>
public sealed class DefenseBaseFacility : MilitaryFacility, IFrameUpdate
{
    public const string AssignedAnimationObjectName = "Tank_01";
    public const string AssignedAnimationName = "AssignedVardok";

    /// <summary>How far a tank must have driven before the next one comes out.</summary>
    private const float ExitRadius = MapManager.CellSize / 2;

    private bool sortie;
    private ModelObject? model;

    /// <summary>The tanks that sally in a battle, by deck slot.</summary>
    public UserVardokStruct?[] DefenseVardok { get; set; } = [];

    private Animator? animator => FindAnimator(AssignedAnimationObjectName);

    public override void CreateModel() => LoadModel(Model, OwnerModelPath());

    public override void OnCreatedModel(SceneObject model)
    {
        base.OnCreatedModel(model);
        this.model?.DestroyModel();
        // Starting at normalized time 1 shows the end of the animation, so the tank is already
        // parked; PlayVardokAssigned starts at 0 to show it rolling out.
        animator?.Play(AssignedAnimationName, 0, 1);
        this.model = FindPart(AssignedAnimationObjectName) is { } stand ? new ModelObject(stand) : null;
        if (!BattleManager.Valid && !IsUpgrade && !IsConstruction)
            CreateAssignedModel();
    }

    /// <summary>The base's rank among the player's own by id, which is its deck; -1 for another player's.</summary>
    public int GetDefenseDeckIndex() =>
        (UserService.Instance.Cache.Get<UserBuildingList>()?.ListData ?? [])
            .Where(row => row.BuildingTypeId == Data.BuildingTypeId)
            .Select(row => row.UserBuildingId)
            .Order()
            .ToList()
            .IndexOf(UserBuildingId);

    public void CreateAssignedModel()
    {
        var cache = UserService.Instance.Cache;
        // With bases 40, 12 and 31 of this type, base 31 has rank 1 and takes the second deck.
        // Rank -1 or a missing deck gives null, and the stand is left as it is.
        if (cache.Get<UserDefenseDeckList>()?.ListData.ElementAtOrDefault(GetDefenseDeckIndex()) is not { } deck)
            return;

        // A slot with id 0 is empty, so the first filled slot counts, wherever it stands; a deck
        // of empty slots clears the stand.
        if (deck.Slots.Find(slot => slot.UserVardokId != 0) is not { } first)
        {
            model?.DestroyModel();
            return;
        }

        var tank = cache.Get<UserVardokList>().ListData.Find(row => row.UserVardokId == first.UserVardokId);
        StartRoutine(VardokHelper.CreateVardokModel(tank, QualityType.Low, model, null));
    }

    /// <summary>Rolls the deck's first tank out onto its stand, after the deck was edited.</summary>
    public void PlayVardokAssigned()
    {
        if (IsUpgrade)
            return;
        CreateAssignedModel();
        animator?.Play(AssignedAnimationName, 0, 0);
    }

    public void FrameUpdate()
    {
        if (!BattleManager.Valid || sortie || DefenseVardok.Length == 0)
            return;

        var enemies = BattleManager.Instance.GetValidObjectList(BattleHelper.InverseGroup(BattleGroup));
        // With no enemies there is no nearest one, and the next call looks again.
        if (enemies.MinBy(enemy => DistanceSquaredTo(enemy.CachedTransform)) is not { } nearest)
            return;
        // Set before the coroutine starts and not cleared afterwards, so later frames cannot send
        // the deck out again. The enemy's position is read once, and all the tanks face that
        // point.
        sortie = true;
        FrameUpdateService.Instance.StartFrameCoroutine(SortieUpdate(nearest.CachedTransform.Position), this);
    }

    private IEnumerator SortieUpdate(Vector3 position)
    {
        var rotation = Quaternion.LookRotation(position - CachedTransform.Position);
        foreach (var tank in DefenseVardok)
        {
            if (tank == null || tank.Unit == 0)
                continue;

            var unit = VardokManager.Instance.CreateVardok(
                CachedTransform.Position,
                tank,
                null,
                BattleManager.BattleGroup.Defenser,
                rotation,
                -1
            );
            unit.ChangeParameterRates.Add(HomeAdvantage(tank));
            // A new tank stands at the base's centre and blocks the exit until it has driven more
            // than half a cell away or its hit points are 0, so a wreck does not hold back the
            // rest.
            while (IsExitBlocked())
                yield return null;
        }
    }

    private ParameterRate HomeAdvantage(UserVardokStruct tank)
    {
        // The rate is in ten-thousandths: 1500 gives 0.15. With a boost of 0.2, a destroyer then
        // gets Pow 0.35, but Arm and Spd stay at 0.15.
        var rate = Data.DefenseVardokRate / 10000f;
        var ambush =
            tank.TypeId == VardokType.Destroyer ? BattleManager.Instance.BattleParameter.DefenseBaseBoostRate : 0;
        return new ParameterRate
        {
            Pow = rate + ambush,
            Arm = rate,
            Spd = rate,
        };
    }

    private bool IsExitBlocked() =>
        VardokManager.Instance.Vardoks.Any(unit =>
            unit.Hp != 0 && DistanceSquaredTo(unit.CachedTransform) <= ExitRadius * ExitRadius
        );
}
