/*
 * Flies an aircraft over a point by stepping its animation by hand. Play stops the Animator and
 * gives Fly to the battle's step routines, which advance the clip by a fixed time per step and
 * call onEnd when it is over.
 */
namespace Vardok.Client;

/// <summary>An aircraft on its run over the target; it flies by logical steps, since guns aim at it.</summary>
public sealed class SkillBomber : SkillExecuter.SkillModel
{
    public enum ModelType
    {
        AP_Bomber_01,
        UN_Bomber_01,
    }

    private Animator Animator => field ??= GetComponentInChildren<Animator>()!;

    public static string GetModelName(UserCharacterStruct character) =>
        CountryHelper.GetAlliedNations(character.CountryId) == AlliedNations.Ap
            ? nameof(ModelType.AP_Bomber_01)
            : nameof(ModelType.UN_Bomber_01);

    public void Play(Vector3 point, float height, Action onEnd)
    {
        ShowModel(point + Vector3.Up * height);
        SoundService.Instance.PlaySe(SeId.Se044);
        Animator.Stop();
        BattleManager.Instance.StartStepRoutine(Fly(onEnd));
    }

    public void Intercept() => Animator.SetTrigger("crash");

    private IEnumerator Fly(Action onEnd)
    {
        // A looping state also ends the flight, since it has no end to wait for.
        while (Animator.GetCurrentState() is { IsLooping: false, NormalizedTime: < 1 })
        {
            Animator.Advance(FrameUpdateService.SecondPerFrame);
            yield return null;
        }
        onEnd();
    }
}
