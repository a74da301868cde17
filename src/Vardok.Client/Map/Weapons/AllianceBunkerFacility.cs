namespace Vardok.Client;

/// <summary>A gun that fires only to its front, and keeps its aim when its model is replaced.</summary>
public sealed class AllianceBunkerFacility : GunFacility
{
    private Quaternion? modelRotate;

    protected override float TurretLimit => 90;

    public override void OnCreatedModel(SceneObject model)
    {
        base.OnCreatedModel(model);
        if (modelRotate is { } rotation)
            turretController?.Rotation = rotation;
    }

    public void OnPrevDeleteModel()
    {
        if (turretController is { HasRotateTarget: true })
            modelRotate = turretController.RotateTarget.LocalRotation;
    }
}
