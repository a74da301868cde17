namespace Vardok.Client;

/// <summary>Creates the tank units of both sides, and finds their ways for them one search at a time.</summary>
public sealed partial class VardokManager : SingletonComponent<VardokManager>, IFrameUpdate
{
    /// <summary>A unit this near to a point stands on it.</summary>
    public const float ArrivalDistance = 0.125f;

    private SceneObject attackerTemplate = null!;
    private SceneObject defenserTemplate = null!;
    private int createCount;

    /// <summary>The marker over the units of the selected deck slot.</summary>
    public SceneObject SelectVardokCursorTemplate { get; private set; } = null!;

    public SceneObjectHelper.BattleTarget SkillTarget { get; } = new();

    public SceneObjectHelper.BattleTarget SelectTarget { get; } = new();

    /// <summary>Every unit of the battle, the destroyed included, in order of creation.</summary>
    public List<Vardok> Vardoks { get; set; } = [];

    /// <summary>The flares that are burning; attackers head for the last.</summary>
    public List<Transform> TopPriorityObject { get; set; } = [];

    /// <summary>Particles of dust per second and unit of speed.</summary>
    public float DustRate { get; private set; } = 40;

    /// <summary>The degrees by which a hit rocks a hull.</summary>
    public float ImpactAngle { get; } = 7;

    public float ImpactSecond { get; } = 0.6f;

    /// <summary>The hidden models that deployments copy, by tank.</summary>
    public Dictionary<long, ModelObject> CachedVardoks { get; } = [];

    /// <summary>Loads the tank's model ahead of the battle; a unit without one would start late, and differently in a replay.</summary>
    public IEnumerator SetCachedVardok(UserVardokStruct vardok, Action? onEnd = null)
    {
        if (!CachedVardoks.ContainsKey(vardok.UserVardokId))
        {
            yield return VardokHelper.CreateVardokModel(
                vardok,
                QualityType.Low,
                Transform,
                model =>
                {
                    model.gameObject!.SetActive(false);
                    CachedVardoks[vardok.UserVardokId] = model;
                }
            );
        }

        onEnd?.Invoke();
    }

    /// <summary>Fills the holder with the tank's model: at once when it is cached, and otherwise when it has loaded.</summary>
    public void CreateVardokModel(UserVardokStruct vardok, ModelObject model, Action? onCreated = null)
    {
        if (!CachedVardoks.TryGetValue(vardok.UserVardokId, out var cached))
        {
            StartRoutine(VardokHelper.CreateVardokModel(vardok, QualityType.Low, model, _ => onCreated?.Invoke()));
            return;
        }

        model.LoadedModel(cached.gameObject);
        model.gameObject!.SetActive(true);
        onCreated?.Invoke();
    }

    /// <param name="rotation">Without one the unit faces the middle of the map.</param>
    /// <param name="index">An attacker's deck slot.</param>
    public Vardok CreateVardok(
        Vector3 position,
        UserVardokStruct vardok,
        UserCharacterStruct? chara,
        BattleManager.BattleGroup group,
        Quaternion? rotation = null,
        int index = -1
    )
    {
        var attacks = group == BattleManager.BattleGroup.Attacker;
        var unit = SceneObjectHelper
            .Instantiate(
                attacks ? attackerTemplate : defenserTemplate,
                position,
                rotation ?? Quaternion.LookRotation(-position),
                Transform
            )
            .GetComponent<Vardok>()!;
        unit.CreateID = createCount++;
        unit.BattleGroup = group;
        unit.RawData = new Vardok.Data(vardok, chara);
        Vardoks.Add(unit);

        if (ReplayManager.Valid)
        {
            ReplayManager.Instance.PushBattleAction(
                new BattleActionStruct.ReplayAction(
                    BattleReplayActionType.Vardok,
                    position.ToFixedPoint3(),
                    attacks ? index : vardok.UserVardokId,
                    attacks
                )
            );
        }

        return unit;
    }
}
