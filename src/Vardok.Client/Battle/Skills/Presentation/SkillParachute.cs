/*
 * Lowers a crate to a point and triggers its opening on the way. PlayParachute creates the crate's
 * object and removes it when the fall ends. The opening runs on a timer of its own beside the
 * tween, so OpenSec has to stay below SkillExecuter.DeliverySeconds to be seen.
 */
namespace Vardok.Client;

/// <summary>A crate that floats down and springs open.</summary>
public sealed class SkillParachute : SkillExecuter.SkillModel
{
    public static readonly Context DefaultContext = new(OpenSec: 0.75f, Y: 3, Ease.InOutCirc);

    /// <summary>
    /// Counts from 1 because GetModelName casts the bullet number to it; the names are the model
    /// names.
    /// </summary>
    public enum ModelType
    {
        Asm_Par_01 = 1,
        Asm_Par_02,
        Asm_Par_03,
        Asm_Par_04,
        Asm_Par_05,
        Asm_Par_06,
        Asm_Par_07,
    }

    public static string GetModelName(UserCharacterStruct character) =>
        ((ModelType)SkillHelper.GetBullet(character.Skill.EffectType)).ToString();

    public static void PlayParachute(SceneObject template, ModelObject model, Vector3 point)
    {
        var parachute = Create<SkillParachute>(template, BattleManager.Instance.Transform, model);
        parachute.Play(DefaultContext, point, parachute.Remove);
    }

    public void Play(Context context, Vector3 point, Action onEnd)
    {
        var crate = ShowModel(point + Vector3.Up * context.Y);
        Tween.Height(crate, 0, SkillExecuter.DeliverySeconds, context.Easing).Then(onEnd);
        StartRoutine(OpenAfter(context.OpenSec));
    }

    private IEnumerator OpenAfter(float seconds)
    {
        yield return new WaitForFrameBySeconds(seconds);
        // A model without an Animator simply falls without opening.
        GetComponentInChildren<Animator>()?.SetTrigger("Open");
    }

    /// <summary>When the crate opens, the height it is dropped from and how it falls.</summary>
    public readonly record struct Context(float OpenSec, float Y, Ease Easing);
}
