namespace Vardok.Client;

/// <summary>Carries out an officer's active skill: its announcement, its presentation and its effects.</summary>
/// <remarks>Whatever changes the battle runs on logical steps; the camera, the cut-in and the loading do not.</remarks>
public sealed partial class SkillExecuter : SingletonComponent<SkillExecuter>
{
    /// <summary>From the start of a presentation to the effects.</summary>
    internal const float DeliverySeconds = 1;

    /// <summary>The widest view in which a skill on one spot can still be made out.</summary>
    private const float SpotViewWidth = 15;

    private const float DollySeconds = 0.4f;
    private const float CameraReturnDelay = 1;

    [NotCloned]
    private readonly Dictionary<long, List<ModelObject>> cachedObject = [];

    private SceneObject rangeTemplate = null!;
    private int minSkillRange;
    private SceneObject skillTargetCursorTemplate = null!;
    private SceneObject unitRecoverTemplate = null!;
    private SceneObject skillParachute = null!;
    private SceneObject skillBomber = null!;
    private SceneObject skillBomb = null!;
    private SceneObject skillOutScreen = null!;

    /// <summary>The effect range within which a single-target skill looks for its target.</summary>
    public int MinSkillRange => minSkillRange;

    public SceneObject SkillTargetCursorTemplate => skillTargetCursorTemplate;

    private static BattleManager Battle => BattleManager.Instance;

    /// <summary>The battle's display, looked for once; a battle played without one has none.</summary>
    private BattleUI? Display => field != null ? field : field = Scenes.FindComponent<BattleUI>();

    public void Exec(UserCharacterStruct character, Vector3 target)
    {
        var user = UserService.Instance;
        if (
            user.Cache.Get<UserCharacterList>().ListData.Exists(own => own.UserCharacterId == character.UserCharacterId)
        )
            Battle.UseSkills.Add(character);

        if (user.UserData.SkillCutinEnable)
        {
            Battle.BattleCutinController.Cutin(
                new SkillCutinView.Context { chara = character },
                () => ExecImpl(character, target)
            );
            return;
        }

        CharacterVoiceService.Instance.PlayVoiceAsync(character.CharacterId, VoiceId.Voice44);
        ExecImpl(character, target);
    }

    /// <summary>Loads the models of the officer's presentation, which are only ever copied.</summary>
    public IEnumerator SetCachedSkillModel(UserCharacterStruct character, Action? onDone = null)
    {
        if (!cachedObject.ContainsKey(character.UserCharacterId))
        {
            var models = GetModelNames(character).Select(name => SkillModel.Preload(name, Transform)).ToList();
            cachedObject[character.UserCharacterId] = models;
            foreach (var model in models.Where(model => !string.IsNullOrEmpty(model.AssetName)))
                yield return Wait.Until(() => model.IsModelLoaded);
        }

        onDone?.Invoke();
    }

    /// <summary>A circle on the ground whose radius is given in cells.</summary>
    public SceneObject CreateSkillRangeObject(float radius)
    {
        var circle = SceneObjectHelper.Instantiate(rangeTemplate, Transform);
        var animator = circle.GetComponent<Animator>()!;
        animator.Speed = 0;
        animator.Play(RangeState, 0, (2 * radius - 1) / 100);
        return circle;
    }

    private void ExecImpl(UserCharacterStruct character, Vector3 target)
    {
        var skill = character.Skill;
        var intercept = new InterceptData();
        var timeline = Battle.StartStepRoutine(Effect(skill, intercept, target));
        var onEnd = SwingCamera(skill, target);
        switch (SkillHelper.GetType(skill.EffectType))
        {
            case SkillEffectType.Parachute:
                Battle.StartStepRoutine(PlayParachute(character, target, onEnd));
                break;
            case SkillEffectType.Bomber:
                PlayBomber(character, intercept, target, timeline, onEnd);
                break;
            case SkillEffectType.OutScreen:
                Battle.StartStepRoutine(PlayOutScreen(character, target, onEnd));
                break;
        }
    }

    /// <summary>Pulls the camera out over the target, and gives the action that brings it back.</summary>
    private Action SwingCamera(SkillStruct skill, Vector3 target)
    {
        if (Display is not { } ui)
            return () => { };

        var rig = CameraService.Instance;
        var point = (skill.IsWholeMap ? rig.LookAt.Position : target).WithY(0);
        var distance = rig.GetDist();
        var arrival = CameraHelper.Dolly(
            point,
            skill.IsWholeMap ? ui.CameraFarDist : MathF.Min(ui.CameraFarDist, SpotViewWidth),
            DollySeconds
        );
        return () =>
            After(
                CameraReturnDelay,
                () =>
                {
                    var playerHasMovedIt = Vector3.DistanceSquared(rig.CameraTransform.Position, arrival) > 1e-6f;
                    if (!playerHasMovedIt)
                        CameraHelper.Dolly(point, distance, DollySeconds, focal: false);
                }
            );
    }

    private IEnumerator Effect(SkillStruct skill, InterceptData intercept, Vector3 target)
    {
        // The log gets every position, so that a replay finds the same tanks in the area.
        foreach (var unit in VardokManager.Instance.Vardoks.Where(unit => unit.Hp != 0))
            unit.PositionSync(unit.Transform.Position.ToFixedPoint3());
        yield return new WaitForFrameBySeconds(DeliverySeconds);

        var targets = GetTargets(skill, target) ?? [];
        if (skill.IsSingleTarget && targets is [var only])
            target = only.Transform.Position;

        Battle.StartStepRoutine(EffectParameter(skill, intercept, targets));
        Battle.StartStepRoutine(EffectDamage(skill, intercept, target));
        Battle.StartStepRoutine(EffectContinuationDamage(skill, intercept, target));
        Battle.StartStepRoutine(EffectPalsy(skill, intercept, targets));
        Battle.StartStepRoutine(EffectFlare(skill, intercept, target));
        Battle.StartStepRoutine(EffectUnitRecover(skill, intercept, targets));
        Battle.StartStepRoutine(EffectNoDamage(skill, intercept, targets));
    }

    /// <summary>How far the anti-aircraft guns have weakened one use of a skill.</summary>
    public sealed class InterceptData
    {
        public BuildingAntiSkillStruct? Intercept;

        /// <summary>The share of the skill that gets through.</summary>
        public float Rate => Intercept != null ? BattleUnits.TenThousandths(Intercept.AntiRate) : 1;
    }
}
