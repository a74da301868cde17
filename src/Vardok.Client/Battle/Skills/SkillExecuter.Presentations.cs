/*
 * Shows how a skill arrives: by parachute, by bomber, or as shots from outside the screen. The
 * models are read from cachedObject under the UserCharacterId, so SetCachedSkillModel must have
 * filled that entry first. The play methods call onEnd, or pass it on, to send the camera back,
 * while the effects run on a routine of their own. The bomber alone reaches into those effects,
 * because guns can lower the Rate they use. SkillModel is the base of the carriers: Preload fills
 * the cache, Create makes a copy, and Remove destroys it.
 */
using BattleGroup = Vardok.Client.BattleManager.BattleGroup;

namespace Vardok.Client;

public sealed partial class SkillExecuter
{
    /// <summary>Between two parachutes, or two shots, of one skill.</summary>
    private const float StaggerSeconds = 0.05f;

    private const float BomberHeight = 2.5f;
    private const float FlakDelay = 0.45f;
    private const float WideSpread = 1.25f;

    private static readonly Vector3[] wholeMapShotPoints = [new(-5, 0, -5), new(3, 0, -1), new(0, 0, 2)];

    /// <summary>
    /// The order counts: PlayBomber takes the aircraft from index 0 and the bomb from index 1.
    /// </summary>
    internal static string[] GetModelNames(UserCharacterStruct character) =>
        SkillHelper.GetType(character.Skill.EffectType) switch
        {
            SkillEffectType.Parachute => [SkillParachute.GetModelName(character)],
            SkillEffectType.Bomber => [SkillBomber.GetModelName(character), SkillBomb.GetModelName(character)],
            SkillEffectType.OutScreen => [SkillOutScreen.GetModelName(character)],
            _ => [],
        };

    private IEnumerator PlayParachute(UserCharacterStruct character, Vector3 target, Action onEnd)
    {
        var model = cachedObject[character.UserCharacterId][0];
        var time = DeliverySeconds;
        if (!character.Skill.IsWholeMap)
            SkillParachute.PlayParachute(skillParachute, model, target);
        else
            foreach (var unit in GetFirstTypeVardok(BattleGroup.Attacker))
            {
                SkillParachute.PlayParachute(skillParachute, model, unit.Transform.Position);
                // The staggering comes out of the delivery time: four tank classes use 0.2 seconds
                // and leave 0.8, so onEnd still comes at about 1 second.
                time -= StaggerSeconds;
                yield return new WaitForFrameBySeconds(StaggerSeconds);
            }

        SoundService.Instance.PlaySe(SeId.Se045);
        if (time > 0)
            yield return new WaitForFrameBySeconds(time);
        onEnd();
    }

    private void PlayBomber(
        UserCharacterStruct character,
        InterceptData intercept,
        Vector3 target,
        IEnumerator timeline,
        Action onEnd
    )
    {
        var skill = character.Skill;
        var models = cachedObject[character.UserCharacterId];
        var bomber = SkillModel.Create<SkillBomber>(skillBomber, Transform, models[0]);
        bomber.Play(target, BomberHeight, bomber.Remove);
        SoundService.Instance.PlaySe(SeId.Se044);

        // The bombs and the guns are both given this child, so the bomber must have one of that
        // name.
        var aircraft = SceneObjectHelper.FindChild(bomber.Transform, "reference")!;
        Battle.StartStepRoutine(
            SkillBomb.BombSequence(
                skillBomb,
                models[1],
                skill,
                SkillBomb.DefaultEasing,
                aircraft,
                bomber.Transform,
                onEnd
            )
        );
        Battle.StartStepRoutine(SkillBomb.BombEffect(skill, target));

        foreach (var defender in Battle.GetValidObjectList(BattleGroup.Defenser))
        {
            // With a whole-map skill every gun takes part. Otherwise the gun is cast to
            // IAttackObject for the distance check, so a class that intercepts must also implement
            // that interface.
            if (
                defender is not ISkillIntercept gun
                || !(skill.IsWholeMap || BattleHelper.IsDistTarget((IAttackObject)defender, target))
            )
                continue;
            gun.InterceptStart(timeline, aircraft, FlakDelay);
            // The guns do not add up; the lowest AntiRate counts. With 7000 and then 5000 it is
            // 5000, and in the reverse order too. This happens before the delivery delay is over,
            // and the effects read Rate after it.
            if (
                gun.InterceptData.TryGetValue(skill.SkillId, out var resistance)
                && (intercept.Intercept == null || resistance.AntiRate < intercept.Intercept.AntiRate)
            )
                intercept.Intercept = resistance;
        }
    }

    private IEnumerator PlayOutScreen(UserCharacterStruct character, Vector3 target, Action onEnd)
    {
        var skill = character.Skill;
        var model = cachedObject[character.UserCharacterId][0];
        var type = SkillOutScreen.GetModelType(skill);
        var time = DeliverySeconds;
        foreach (var shot in PlanShots(skill, target))
        {
            // A followed tank is looked up when its shot leaves, not when the shots are planned,
            // so its latest position counts.
            var point = shot.Followed?.Position ?? shot.Point;
            SkillOutScreen.Shot(skillOutScreen, model, type, point, shot.Followed, shot.Spread);
            if (shot.Pause is not { } pause)
                continue;
            time -= pause;
            yield return new WaitForFrameBySeconds(pause);
        }

        var (launchSe, landingSe) = SkillOutScreen.GetSounds(type);
        var launch = launchSe == SeId.None ? null : SoundService.Instance.PlaySe(launchSe);
        yield return new WaitForFrameBySeconds(time);

        if (launch != null && launch.IsPlaying)
            launch.Stop();
        if (landingSe != SeId.None)
            SoundService.Instance.PlaySe(landingSe);
        Battle.StartStepRoutine(SkillOutScreen.LandingEffect(skill, target));
        onEnd();
    }

    /// <summary>
    /// A whole-map skill sends one shot after each enemy tank class, or three to fixed points when
    /// it aims at something else. A single target, or an area skill not aimed at buildings, gets
    /// one shot; an area skill aimed at buildings gets two.
    /// </summary>
    private static IEnumerable<PlannedShot> PlanShots(SkillStruct skill, Vector3 target)
    {
        if (skill.IsWholeMap)
            return skill.TargetType == SkillTargetType.EnemyVardok
                ? GetFirstTypeVardok(BattleGroup.Defenser)
                    .Select(unit => new PlannedShot(default, 0, SkillOutScreen.SalvoPause(), unit.Transform))
                : wholeMapShotPoints.Select(point => new PlannedShot(point, WideSpread, StaggerSeconds));

        if (skill.IsSingleTarget || !skill.AimsAtBuildings)
            return [new(target, 0)];

        var aside = Vector3.Right * MapManager.CellSize;
        return [new(target + aside, 0.025f, StaggerSeconds), new(target - aside, WideSpread)];
    }

    /// <summary>
    /// Followed, when set, takes the place of Point; a null Pause means no wait after the shot.
    /// </summary>
    private readonly record struct PlannedShot(
        Vector3 Point,
        float Spread,
        float? Pause = null,
        Transform? Followed = null
    );

    /// <summary>The part of a presentation that carries a copy of one of the skill's models.</summary>
    public abstract class SkillModel : CachedBehaviour
    {
        [field: NotCloned]
        public ModelObject Model { get; private set; } = null!;

        public static string PathOf(string modelName) => $"SkillModel/{modelName}/Prefab/{modelName}.prefab";

        /// <summary>Starts loading a hidden model; without a name the holder stays empty.</summary>
        public static ModelObject Preload(string modelName, Transform parent)
        {
            var model = new ModelObject(parent) { OnCreatedModel = created => created.SetActive(false) };
            if (modelName != "")
                model.CreateModel(PathOf(modelName));
            return model;
        }

        /// <summary>A copy of the template, with a copy of the preloaded model that is still hidden.</summary>
        public static T Create<T>(SceneObject template, Transform parent, ModelObject preloaded)
            where T : SkillModel
        {
            var presentation = SceneObjectHelper.Instantiate(template, parent).GetComponent<T>()!;
            // If the preload holds no object, the copy stays without a model, and ShowModel must
            // not be called on it.
            if (preloaded.gameObject is { } model)
                presentation.Model.LoadedModel(model);
            return presentation;
        }

        public void Remove() => SceneObjectHelper.Destroy(SceneObject);

        /// <summary>
        /// Every instance makes its own holder, so that a copy does not load into the template's.
        /// </summary>
        protected override void OnCreated() => Model = new ModelObject(Transform);

        /// <summary>
        /// The model is placed before it is made visible, so that it does not flash up at its old
        /// position.
        /// </summary>
        protected Transform ShowModel(Vector3 position)
        {
            var model = Model.gameObject!;
            model.Transform.Position = position;
            model.SetActive(true);
            return model.Transform;
        }
    }
}
