namespace Vardok.Client;

/// <summary>A mine or well, which holds what it has produced until that is collected.</summary>
public sealed class ProductionFacility : ResourcesFacility
{
    public override void OnCreatedModel(SceneObject model)
    {
        base.OnCreatedModel(model);
        StorageResource = Data.StorageResource;
    }
}
