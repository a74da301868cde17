namespace Vardok.Client;

/// <summary>A gate, which turns with its wall line and swings open for the defenders' tanks.</summary>
public sealed class GateFacility : Fortification
{
    public const string AnimationObjectName = "reference";
    public const string OpenFrontFlagName = "OpenFront";
    public const string OpenBackFlagName = "OpenBack";

    private Animator? gateAnimator;
    private bool open;

    /// <summary>A gate has a layer of its own, which its side's tanks drive through.</summary>
    public override BattleManager.BattleGroup BattleGroup
    {
        get => battleGroup;
        set
        {
            battleGroup = value;
            Model.gameObject?.Layer = Layers.Define($"{value}NotHit");
        }
    }

    public override void CreateModel()
    {
        if (Hp != 0)
            base.CreateModel();
        else
            Model.DestroyModel();

        // A wall that is put down beside the gate relinks it without laying it out.
        if (!BattleManager.Valid)
            UpdateRotate();
    }

    public override void OnCreatedModel(SceneObject model)
    {
        base.OnCreatedModel(model);
        UpdateRotate();
        gateAnimator = FindAnimator(AnimationObjectName);
    }

    public override void OnLayout()
    {
        base.OnLayout();
        UpdateRotate();
    }

    public void UpdateRotate()
    {
        if (!Model.IsModelLoaded)
            return;
        var runsAlongY = Link[MapDefine.Around.YPlus] is not null && Link[MapDefine.Around.YMinus] is not null;
        Model.CachedTransform.Rotation = Quaternion.Euler(0, runsAlongY ? 90 : 0, 0);
    }

    protected override bool Joins(Building candidate) => candidate is WallFacility && IsBeside(candidate);

    protected override void OnFrame()
    {
        if (gateAnimator == null || Hp == 0)
            return;

        var position = CachedTransform.Position;
        var tank = MapHelper.SphereHitFirst(position, MapManager.CellSize / 2, 1 << LayerHelper.DefenseVardokLayer);
        if (open == tank is not null)
            return;

        open = !open;
        var isInFront =
            tank is not null && Vector3.Dot(Model.CachedTransform.Forward, tank.Transform.Position - position) >= 0;
        gateAnimator.SetBool(OpenFrontFlagName, open && isInFront);
        gateAnimator.SetBool(OpenBackFlagName, open && !isInFront);
    }
}
