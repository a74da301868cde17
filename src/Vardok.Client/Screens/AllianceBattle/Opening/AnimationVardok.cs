/*
 * Loads a tank's model and matches its animation and dust to its movement. SetupDatas starts the
 * loading, and OnCreatedModel starts the drive animation and the dust if the tank is to move. From
 * then on OnFrame compares positions from frame to frame and calls OnEndMove when the tank stands
 * still. Something else moves the transform; this class only watches it.
 */
namespace Vardok.Client.View;

/// <summary>A tank of the opening scene: it raises dust while it drives in and idles once it halts.</summary>
public sealed class AnimationVardok : CachedBehaviour
{
    private const string SpeedParameter = "Speed";

    /// <summary>Particles of dust a second for each unit of the animation's speed.</summary>
    private const float DustRate = 12;

    private static readonly string DustPath = EffectHelper.GetPath(EffectHelper.Effect.TankDust, 1);

    /// <summary>
    /// Sets both the animator's speed and the dust: at 1, each particle system emits 12 a second.
    /// </summary>
    private float vardokAnimationSpeed = 1;
    /// <summary>
    /// Subtracted from the model's position, so the dust sits 0.14 lower on the x axis.
    /// </summary>
    private Vector3 dustEffectDistance = new(0.14f, 0, 0);
    private ModelObject? model;
    private SceneObject? dustEffect;
    private Vector3 lastPosition;
    private bool isMove;

    public bool Initialized { get; private set; }

    /// <summary>The model may come from the cache within this call, so the movement is known first.</summary>
    public void SetupDatas(UserVardokStruct data, bool isMove)
    {
        this.isMove = isMove;
        model = new ModelObject(CachedTransform);
        StartRoutine(VardokHelper.CreateVardokModel(data, QualityType.Low, model, _ => OnCreatedModel()));
    }

    protected override void OnFrame()
    {
        // The dust is not a child of the tank, so it has to be moved along in each frame.
        if (dustEffect != null && model?.gameObject is { } shown)
        {
            dustEffect.SetActive(true);
            dustEffect.Transform.Position = shown.Transform.Position - dustEffectDistance;
        }
        // Until the model is ready lastPosition has no meaning, and comparing with it could report
        // a halt.
        if (!Initialized)
            return;
        // An unchanged position since the last frame counts as a halt. OnEndMove then runs in
        // every frame the tank stands still, so it must bear being repeated.
        if (CachedTransform.Position == lastPosition)
            OnEndMove();
        else
            lastPosition = CachedTransform.Position;
    }

    private void OnCreatedModel()
    {
        if (model?.gameObject is not { } shown)
            return;
        if (isMove)
        {
            if (shown.GetComponentInChildren<Animator>() is { HasStates: true } animator)
                animator.SetFloat(SpeedParameter, vardokAnimationSpeed);
            SetSmoke(shown);
        }
        // Taken before Initialized is set, so the first comparison has a real starting point.
        lastPosition = CachedTransform.Position;
        Initialized = true;
    }

    private void SetSmoke(SceneObject shown)
    {
        var effect = EffectHelper.PlayEffect(EffectHelper.LoadEffectPath(DustPath), shown.Transform, destroy: false);
        dustEffect = effect.SceneObject;
        // Moved out of the model to stand beside the tank, without a jump in its world position.
        dustEffect.Transform.SetParent(CachedTransform.Parent, keepWorldPlacement: true);
        foreach (var system in dustEffect.GetComponentsInChildren<ParticleSystem>())
            system.Rate = vardokAnimationSpeed * DustRate;
    }

    private void OnEndMove()
    {
        if (model?.gameObject?.GetComponentInChildren<Animator>() is { HasStates: true } animator)
            animator.SetFloat(SpeedParameter, 0);
        if (dustEffect == null)
            return;
        foreach (var system in dustEffect.GetComponentsInChildren<ParticleSystem>())
            system.Stop();
    }
}
