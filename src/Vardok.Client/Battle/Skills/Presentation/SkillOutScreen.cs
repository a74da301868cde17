/*
 * Flies a shot along a Hermite curve to a point, and chooses the model, sounds and landing effect
 * for its type. Shot creates the object, scatters the end point and starts Play, which tweens the
 * position. OnLateFrame then turns the shot along its path and moves endPoint after Target, and
 * the tween reads that field afresh, so the curve bends while the shot is in flight. LandingEffect
 * is a routine of its own and does not wait for the shot.
 */
using Effect = Vardok.Client.EffectHelper.Effect;

namespace Vardok.Client;

/// <summary>A rocket, shell or flare that arcs in from beyond the edge of the screen.</summary>
public sealed class SkillOutScreen : SkillExecuter.SkillModel
{
    /// <summary>
    /// Position and Y add up, so a shot starts at its end point plus (9, 5, 12). The In tangent
    /// makes it climb first, and the zero Out tangent slows it to a stop at the end.
    /// </summary>
    public static readonly Context DefaultContext = new(
        SkillExecuter.DeliverySeconds,
        Position: new(9, 0, 12),
        Y: 5,
        In: new(0, 30, 20),
        Out: Vector3.Zero
    );

    /// <summary>
    /// Shared by the tween, which reads it on each update, and OnLateFrame, which may move it.
    /// </summary>
    private Vector3 endPoint;
    private Vector3 prevPosition;

    /// <summary>
    /// Counts from 1 because GetModelType casts the skill's bullet number straight to it. Apart
    /// from Flare, the names are model names.
    /// </summary>
    public enum ModelType
    {
        Asm_Atr_01 = 1,
        Asm_Roc_01,
        Asm_Hex_01,
        Flare,
    }

    /// <summary>What the shot homes in on, if anything.</summary>
    public Transform? Target { get; set; }

    private static BattleManager Battle => BattleManager.Instance;

    public static SceneObject Build() => SkillParticles.ShotTrail().AddComponent<SkillOutScreen>().SceneObject;

    public static ModelType GetModelType(SkillStruct skill) => (ModelType)SkillHelper.GetBullet(skill.EffectType);

    public static string GetModelName(UserCharacterStruct character) => GetModelName(GetModelType(character.Skill));

    /// <summary>Empty for a flare, which is all particles.</summary>
    public static string GetModelName(ModelType type) => type == ModelType.Flare ? "" : type.ToString();

    public static (SeId Launch, SeId Landing) GetSounds(ModelType type) =>
        type switch
        {
            ModelType.Asm_Atr_01 => (SeId.Se047, SeId.Se033),
            ModelType.Asm_Roc_01 => (SeId.Se047, SeId.Se034),
            ModelType.Asm_Hex_01 => (SeId.Se046, SeId.Se032),
            _ => (SeId.None, SeId.None),
        };

    /// <summary>The seconds between two shots of a salvo. It is left to chance, so only the presentation may wait for it.</summary>
    public static float SalvoPause() => Dice.Value * 0.02f;

    public static SkillOutScreen Shot(
        SceneObject template,
        ModelObject model,
        ModelType type,
        Vector3 point,
        Transform? target,
        float spread,
        Action<SkillOutScreen>? onEnd = null
    )
    {
        var (sin, cos) = MathF.SinCos(Dice.Value * MathF.Tau);
        // The square root spreads the shots evenly over the disc; without it they would crowd the
        // centre. A roll of 0.25 lands at half the spread.
        var offset = new Vector3(sin, 0, cos) * MathF.Sqrt(Dice.Value) * spread;
        var shot = Create<SkillOutScreen>(template, Battle.Transform, model);
        shot.Play(
            type,
            DefaultContext,
            point + offset,
            landed =>
            {
                // Runs before Remove, so that the callback still receives a shot that is in place.
                onEnd?.Invoke(landed);
                landed.Remove();
            }
        );
        // From the next OnLateFrame the target's position replaces the scattered end point, so the
        // spread shapes only shots without a target.
        shot.Target = target;
        return shot;
    }

    public static IEnumerator LandingEffect(SkillStruct skill, Vector3 point)
    {
        var effect = GetModelType(skill) switch
        {
            ModelType.Asm_Atr_01 or ModelType.Asm_Roc_01 => Effect.Rocket,
            ModelType.Asm_Hex_01 => Effect.Explosive,
            ModelType.Flare => Effect.Flare,
            _ => Effect.Burning,
        };
        var size = SkillHelper.GetSize(skill.EffectType);
        // A homing skill on a single target uses its size as the number. Others go through
        // NumberOf, where size 2 becomes 5 unless the skill covers the whole map.
        var num = skill.IsSingleTarget && skill.Induction != 0 ? size : SkillParticles.NumberOf(size, skill.IsWholeMap);
        var path = EffectHelper.GetPath(effect, num, 0);
        var landing = Battle.PlayEffect(path, point, Quaternion.Identity, false);
        // Only the flare is built from looping particles, so it alone has to be held for the
        // skill's time and then taken away.
        if (effect != Effect.Flare)
            yield break;

        yield return new WaitForFrameBySeconds(skill.EffectSeconds);
        yield return Battle.RemoveAfterPlayedEffect(path, landing);
    }

    public void Play(ModelType type, Context context, Vector3 point, Action<SkillOutScreen> onEnd)
    {
        endPoint = point;
        // The start is a local and stays fixed even when endPoint moves. Setting prevPosition to
        // it lets the first movement already give a direction.
        var start = prevPosition = point + context.Position + Vector3.Up * context.Y;
        Tween
            .Start(
                SceneObject,
                TweenKind.Position,
                context.Second,
                Ease.Linear,
                t => Transform.Position = MathHelper.Hermite(start, endPoint, context.In, context.Out, t)
            )
            .Then(() => onEnd(this));

        if (type == ModelType.Flare)
            Battle.PlayEffect(EffectHelper.GetPath(Effect.Flare, 1, 0), Transform, false);
        else
            Model.gameObject?.SetActive(true);
    }

    protected override void OnLateFrame()
    {
        // A shot that has not moved gives a zero vector, which has no direction to face, so it
        // keeps its last one.
        if (Transform.Position != prevPosition)
            Transform.Forward = Transform.Position - prevPosition;
        prevPosition = Transform.Position;
        // If the target goes away in flight, the shot carries on to the last position seen.
        if (Target != null)
            endPoint = Target.Position;
    }

    /// <summary>The flight: its seconds, its start as seen from its end, and the tangents of its curve.</summary>
    public readonly record struct Context(float Second, Vector3 Position, float Y, Vector3 In, Vector3 Out);
}
