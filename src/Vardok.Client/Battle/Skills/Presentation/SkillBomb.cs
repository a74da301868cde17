/*
 * Lets go the bombs or chaff of a bomber skill and plays what they leave on the ground.
 * BombSequence spaces the releases and calls Bomb for each one, which creates a SkillBomb under
 * the bomber and starts Play. BombEffect is a separate routine with its own wait, so nothing ties
 * it to the moment a bomb lands except the time constants. Both routines read the bullet and
 * colour from skill.EffectType and must be given the same skill to match.
 */
using Effect = Vardok.Client.EffectHelper.Effect;

namespace Vardok.Client;

/// <summary>One bomb, or one cloud of chaff, that a bomber lets go.</summary>
public sealed class SkillBomb : SkillExecuter.SkillModel
{
    public const Ease DefaultEasing = Ease.InCubic;

    private const float ReleaseSeconds = 0.5f;
    private const float FallSeconds = 0.5f;

    /// <summary>Skills of this effect range show a second ground effect in another colour.</summary>
    private const int TwoToneRange = 7;

    /// <summary>
    /// The order carries meaning: GetBombType casts a gas colour straight to a member, Play numbers
    /// chaff by its distance from Asm_Inb_01, and IsChaff tests a range. The names double as model
    /// names.
    /// </summary>
    public enum BombType
    {
        Asm_Gas_01,
        Asm_Gas_02,
        Asm_Gas_03,
        Asm_Inb_01,
        Chaff_01,
        Chaff_02,
        Chaff_03,
    }

    private static BattleManager Battle => BattleManager.Instance;

    /// <summary>
    /// An Inb bullet ignores its colour. Chaff in a colour not listed, and an unknown bullet, fall
    /// back to Asm_Gas_01.
    /// </summary>
    public static BombType GetBombType(SkillStruct skill) =>
        (BulletOf(skill), (SkillBomberColor)SkillHelper.GetColor(skill.EffectType)) switch
        {
            (SkillBomberBullet.Gas, var color) => (BombType)color,
            (SkillBomberBullet.Inb, _) => BombType.Asm_Inb_01,
            (SkillBomberBullet.Chaff, SkillBomberColor.Red) => BombType.Chaff_01,
            (SkillBomberBullet.Chaff, SkillBomberColor.Green) => BombType.Chaff_02,
            (SkillBomberBullet.Chaff, SkillBomberColor.Yellow) => BombType.Chaff_03,
            _ => BombType.Asm_Gas_01,
        };

    /// <summary>Empty for chaff, which has no model.</summary>
    public static string GetModelName(UserCharacterStruct character) =>
        GetBombType(character.Skill) is var type && IsChaff(type) ? "" : type.ToString();

    public static IEnumerator BombSequence(
        SceneObject template,
        ModelObject model,
        SkillStruct skill,
        Ease easing,
        Transform release,
        Transform bomber,
        Action onEnd
    )
    {
        // The whole-map test comes first and so wins over the single-target one. With the release
        // delay, three bombs go at about 0.5, 0.65 and 0.8 seconds, two at 0.5 and 0.58.
        var (count, interval) =
            skill.IsWholeMap ? (3, 0.15f)
            : skill.IsSingleTarget ? (1, 0)
            : (2, 0.08f);
        for (var i = 0; i < count; i++)
        {
            yield return new WaitForFrameBySeconds(i == 0 ? ReleaseSeconds : interval);
            Bomb(template, model, GetBombType(skill), easing, release, bomber);
        }
        // Called after the last release, not the last landing: a bomb with a model still has
        // FallSeconds to go.
        onEnd();
    }

    /// <summary>What the bombs leave on the ground.</summary>
    public static IEnumerator BombEffect(SkillStruct skill, Vector3 point)
    {
        var (color, size) = (SkillHelper.GetColor(skill.EffectType), SkillHelper.GetSize(skill.EffectType));
        // Gas and Inb turn a colour from 1 into an option from 0. Chaff must stay off option 0,
        // which BuildChaff keeps for the stream behind the bomber, so 1 and 2 pass unchanged and 4
        // becomes 3. Inb passes the bare size because its prefabs have no whole-map numbers.
        var (effect, num, option) = BulletOf(skill) switch
        {
            SkillBomberBullet.Gas => (Effect.Gas, SkillParticles.NumberOf(size, skill.IsWholeMap), color - 1),
            SkillBomberBullet.Inb => (Effect.Incendiary, size, color - 1),
            SkillBomberBullet.Chaff => (
                Effect.Chaff,
                SkillParticles.NumberOf(size, skill.IsWholeMap),
                color is 1 or 2 ? color : color - 1
            ),
            _ => (Effect.Burning, size, color - 1),
        };
        yield return new WaitForFrameBySeconds(SkillExecuter.DeliverySeconds);

        // A whole-map effect is centred on the origin, and the given point is ignored.
        var at = skill.IsWholeMap ? Vector3.Zero : point;
        Battle.PlayEffect(EffectHelper.GetPath(effect, num, option), at, Quaternion.Identity, true);
        if (skill.EffectRange == TwoToneRange)
            Battle.PlayEffect(EffectHelper.GetPath(effect, num, option + 2), at, Quaternion.Identity, true);
    }

    public static void Bomb(
        SceneObject template,
        ModelObject model,
        BombType type,
        Ease easing,
        Transform release,
        Transform bomber
    )
    {
        var bomb = Create<SkillBomb>(template, bomber, model);
        bomb.Play(type, easing, release, FallSeconds, bomb.Remove);
    }

    /// <summary>Chaff has no end of its own: it goes with its bomber.</summary>
    public void Play(BombType type, Ease easing, Transform release, float seconds, Action onEnd)
    {
        if (IsChaff(type))
        {
            // Chaff_01 to Chaff_03 directly follow Asm_Inb_01, so the difference gives the numbers
            // 1 to 3.
            var path = EffectHelper.GetPath(Effect.Chaff, type - BombType.Asm_Inb_01, 0);
            var chaff = Battle.PlayEffect(path, release.Position, release.Rotation, true);
            // The effect is not a child of the release point, so its position has to be copied on
            // each step. The seconds, easing and onEnd arguments play no part in this branch.
            Battle.StartStepRoutine(Follow(chaff.Transform, release));
        }
        else
        {
            var bomb = ShowModel(release.Position);
            bomb.Rotation = release.Rotation;
            Tween.Height(bomb, 0, seconds, easing).Then(onEnd);
            // The turn takes half the fall, so the bomb points its final way for the second half.
            Tween.Rotate(bomb, Quaternion.Euler(new Vector3(90, 0, 0)), seconds / 2);
        }
        SoundService.Instance.PlaySe(SeId.Se045);
    }

    private static SkillBomberBullet BulletOf(SkillStruct skill) =>
        (SkillBomberBullet)SkillHelper.GetBullet(skill.EffectType);

    private static bool IsChaff(BombType type) => type is >= BombType.Chaff_01 and <= BombType.Chaff_03;

    private static IEnumerator Follow(Transform chaff, Transform release)
    {
        // Either side may disappear first, so both are tested before each copy.
        while (release != null && chaff != null)
        {
            (chaff.Position, chaff.Rotation) = (release.Position, release.Rotation);
            yield return null;
        }
    }
}
