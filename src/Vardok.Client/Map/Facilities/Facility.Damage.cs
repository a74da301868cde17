/*
 * Turns a facility's falling hit points into what the player sees and hears. OnHitDamageBefore
 * adjusts the strength of a hit, and OnHitDamageAfter updates the gauge and then picks one stage:
 * ruins at 0, smoke or the half-destroyed model from half down, fire from a quarter down. The
 * running effects are kept with their paths, because FallInRuins needs both to let them die down
 * before it swaps the building for rubble.
 */
using Effect = Vardok.Client.EffectHelper.Effect;

namespace Vardok.Client;

public abstract partial class Facility
{
    private const float SmokingRate = 0.5f;
    private const float BurningRate = 0.25f;

    private ParticleSystem? smokeEffect;
    private string smokeEffectPath = "";
    private ParticleSystem? burningEffect;
    private string burningEffectPath = "";

    /// <summary>The numbers of the effects that suit the facility's size; null for one too small to have any.</summary>
    protected virtual (int Explosion, int Smoke, int Fire)? DamageEffects =>
        SizeX switch
        {
            1 => null,
            2 => (2, 3, 2),
            3 => (3, 2, 1),
            _ => (4, 3, 2),
        };

    public virtual void OnHitDamageBefore(IDamage damage, Vector3? position, ref float magnification)
    {
        // At 45% of the hit points, a halfHpRate of 0.5 turns a magnification of 1 into 0.5.
        if (halfHpRate != 1 && HpRate <= SmokingRate)
            magnification *= halfHpRate;
    }

    public virtual void OnHitDamageAfter(IDamage damage, float magnification)
    {
        ShowHp();
        // One hit starts one stage at most: a facility of size 2 that drops from 60% to 20% begins
        // to smoke, and catches fire only on the next hit.
        if (Hp == 0)
            FallInRuins();
        else if (smokeEffect == null && HpRate <= SmokingRate)
            StartSmoking();
        else if (!useHalfHpModel && burningEffect == null && HpRate <= BurningRate)
            StartBurning();
    }

    public virtual void OnCreatedDamageModel(ModelObject model) => MapManager.Instance.Combine(model.MeshRenderers);

    /// <summary>
    /// The shorter side decides: 5 by 3 counts as 3 and plays Se033, as does 4 by 4.
    /// </summary>
    public SoundPlayer? PlayDestroySound() =>
        PlaySound(
            Math.Min(SizeX, SizeY) switch
            {
                > 4 => SeId.Se034,
                >= 3 => SeId.Se033,
                _ => SeId.Se032,
            }
        );

    /// <summary>Plays an effect on the facility; it goes back to the battle's pool when it is over.</summary>
    protected void PlayEffect(Effect effect, int number) =>
        BattleManager.Instance.PlayEffect(EffectHelper.GetPath(effect, number), CachedTransform, true);

    /// <summary>Shows the hit points on a gauge over the facility, which is not even made while nobody looks.</summary>
    private void ShowHp()
    {
        if (!Host.IsShown)
            return;
        // On the first damage the gauge is filled without animation, and animation is switched on
        // only then, so that the last assignment runs down visibly from full to Hp.
        if (!Gauge.SceneObject.ActiveSelf && Hp != MaxHp)
        {
            Gauge.SetActive(true);
            Gauge.MaxValue = MaxHp;
            Gauge.PlayAnim = false;
            Gauge.Value = MaxHp;
            Gauge.PlayAnim = true;
            Gauge.ColorType = GaugeColorType.DefenseHp;
        }

        Gauge.Value = Hp;
    }

    private void StartSmoking()
    {
        if (DamageEffects is { Smoke: var number })
        {
            smokeEffectPath = EffectHelper.GetPath(Effect.Smoke, number);
            smokeEffect = BattleManager.Instance.PlayEffect(smokeEffectPath, CachedTransform, false);
        }

        // Loading at once relies on KeepHalfHpModelReady, which OnCreatedModel calls in a battle
        // to fetch this asset beforehand.
        if (useHalfHpModel)
            Model.CreateModel(PathHelper.BuildingHalfHpModelPath(Data), async: false);
    }

    private void StartBurning()
    {
        if (DamageEffects is not { Fire: var number })
            return;
        burningEffectPath = EffectHelper.GetPath(Effect.Burning, number);
        burningEffect = BattleManager.Instance.PlayEffect(burningEffectPath, CachedTransform, false);
    }

    private void FallInRuins()
    {
        // Touching Gauge while nobody looks would make one only to hide it.
        if (Host.IsShown)
            Gauge.SetActive(false);
        // Smoke and fire were started to last, so they are handed back here; one that never
        // started is null and is skipped.
        LetDieDown(smokeEffectPath, smokeEffect);
        LetDieDown(burningEffectPath, burningEffect);
        if (DamageEffects is { Explosion: var number })
        {
            PlayEffect(Effect.Explosion, number);
            PlaySound(SeId.Se048);
        }

        Collapse();
        // Merged renderers are switched off and drawn by their chunk, so the building must leave
        // it for its own model to be seen collapsing and then vanish.
        MapManager.Instance.Separate(this);

        // The rubble has a ModelObject of its own, so Model can finish its collapse meanwhile. The
        // callback is set before the load, and merges the rubble's meshes once they exist.
        var rubble = new ModelObject(CachedTransform);
        rubble.OnCreatedModel = _ => OnCreatedDamageModel(rubble);
        LoadModel(rubble, PathHelper.BuildingDamageModelPath(Data));
        PlayDestroySound();
    }

    private void LetDieDown(string path, ParticleSystem? effect)
    {
        if (effect != null)
            StartRoutine(BattleManager.Instance.RemoveAfterPlayedEffect(path, effect));
    }

    private void Collapse()
    {
        if (
            GetComponentInChildren<Animator>() is not { } animator
            || animator.GetBehaviour<StateEndTrigger>() is not { } end
        )
            return;
        // The model is hidden only when the state ends, so the action is in place before the
        // trigger starts the animation. A model without the animator or its StateEndTrigger has
        // returned above, unchanged.
        end.OnStateEndAction = (_, _, _, _) => Model.gameObject?.SetActive(false);
        animator.SetTrigger("Collapse");
    }

    /// <summary>The swap happens within a step of the battle, so it cannot wait for a load.</summary>
    private void KeepHalfHpModelReady() =>
        StartRoutine(
            AssetBundleService.Instance.LoadAssetAsync<SceneObject>(
                PathHelper.BuildingHalfHpModelPath(Data),
                assetCacheLevel: AssetBundleCacheLevel.Persistent,
                forceAssetBundle: true
            )
        );
}
