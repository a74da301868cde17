/*
 * Lets the alliance's rocket support be called onto the enemy headquarters. Setup stores the
 * status and power and loads the rocket model, and has to finish before a salvo can fly; Show then
 * slides the panel in. A click runs through OnSupportAttack to ExecSupportAttack, whose routine
 * Call records the action, closes the panel and starts two routines side by side: PlaySalvo for
 * sight and sound, Strike for the damage. If the headquarters falls first, OnFrame closes the
 * panel.
 */
namespace Vardok.Client;

/// <summary>The panel from which, once in a match battle, the alliance's rockets are called onto the headquarters.</summary>
public sealed partial class SupportAttack : SingletonComponent<SupportAttack>
{
    private const string OpenFlagName = "Open";
    private const SkillOutScreen.ModelType OutScreenModel = SkillOutScreen.ModelType.Asm_Roc_01;
    private const float RocketSpread = 0.25f;

    private Animator animtor = null!;
    private CustomText supportStatusText = null!;
    private CustomButton[] butons = [];
    private SceneObject skillOutScreen = null!;
    private SupportStatus supporterStatus;
    private int power;
    /// <summary>
    /// Follows the animator's flag, so that OnFrame closes the panel once and not again on every
    /// later frame.
    /// </summary>
    private bool isDisp;

    /// <summary>
    /// Made by the first Setup and used again by later ones.
    /// </summary>
    [NotCloned]
    private ModelObject? cachedObject;

    public bool IsUseSupportAttack { get; private set; }

    private static BattleManager Battle => BattleManager.Instance;

    public IEnumerator Setup(SupportStatus supporterStatus, int power)
    {
        (this.supporterStatus, this.power) = (supporterStatus, power);
        for (var i = 0; i < butons.Length; i++)
            butons[i].SetActive((int)supporterStatus == i + 1);
        supportStatusText.SetTextId(AllianceBattleHelper.GetSupportStatusText(supporterStatus));

        // A root of its own keeps the model, and the copies that fly, off the interface's layer.
        cachedObject ??= SkillExecuter.SkillModel.Preload(
            SkillOutScreen.GetModelName(OutScreenModel),
            new SceneObject("Rocket", Transform).Transform
        );
        yield return Wait.Until(() => cachedObject.IsModelLoaded);
    }

    public void Show()
    {
        if (supporterStatus == SupportStatus.No)
            return;
        // In a replay the panel still slides in, but it cannot be clicked.
        if (Battle.Mode == BattleManager.BattleMode.Replay)
            DisableButtons();
        InAnimation(true);
    }

    public void OnSupportAttack()
    {
        if (supporterStatus != SupportStatus.No)
            ExecSupportAttack();
    }

    public void ExecSupportAttack()
    {
        // At once, or a second click before the next step would call a second salvo.
        DisableButtons();
        Battle.StartStepRoutine(Call());
    }

    protected override void OnFrame()
    {
        if (isDisp && Battle.State >= BattleManager.BattleState.In && Battle.CheckHeadDestroy())
            InAnimation(false);
    }

    private void InAnimation(bool open)
    {
        isDisp = open;
        animtor.SetBool(OpenFlagName, open);
    }

    private void DisableButtons() => Array.ForEach(butons, button => button.Interactable = false);

    private IEnumerator Call()
    {
        if (ReplayManager.Valid)
            ReplayManager.Instance.PushBattleAction(
                new BattleActionStruct.ReplayAction(
                    BattleReplayActionType.SupportAttack,
                    Vector3.Zero.ToFixedPoint3(),
                    0,
                    isAttacker: true
                )
            );
        InAnimation(false);
        IsUseSupportAttack = true;

        // By now the call is recorded and counts as used, even if the headquarters is already gone
        // and nothing will fly.
        var defenders = Battle.GetValidObjectList(BattleManager.BattleGroup.Defenser);
        if (defenders.Find(defender => defender is Facility { IsHeadquarters: true }) is not { } headquarters)
            yield break;
        // Both routines get the position as it is now, so the salvo still has its aim if the
        // headquarters falls in the meantime.
        Battle.StartStepRoutine(PlaySalvo(headquarters.Transform.Position));
        Battle.StartStepRoutine(Strike(headquarters.Transform.Position));
    }

    private IEnumerator Strike(Vector3 target)
    {
        // Holds the damage back for the length of a delivery, so that it does not come at the
        // moment of the click.
        yield return new WaitForFrameBySeconds(SkillExecuter.DeliverySeconds);
        // A skill made up for this one hit, with the support's power as its damage.
        var skill = new SkillStruct
        {
            Damage = power,
            EffectRange = (int)SkillRangeDefine.Single,
            TargetType = SkillTargetType.EnemyBuilding,
        };
        SkillExecuter.SkillDamage.Strike(Transform, skill, target);
    }

    private IEnumerator PlaySalvo(Vector3 target)
    {
        if (supporterStatus == SupportStatus.No)
            yield break;

        // The status doubles as the number of rockets, as it does for the buttons.
        var rockets = (int)supporterStatus;
        var time = SkillExecuter.DeliverySeconds;
        var (launchSe, landingSe) = SkillOutScreen.GetSounds(OutScreenModel);
        var launch = SoundService.Instance.PlaySe(launchSe);
        for (var i = 0; i < rockets; i++)
        {
            SkillOutScreen.Shot(skillOutScreen, cachedObject!, OutScreenModel, target, target: null, RocketSpread);
            time -= SkillOutScreen.SalvoPause();
            yield return null;
        }
        yield return new WaitForFrameBySeconds(time);

        // The launch sound is cut off here, or what is left of it would run on under the landing.
        // There may be none to stop.
        if (launch != null)
            launch.Stop();
        SoundService.Instance.PlaySe(landingSe);
        // One blast serves for the whole salvo, in a variant that depends on the number of
        // rockets.
        var blast = EffectHelper.GetPath(
            EffectHelper.Effect.Rocket,
            SkillParticles.NumberOf(rockets, wholeMap: false),
            0
        );
        Battle.PlayEffect(blast, target, Quaternion.Identity, false);
    }
}
